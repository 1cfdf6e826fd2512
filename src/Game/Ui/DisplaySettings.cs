using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The display and sound settings: the volume, full screen, anti-aliasing (from the next start), the frame cap, the
/// interface size and the notation of large amounts. Each is saved as it changes and applied at once where it can be:
/// the sound player, the window, the interface canvas, the money texts.
/// </summary>
public sealed class DisplaySettings : Component
{
    public static DisplaySettings? Instance => SceneSingleton<DisplaySettings>.Get();

    public const string VolumeKey = "volume", FullScreenKey = "fullScreen", AntiAliasingKey = "antiAliasing",
        FrameCapKey = "frameCap", UiScaleKey = "uiScale";
    /// <summary>Where the window was and how large, kept by the application when it closes (with <see cref="FullScreenKey"/>).</summary>
    public const string WindowXKey = "windowX", WindowYKey = "windowY", WindowWidthKey = "windowWidth", WindowHeightKey = "windowHeight";

    public float volume = SettingsGame.SoundOnVolume;
    public bool fullScreen, antiAliasing = true, scientific;
    public int frameCap, uiScale = 100;

    // Scene data: the choices.
    public int[] frameCaps = [60];
    public int uiScaleMin = 100, uiScaleMax = 100, uiScaleStep = 10;
    public float volumeStep = 0.1f;

    /// <summary>What the page shows: the volume's bar and figure, each switch's faces, the steppers' values.</summary>
    public Image? volumeBar;
    public Label? volumeText, frameCapText, uiScaleText;
    public List<GameObject> fullScreenOn = new(), fullScreenOff = new(), antiAliasingOn = new(), antiAliasingOff = new(), scientificOn = new(), scientificOff = new();
    /// <summary>The page over the settings' content.</summary>
    public GameObject? page;

    private NumberNotation? notation;
    private IGameWindow? Window => Scene.GetService<IGameWindow>();

    protected override void Awake()
    {
        notation = Scene.GetService<NumberNotation>();
        volume = Math.Clamp(Finite(Prefs.GetFloat(VolumeKey, SettingsGame.SoundOnVolume), SettingsGame.SoundOnVolume), 0f, 1f);
        antiAliasing = Prefs.GetInt(AntiAliasingKey, 1) != 0;
        fullScreen = Prefs.GetInt(FullScreenKey, 0) == 1;
        int cap = Prefs.GetInt(FrameCapKey, frameCaps[0]);
        frameCap = Array.IndexOf(frameCaps, cap) >= 0 ? cap : frameCaps[0];
        uiScale = ClampScale(Prefs.GetInt(UiScaleKey, 100), uiScaleMin, uiScaleMax);
        scientific = notation?.Scientific ?? false;
    }

    protected override void Start()
    {
        // The window opened with the saved cap already (unless the command line gave one): only a change here reaches it.
        if (Window is { } w) frameCap = Array.IndexOf(frameCaps, w.FrameCap) >= 0 ? w.FrameCap : frameCap;
        Show();
    }

    /// <summary>The interface size a saved percentage gives: within the bounds, else as designed.</summary>
    public static int ClampScale(int percent, int min, int max) => percent >= min && percent <= max ? percent : 100;

    private static float Finite(float v, float otherwise) => float.IsFinite(v) ? v : otherwise;

    /// <summary>Sets the volume (0 to 1); it sounds while the sound is on.</summary>
    public void setVolume(float value)
    {
        float v = Math.Clamp(MathF.Round(Finite(value, volume) * 100f) / 100f, 0f, 1f);
        if (v == volume) return;
        volume = v;
        Prefs.SetFloat(VolumeKey, v);
        SettingsGame.Instance?.checkSound();
        refresh();
    }

    public void volumeUp() => setVolume(volume + volumeStep);
    public void volumeDown() => setVolume(volume - volumeStep);

    public void changeFullScreen()
    {
        fullScreen = !(Window?.FullScreen ?? fullScreen);
        if (Window is { } w) w.FullScreen = fullScreen;
        Prefs.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        Log.Write("display: full screen " + (fullScreen ? "on" : "off"));
        refresh();
    }

    public void changeAntiAliasing()
    {
        antiAliasing = !antiAliasing;
        Prefs.SetInt(AntiAliasingKey, antiAliasing ? 1 : 0);
        Log.Write("display: anti-aliasing " + (antiAliasing ? "on" : "off") + " from the next start");
        refresh();
    }

    public void nextFrameCap() => StepFrameCap(+1);
    public void previousFrameCap() => StepFrameCap(-1);

    private void StepFrameCap(int step)
    {
        int i = Math.Max(0, Array.IndexOf(frameCaps, frameCap));
        frameCap = frameCaps[((i + step) % frameCaps.Length + frameCaps.Length) % frameCaps.Length];
        Prefs.SetInt(FrameCapKey, frameCap);
        if (Window is { } w) w.FrameCap = frameCap;
        Log.Write("display: frame cap " + FrameCapText(frameCap));
        refresh();
    }

    public void uiScaleUp() => SetScale(uiScale + uiScaleStep);
    public void uiScaleDown() => SetScale(uiScale - uiScaleStep);

    private void SetScale(int percent)
    {
        percent = Math.Clamp(percent, uiScaleMin, uiScaleMax);
        if (percent == uiScale) return;
        uiScale = percent;
        Prefs.SetInt(UiScaleKey, percent);
        Scene.Ui.UserScale = percent / 100f;
        Log.Write("display: interface size " + percent + "%");
        refresh();
    }

    public void changeNotation()
    {
        scientific = !scientific;
        Prefs.SetInt(NumberNotation.Key, scientific ? 1 : 0);
        notation?.Set(scientific);
        Log.Write("display: numbers " + (scientific ? "scientific" : "with letters"));
        refresh();
    }

    public void openPage()
    {
        page?.SetActive(true);
        refresh();
    }

    /// <summary>Brings the page's faces and figures up to the settings (the window may have changed full screen itself, by F11).</summary>
    public void refresh()
    {
        if (Window is { } w) fullScreen = w.FullScreen;
        Show();
    }

    public void closePage() => page?.SetActive(false);

    private void Show()
    {
        if (volumeBar is not null) volumeBar.FillAmount = volume;
        if (volumeText is not null) volumeText.Text = MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        if (frameCapText is not null) frameCapText.Text = FrameCapText(frameCap);
        if (uiScaleText is not null) uiScaleText.Text = uiScale.ToString(CultureInfo.InvariantCulture) + "%";
        Faces(fullScreenOn, fullScreenOff, fullScreen);
        Faces(antiAliasingOn, antiAliasingOff, antiAliasing);
        Faces(scientificOn, scientificOff, scientific);
    }

    public static string FrameCapText(int cap) => cap > 0 ? cap.ToString(CultureInfo.InvariantCulture) + " FPS" : "NO CAP";

    private static void Faces(List<GameObject> on, List<GameObject> off, bool value)
    {
        foreach (var go in on) go.SetActive(value);
        foreach (var go in off) go.SetActive(!value);
    }
}
