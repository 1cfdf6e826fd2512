using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The hard currency: one whole-number balance of dollars for all worlds, earned with achievements, level-ups, the
/// daily gift and now and then a drone or the reward car, and spent on boosters and time swaps. Its labels follow the
/// balance as it changes; the VIP badges show while the entitlement holds.
/// </summary>
public sealed class Dollars : Component
{
    public static Dollars? Instance => SceneSingleton<Dollars>.Get();

    public const string Key = SaveKeys.Dollars;

    /// <summary>The balance as last read or written; the labels show it.</summary>
    public readonly Observable<int> Balance = new(0);
    public int dollars { get => Balance.Value; set => Balance.Value = value; }
    public List<Label> dollarsText = new();
    public List<GameObject> hasVip = new(), noVip = new();

    /// <summary>Told when the balance changed (spent or granted), after its labels.</summary>
    public event Action? Changed;

    protected override void Start()
    {
        dollars = Prefs.GetInt(Key, 0);
        Balance.Bind(Show);
        Balance.Changed += _ => Changed?.Invoke();
        updateVip();
    }

    /// <summary>Adds <paramref name="add"/> (negative to spend) to the saved balance; callers test the balance before they spend.</summary>
    public void addDollars(int add)
    {
        long sum = (long)Prefs.GetInt(Key, 0) + add;
        // A balance that would run past the whole-number range stops at its end instead of wrapping around.
        int balance = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        Prefs.SetInt(Key, balance);
        Statistics.Instance?.dollarsChanged(add);
        dollars = balance;
    }

    /// <summary>The labels show the saved balance (read again from the store).</summary>
    public void displayDollars() => dollars = Prefs.GetInt(Key, 0);

    /// <summary>Every label shows the balance as a price text, made when it is next drawn.</summary>
    private void Show(int balance)
    {
        foreach (var label in dollarsText) label.TextFrom(formatted ??= into => CoinManager.displayPrice(dollars, into));
    }

    private WriteText? formatted;

    /// <summary>Writes the balance's text again (the notation of amounts changed).</summary>
    public void RefreshText() => Show(dollars);

    public void updateVip()
    {
        bool vip = Prefs.GetInt(SaveKeys.Vip, 0) == 1;
        foreach (var go in hasVip) go.SetActive(vip);
        foreach (var go in noVip) go.SetActive(!vip);
    }
}
