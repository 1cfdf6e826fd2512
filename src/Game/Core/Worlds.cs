using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Core;

/// <summary>
/// The worlds (courses). Each has its own coins, upgrade levels and golfer places; the level is shared.
/// A world opens once the level reaches its requirement and the previous world's balance reaches its
/// price (nothing is spent), and opening it switches to it. A switch removes the golfers, carts and balls
/// of the old world and rebuilds the range from the new world's saved state without reloading the scene.
/// </summary>
public sealed partial class Worlds : Component
{
    public static Worlds? Instance => SceneSingleton<Worlds>.Get();

    public const int ButtonLevel = 20;

    public int currentWorld;
    public int[] worldUnlocked = [];
    /// <summary>The level and the previous world's balance each world asks before it opens (scene data, one per world).</summary>
    public int[] levelNeeded = [];
    public float[] price = [];

    /// <summary>The scenery of each world, shown only while that world is played.</summary>
    public List<GameObject>[] worldObjects = [];
    /// <summary>Shapes that take the colours of the world being played.</summary>
    public List<WorldColors> sceneryColours = new();
    public List<GameObject> worldButton = new(), worldsActive = new(), worldsNotActive = new();

    // One per world: the entries of the world list.
    public GameObject?[] worldLockedLevelObject = [];
    public Label?[] worldLevelText = [];
    public GameObject?[] worldInUseObject = [], worldToSelectObject = [], worldToUnlockObject = [], notAvailablePurchase = [], notAvailablePurchase2 = [];
    public Label?[] worldSubtext = [], priceText = [];

    /// <summary>How many worlds the game has.</summary>
    public int Count => levelNeeded.Length;

    /// <summary>
    /// Sizes every per-world list for the worlds' requirements (one entry a world); the builder fills the lists in.
    /// </summary>
    public void SetWorlds(int[] levels, float[] prices)
    {
        if (levels.Length == 0 || prices.Length != levels.Length)
            throw new ArgumentException($"the worlds need one level and one price each ({levels.Length} levels, {prices.Length} prices)");
        int n = levels.Length;
        levelNeeded = levels;
        price = prices;
        worldUnlocked = new int[n];
        worldObjects = [.. Enumerable.Range(0, n).Select(_ => new List<GameObject>())];
        worldLockedLevelObject = new GameObject?[n];
        worldLevelText = new Label?[n];
        worldInUseObject = new GameObject?[n];
        worldToSelectObject = new GameObject?[n];
        worldToUnlockObject = new GameObject?[n];
        notAvailablePurchase = new GameObject?[n];
        notAvailablePurchase2 = new GameObject?[n];
        worldSubtext = new Label?[n];
        priceText = new Label?[n];
        shownBalance = [.. Enumerable.Repeat(float.NaN, n)];
        // Made here once: a lambda made where the balance changes would allocate its captured world each time.
        balanceTexts = [.. Enumerable.Range(0, n).Select(world => (WriteText)(into => CoinManager.displayPrice(Prefs.GetFloat(SaveKeys.Coins(world), 0f), into)))];
    }

    public static string UnlockedKey(int world) => unlockedKeys[world];
    private static readonly PerWorldKeys unlockedKeys = new("worldUnlocked");

    protected override void Start()
    {
        Prefs.SetInt(UnlockedKey(0), 1);
        updateJson();
        currentWorld = CurrentWorld.Index;
        for (int i = 0; i < Count; i++) worldUnlocked[i] = Prefs.GetInt(UnlockedKey(i), 0);
        updateJson();
        updateButtons();
        checkWorld();
    }

    /// <summary>Forgets the price texts made so far and writes the buttons again (the notation of amounts changed).</summary>
    public void RefreshTexts()
    {
        priceTexts.Clear();
        Array.Fill(shownBalance, float.NaN);
        updateButtons();
    }

    /// <summary>
    /// Refreshes every entry of the world list: badges, states, texts and prices. The list does it when it opens, and
    /// while it is open on every change of the coins or the level.
    /// </summary>
    // Texts that never change for an entry (its level and price) are made once: the buttons refresh on every coin change.
    private readonly Dictionary<int, string> levelTexts = new(), reachTexts = new(), priceTexts = new();

