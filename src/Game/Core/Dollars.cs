using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The hard currency: one whole-number balance of dollars for all worlds, earned with achievements, level-ups, the
/// daily gift and now and then a drone or the reward car, and spent on boosters and time swaps. It shows the balance on its labels and the VIP badges while the entitlement holds.
/// </summary>
public sealed class Dollars : Component
{
    public static Dollars? Instance => SceneSingleton<Dollars>.Get();

    public const string Key = SaveKeys.Dollars;

    /// <summary>The balance as last read or written.</summary>
    public int dollars;
    public List<Label> dollarsText = new();
    public List<GameObject> hasVip = new(), noVip = new();

    /// <summary>Told when the balance changed (spent, granted, or found changed in the save).</summary>
    public event Action? Changed;

    private int shown = int.MinValue;
    private string shownText = "";

    protected override void Start()
    {
        dollars = Prefs.GetInt(Key, 0);
        updateVip();
    }

    protected override void Update() => displayDollars();

    /// <summary>Adds <paramref name="add"/> (negative to spend) to the saved balance; callers test the balance before they spend.</summary>
    public void addDollars(int add)
    {
        long sum = (long)Prefs.GetInt(Key, 0) + add;
        // A balance that would run past the whole-number range stops at its end instead of wrapping around.
        dollars = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        Prefs.SetInt(Key, dollars);
        Statistics.Instance?.dollarsChanged(add);
        Changed?.Invoke();
    }

    /// <summary>Every label shows the balance as a price text; the text is made again only when the balance changed.</summary>
    public void displayDollars()
    {
        dollars = Prefs.GetInt(Key, 0);
        if (dollars != shown)
        {
            bool first = shown == int.MinValue;
            shown = dollars;
            shownText = CoinManager.displayPrice(dollars);
            if (!first) Changed?.Invoke();
        }
        foreach (var label in dollarsText) label.Text = shownText;
    }

    /// <summary>Writes the balance's text again (the notation of amounts changed).</summary>
    public void RefreshText() => shownText = CoinManager.displayPrice(shown);

    public void updateVip()
    {
        bool vip = Prefs.GetInt(SaveKeys.Vip, 0) == 1;
        foreach (var go in hasVip) go.SetActive(vip);
        foreach (var go in noVip) go.SetActive(!vip);
    }
}
