using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The testers' panel: set the coin and dollar balances, tune the colours of the turf and of the holes, raise
/// the level, open every world, and wipe the save (after a confirmation). No gameplay calls it; its fields and
/// buttons do. It opens and closes with F2 (Escape closes it too), and only where the settings make it reachable.
/// </summary>
public sealed class Console : Component
{
    public const Key ToggleKey = Key.F2;
    public const string BackgroundKey = "rgb_bg", HolesKey = "rgb_holes";
    public static readonly float[] BackgroundDefaults = [86f, 153f, 84f], HolesDefaults = [129f, 190f, 87f];

    public static Console? Instance => SceneSingleton<Console>.Get();

    public TextField? coinsInput, dollarsInput;
    public TextField?[] rgbInput_bg = new TextField?[3], rgbInput_holes = new TextField?[3];
    /// <summary>The pictures tinted by the two colours: the turf and the holes' greens, and a swatch of each on the panel.</summary>
    public List<Shape> rgbImage_bg = new(), rgbImage_holes = new();
    public List<Image> rgbSwatch_bg = new(), rgbSwatch_holes = new();
    /// <summary>Plain, easy-to-see hole markers for testing, shown in place of the normal holes when <see cref="QATest"/> is set.</summary>
    public List<GameObject> QAimages = new(), normalHoles = new();
    public bool QATest;

    /// <summary>Whether the panel can be opened at all (a setting, or a debug start).</summary>
    public bool reachable;
    public GameObject? panel, wipeConfirm;

    public bool IsOpen => panel is { ActiveSelf: true };

    protected override void Start()
    {
        if (QATest)
        {
            foreach (var go in QAimages) go.SetActive(true);
            foreach (var go in normalHoles) go.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!reachable) return;
        if (Scene.Input.Consume(ToggleKey)) Toggle();
    }

    public void Toggle()
    {
        if (IsOpen) Close(); else Open();
    }

    /// <summary>Opens the panel with the fields showing the values as they are now.</summary>
    public void Open()
    {
        if (panel is null) return;
        panel.SetActive(true);
        wipeConfirm?.SetActive(false);
        Fill(coinsInput, Prefs.GetFloat(SaveKeys.Coins(CurrentWorld.Index), 0f));
        Fill(dollarsInput, Prefs.GetInt(SaveKeys.Dollars, 0));
        for (int i = 0; i < 3; i++)
        {
            Fill(rgbInput_bg[i], Prefs.GetFloat(BackgroundKey + i, BackgroundDefaults[i]));
            Fill(rgbInput_holes[i], Prefs.GetFloat(HolesKey + i, HolesDefaults[i]));
        }
        Paint(rgbSwatch_bg, Stored(BackgroundKey, BackgroundDefaults));
        Paint(rgbSwatch_holes, Stored(HolesKey, HolesDefaults));
        Log.Write("console: opened");
    }

    public void Close()
    {
        if (panel is null || !panel.ActiveSelf) return;
        foreach (var field in Fields()) field.Blur();
        panel.SetActive(false);
        Log.Write("console: closed");
    }

    /// <summary>The coin balance of the current world, as typed: no fan-out, no experience.</summary>
    public void changeCoins()
    {
        if (!TryBalance(coinsInput?.Text, out float value)) return;
        if (CoinManager.Instance is { } wallet) wallet.coins = value;
        Prefs.SetFloat(SaveKeys.Coins(CurrentWorld.Index), value);
        Log.Write("console: coins set to " + value.ToString(CultureInfo.InvariantCulture));
    }

    public void changeDollars()
    {
        if (!int.TryParse(dollarsInput?.Text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0) return;
        if (Dollars.Instance is { } balance) balance.dollars = value;
        Prefs.SetInt(SaveKeys.Dollars, value);
        Log.Write("console: dollars set to " + value.ToString(CultureInfo.InvariantCulture));
    }

    public void changeRGB_bg(int whichRGB)
    {
        if (!TryComponent(rgbInput_bg, whichRGB, out float value)) return;
        Prefs.SetFloat(BackgroundKey + whichRGB, value);
        changeRGBs();
    }

    public void changeRGBs() => Tint(BackgroundKey, BackgroundDefaults, rgbImage_bg, rgbSwatch_bg, "RGB changed ");

    public void changeRGB_holes(int whichRGB)
    {
        if (!TryComponent(rgbInput_holes, whichRGB, out float value)) return;
        Prefs.SetFloat(HolesKey + whichRGB, value);
        changeRGBsHoles();
    }

    public void changeRGBsHoles() => Tint(HolesKey, HolesDefaults, rgbImage_holes, rgbSwatch_holes, "RGB changed holes ");

    public void levelUp() => Level.Instance?.levelUpConsole();

    public void openAllWorlds() => Worlds.Instance?.unlockedAllWorldsConsole();

    /// <summary>A drone flies over the range at once.</summary>
    public void sendDrone() => Scene.GetService<ITesterBonuses>()?.SendDrone();

    /// <summary>The wipe asks first: nothing is lost by a slip of the mouse.</summary>
    public void askWipe() => wipeConfirm?.SetActive(true);

    public void cancelWipe() => wipeConfirm?.SetActive(false);

    public void confirmWipe()
    {
        Log.Write("console: the save is wiped");
        Worlds.Instance?.resetProgressionConsole();
    }

    private static void Tint(string key, float[] defaults, List<Shape> shapes, List<Image> swatches, string logText)
    {
        var (r, g, b) = Stored(key, defaults);
        foreach (var s in shapes) s.Color = Tinted(s.Color, r, g, b);
        Paint(swatches, (r, g, b));
        Log.Write(logText + Text(r) + " " + Text(g) + " " + Text(b));
    }

    private static (float R, float G, float B) Stored(string key, float[] defaults) =>
        (Prefs.GetFloat(key + 0, defaults[0]), Prefs.GetFloat(key + 1, defaults[1]), Prefs.GetFloat(key + 2, defaults[2]));

    private static void Paint(List<Image> swatches, (float R, float G, float B) c)
    {
        foreach (var i in swatches) i.Color = Tinted(i.Color, c.R, c.G, c.B);
    }

    /// <summary>The colour with its opacity kept.</summary>
    private static Color Tinted(Color was, float r, float g, float b) =>
        new((byte)MathF.Round(r), (byte)MathF.Round(g), (byte)MathF.Round(b), was.A);

    private static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A balance as typed: a finite number, not below zero.</summary>
    private static bool TryBalance(string? text, out float value) =>
        float.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0f;

    /// <summary>A colour component as typed: a number from 0 to 255.</summary>
    private static bool TryComponent(TextField?[] fields, int which, out float value)
    {
        value = 0f;
        return which is >= 0 and < 3
            && float.TryParse(fields[which]?.Text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && value is >= 0f and <= 255f;
    }

    private static void Fill(TextField? field, float value)
    {
        if (field is not null) field.Text = value.ToString("0.##", CultureInfo.InvariantCulture);
    }

    private IEnumerable<TextField> Fields()
    {
        if (coinsInput is not null) yield return coinsInput;
        if (dollarsInput is not null) yield return dollarsInput;
        foreach (var f in rgbInput_bg) if (f is not null) yield return f;
        foreach (var f in rgbInput_holes) if (f is not null) yield return f;
    }
}