    public void updateButtons()
    {
        int level = Prefs.GetInt(SaveKeys.Level, 0);
        for (int i = 0; i < Count; i++)
        {
            var state = StateOfEntry(i, currentWorld, worldUnlocked[i] == 1, level, levelNeeded[i],
                i > 0 ? Prefs.GetFloat(SaveKeys.Coins(i - 1), 0f) : 0f, price[i]);
            Show(worldLockedLevelObject[i], state.LevelLocked);
            if (state.LevelLocked && worldLevelText[i] is { } lt)
            {
                if (!levelTexts.TryGetValue(i, out var text)) levelTexts[i] = text = "level " + levelNeeded[i];
                lt.Text = text;
            }
            Show(worldInUseObject[i], state.Kind == EntryKind.InUse);
            Show(worldToSelectObject[i], state.Kind == EntryKind.ToSelect);
            Show(worldToUnlockObject[i], state.Kind == EntryKind.ToUnlock);
            Show(notAvailablePurchase[i], state.NotAvailable);
            Show(notAvailablePurchase2[i], state.NotAvailable);
            if (state.Kind == EntryKind.ToUnlock)
            {
                // A world the level does not open yet says what opens it, not that it can be opened.
                if (worldSubtext[i] is { } s)
                {
                    if (!state.LevelLocked) s.Text = "Unlock now!";
                    else
                    {
                        if (!reachTexts.TryGetValue(i, out var reach)) reachTexts[i] = reach = "Reach level " + levelNeeded[i];
                        s.Text = reach;
                    }
                }
                if (priceText[i] is { } p)
                {
                    if (!priceTexts.TryGetValue(i, out var text)) priceTexts[i] = text = CoinManager.displayPrice(price[i]);
                    p.Text = text;
                }
                shownBalance[i] = float.NaN;
            }
            else if (worldSubtext[i] is { } s)
            {
                // Called on every coin change while the list is open: the balance is formatted when the entry is next
                // drawn, at most once however often it moved.
                float balance = Prefs.GetFloat(SaveKeys.Coins(i), 0f);
                if (!balance.Equals(shownBalance[i]))
                {
                    shownBalance[i] = balance;
                    s.TextFrom(balanceTexts[i]);
                }
            }
        }
    }

    private float[] shownBalance = [];
    private WriteText[] balanceTexts = [];

    public enum EntryKind { InUse, ToSelect, ToUnlock }

    /// <summary>What a world's entry shows.</summary>
    public readonly record struct EntryState(EntryKind Kind, bool LevelLocked, bool NotAvailable);

    /// <summary>The state of one entry: in use, open to select, or to unlock (and whether the level or the balance is short).</summary>
    public static EntryState StateOfEntry(int world, int current, bool unlocked, int level, int levelNeeded, float previousBalance, float price)
    {
        bool levelLocked = levelNeeded > level;
        if (world == current) return new(EntryKind.InUse, levelLocked, false);
        if (!unlocked) return new(EntryKind.ToUnlock, levelLocked, previousBalance < price);
        return new(EntryKind.ToSelect, levelLocked, false);
    }

    /// <summary>Whether a world may be opened now.</summary>
    public bool CanUnlock(int n) =>
        n > 0 && n < Count && worldUnlocked[n] != 1
        && Prefs.GetInt(SaveKeys.Level, 0) >= levelNeeded[n]
        && Prefs.GetFloat(SaveKeys.Coins(n - 1), 0f) >= price[n];

    /// <summary>Opens a world when the level and the previous world's balance allow it; no coins are spent.</summary>
    public void unlockNewWorld(int number)
    {
        if (!CanUnlock(number)) return;
        worldUnlocked[number] = 1;
        Prefs.SetInt(UnlockedKey(number), 1);
        Achieve.Changed(AchievementWatch.WorldsOpen);
        changeWorld(number);
        Scene.GetService<IEconomyMenus>()?.openWorldUnlockMenu();
        updateButtons();
        SDKBundleManager.Track("world_" + (number + 1) + "_unlocked", ("level_range", Prefs.GetInt(SaveKeys.Level, 0)));
        Tips.Instance?.tipCompleted(Tips.UnlockWorld);
    }

