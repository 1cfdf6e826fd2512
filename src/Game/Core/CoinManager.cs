using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The coin wallet of the current world. Every income and every purchase passes through
/// <see cref="addCoins"/>, which guards the saved balance against not-a-number and endless values and refreshes
/// everything that depends on the coins. The wallet labels show the balance every frame.
/// </summary>
public sealed partial class CoinManager : Component
{
    public static CoinManager? Instance => SceneSingleton<CoinManager>.Get();

    /// <summary>The balance of the current world as last read from the store; shown by the wallet labels.</summary>
    public float coins;
    public List<Label> coinsText = new();

    private float shownCoins = float.NaN;
    private string shownText = "";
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
    }

    protected override void Update()
    {
        // The text is formatted again only when the balance changed since the last frame.
        if (!coins.Equals(shownCoins))
        {
            shownCoins = coins;
            shownText = displayCoins(coins);
        }
        foreach (var label in coinsText) label.Text = shownText;
    }

    /// <summary>Adds <paramref name="add"/> (negative to spend) to the current world's balance and refreshes what depends on it.</summary>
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
        if (!float.IsNaN(balance))
        {
            Prefs.SetFloat(key, balance);
            coins = balance;
            if (add > 0f) Statistics.Instance?.coinsReceived(add);
        }
        Scene.GetService<IAffordability>()?.RefreshAffordability();
        Worlds.Instance?.updateButtons();
        WorldUnlockTip();
        if (add > 0f) Level.Instance?.addExperience(add);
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

    /// <summary>The hint at the worlds button shows while world 1 is affordable and is withdrawn when it is not.</summary>
    private void WorldUnlockTip()
    {
        var tips = Tips.Instance;
        if (tips is null) return;
        float world1Price = Worlds.Instance is { price.Length: > 1 } w ? w.price[1] : float.PositiveInfinity;
        bool? show = Worlds.WorldTip(Prefs.GetInt(Worlds.UnlockedKey(1), 0), Prefs.GetInt(SaveKeys.WorldsEnable, 1),
            Prefs.GetInt(SaveKeys.Level, 0), coins, world1Price);
        if (show == true) tips.showTip(Tips.UnlockWorld);
        else if (show == false) tips.removeTip(Tips.UnlockWorld);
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
