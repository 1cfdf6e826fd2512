using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The coin wallet of the current world. Every income and every purchase passes through
/// <see cref="addCoins"/>, which guards the saved balance against not-a-number and endless values and tells
/// everything that depends on the coins (<see cref="CoinsAdded"/>). The wallet labels follow the balance as it changes.
/// </summary>
public sealed partial class CoinManager : Component
{
    public static CoinManager? Instance => SceneSingleton<CoinManager>.Get();

    /// <summary>The balance of the current world as last read from the store; the wallet labels show it.</summary>
    public readonly Observable<float> Balance = new(0f);
    public float coins { get => Balance.Value; set => Balance.Value = value; }
    public List<Label> coinsText = new();

    /// <summary>
    /// Told after every <see cref="addCoins"/> that was not refused: what depends on the coins listens (the upgrades'
    /// buttons and hints, the world list and its tip, the experience, the statistics), in the order the scene wired it.
    /// </summary>
    public event Action<CoinChange>? CoinsAdded;

    private bool endlessRefused;

    protected override void Start()
    {
        string key = SaveKeys.Coins(CurrentWorld.Index);
        coins = Prefs.GetFloat(key, 0f);
        bool isNan = float.IsNaN(coins);
        Log.Write("is nan " + (isNan ? "True" : "False"));
        if (isNan)
        {
            Prefs.SetFloat(key, 0f);
            coins = 0f;
        }
        Balance.Bind(ShowBalance);
    }

    /// <summary>Every wallet label shows the balance, formatted when it is next drawn.</summary>
    private void ShowBalance(float balance)
    {
        foreach (var label in coinsText) label.TextFrom(formatted ??= into => displayCoins(coins, into));
    }

    private WriteText? formatted;

    /// <summary>Writes the balance again (the notation of amounts changed).</summary>
    public void RefreshText() => ShowBalance(coins);

    /// <summary>Adds <paramref name="add"/> (negative to spend) to the current world's balance and tells what depends on it.</summary>
    public void addCoins(float add)
    {
        string key = SaveKeys.Coins(CurrentWorld.Index);
        float balance = Prefs.GetFloat(key, 0f);
        if (float.IsFinite(balance) && !float.IsNaN(add) && !float.IsFinite(balance + add))
        {
            RefuseEndless(add, balance);
            return;
        }
        if (!float.IsNaN(add) && !float.IsNaN(balance)) balance += add;
        bool saved = !float.IsNaN(balance);
        if (saved)
        {
            Prefs.SetFloat(key, balance);
            coins = balance;
        }
        CoinsAdded?.Invoke(new CoinChange(add, saved));
    }

    /// <summary>
    /// An amount that would make a finite balance endless is not paid: the balance stays the largest it can be, and
    /// no experience is gained from it. The first such payout of a run is logged.
    /// </summary>
    private void RefuseEndless(float add, float balance)
    {
        if (endlessRefused) return;
        endlessRefused = true;
        Log.Write($"wallet: {add:R} coins would make the balance of world {CurrentWorld.Index} ({balance:R}) endless; not paid (nor any further such payout of this run)");
    }

    /// <summary>Scales a price for the current world: one multiplication per world step, by a factor set by the level.</summary>
    public static float updatePriceWorld(float price, int currentLevel) =>
        updatePriceWorld(price, currentLevel, CurrentWorld.Index);

    public static float updatePriceWorld(float price, int currentLevel, int world)
    {
        float factor = currentLevel <= 10 ? 1.05f
            : currentLevel <= 20 ? 1.1f
            : currentLevel <= 30 ? 1.15f
            : currentLevel <= 40 ? 1.2f
            : 1.25f;
        for (int i = 0; i < world; i++) price *= factor;
        return price;
    }
}

/// <summary>One change of the wallet: the amount added (negative when spent, 0 for a refresh), and whether the balance was saved.</summary>
public readonly record struct CoinChange(float Added, bool Saved)
{
    /// <summary>Income: a positive amount (it counts as experience, and as earned once saved).</summary>
    public bool IsIncome => Added > 0f;
}