    /// <summary>Switches to an open world.</summary>
    public void changeWorld(int number)
    {
        if (number < 0 || number >= Count || worldUnlocked[number] != 1) return;
        currentWorld = number;
        Prefs.SetInt(SaveKeys.CurrentWorld, number);
        switchWorld();
        updateButtons();
    }

    /// <summary>
    /// Rebuilds the range for the world now current: the scenery changes, the old world's golfers, carts and
    /// balls (back to the pool, unpaid) go, the range and every upgrade track load the new world, then the
    /// experience and the wallet follow.
    /// </summary>
    public void switchWorld()
    {
        checkWorld();
        Scene.GetService<IRangeReload>()?.RebuildForWorld();
        Level.Instance?.switchWorldExp();
        CoinManager.Instance?.addCoins(0f);
    }

    /// <summary>Shows the scenery of the current world only, objects and colours alike.</summary>
    public void checkWorld()
    {
        for (int w = 0; w < Count; w++)
            foreach (var go in SceneryOf(w)) go.SetActive(false);
        foreach (var go in SceneryOf(currentWorld)) go.SetActive(true);
        foreach (var colours in sceneryColours) colours.Show(currentWorld);
    }

    public List<GameObject> SceneryOf(int world) => worldObjects[world];

    /// <summary>Shows or hides the worlds feature by the remote switch, and the worlds button from its level.</summary>
    public void updateJson()
    {
        bool enabled = Prefs.GetInt(SaveKeys.WorldsEnable, 1) == 1;
        bool button = WorldButtonVisible(enabled ? 1 : 0, Prefs.GetInt(SaveKeys.Level, 0));
        foreach (var go in worldsActive) go.SetActive(enabled);
        foreach (var go in worldsNotActive) go.SetActive(!enabled);
        foreach (var go in worldButton) go.SetActive(button);
    }

    public void updateWorldButton() => updateJson();

    public static bool WorldButtonVisible(int worldsEnable, int level) => worldsEnable == 1 && level >= ButtonLevel;

    /// <summary>Debug: opens every world.</summary>
    public void unlockedAllWorldsConsole()
    {
        for (int i = 1; i < Count; i++)
        {
            worldUnlocked[i] = 1;
            Prefs.SetInt(UnlockedKey(i), 1);
        }
        updateButtons();
    }

    /// <summary>Debug: forgets every saved value and starts the game scene again.</summary>
    public void resetProgressionConsole()
    {
        Prefs.Store.deleteAll();
        Scene.GetService<IGameApplication>()?.RequestReload();
    }

    /// <summary>The hint at the worlds button shows while world 1 is affordable and is withdrawn when it is not (on every coin change).</summary>
    public void checkWorldTip(float coins)
    {
        var tips = Tips.Instance;
        if (tips is null) return;
        float world1Price = price.Length > 1 ? price[1] : float.PositiveInfinity;
        bool? show = WorldTip(Prefs.GetInt(UnlockedKey(1), 0), Prefs.GetInt(SaveKeys.WorldsEnable, 1), Prefs.GetInt(SaveKeys.Level, 0), coins, world1Price);
        if (show == true) tips.showTip(Tips.UnlockWorld);
        else if (show == false) tips.removeTip(Tips.UnlockWorld);
    }

    /// <summary>
    /// The hint at the worlds button, decided on every coin change: only while world 1 is locked and the
    /// feature is on, shown (true) once the balance covers world 1 at level 40, withdrawn (false) otherwise;
    /// null leaves the hint alone.
    /// </summary>
    public static bool? WorldTip(int world1Unlocked, int worldsEnable, int level, float coins, float world1Price)
    {
        if (world1Unlocked != 0 || worldsEnable != 1) return null;
        return coins >= world1Price && level >= 40;
    }

    private static void Show(GameObject? go, bool visible) => go?.SetActive(visible);
}
