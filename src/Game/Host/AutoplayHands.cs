using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Host;

/// <summary>
/// What a player sees of the game and the buttons they press, for a policy of the balancing run: the balance, the
/// level, the popups, the level-up button, the upgrade levels and golfer places on sale, the next world. Each press
/// calls the operation its button calls: nothing while a popup covers the range, a popup's button once the popup is
/// shown. An upgrade is bought as its buy button would buy it, without first opening the panel page or the club
/// popup that shows the button, and a world is opened as its entry in the list of worlds would, without opening
/// the list. Nothing here writes a saved value itself. The hands count the coins their presses moved: what the
/// purchases cost and what the rewards paid.
/// </summary>
public sealed partial class AutoplayHands(GameRunner runner)
{
    /// <summary>The popups that ask something, each with the button that answers it: take the reward, go and play, not now.</summary>
    public static readonly (PopupDefinition Popup, string Button)[] PopupAnswers =
    [
        (PopupCatalog.LevelUp, "LevelUpCollectButton"),
        (PopupCatalog.WorldUnlock, "WorldUnlockPlayButton"),
        (PopupCatalog.Offline, "OfflineCollectButton"),
        (PopupCatalog.DailyGift, "DailyCollectButton"),
        (PopupCatalog.SwapResult, "TimeSwapCollectButton"),
        (PopupCatalog.AskLike, "LikeNoButton"),
        (PopupCatalog.AskRate, "RateLaterButton"),
    ];

    private Scene? bound;
    private Menus? menus;
    private Incentives.Boosters? boosters;
    private Incentives.TimeSwap? timeSwap;
    private Statistics? statistics;
    private Level? level;
    private GolfersTrainingGround? ground;
    private Worlds? worlds;
    private UpgradeTrackRegistry? tracks;
    private UpgradeBuyAmount? amount;
    private readonly Dictionary<string, GameObject?> buttons = new();
    private readonly List<AutoplayOffer> offers = new();

    /// <summary>True while the game scene runs (not the splash or the consent screen).</summary>
    public bool InGame => runner.Scene.Name == GameSceneBuilder.SceneName;

    private SaveStore Store => runner.Services.Store;
    public int World => Store.getInt(SaveKeys.CurrentWorld, 0);
    public int Level => Store.getInt(SaveKeys.Level, 0);
    /// <summary>The balance of the world being played.</summary>
    public float Coins => Store.getFloat(SaveKeys.Coins(World), 0f);

    /// <summary>Upgrade levels, golfer places and worlds bought so far.</summary>
    public long Purchases { get; private set; }

    /// <summary>Coins the purchases cost so far.</summary>
    public double Spent { get; private set; }
    /// <summary>Coins the presses paid out so far: level-up rewards and whatever else a popup's button pays.</summary>
    public double Collected { get; private set; }
    /// <summary>Golfer places bought in the world being played (the first one comes with the range).</summary>
    public int Places => Bind().ground?.numberOfGolfers ?? 0;

    /// <summary>Every upgrade track of the scene, in the registry's order.</summary>
    public ListView<UpgradeTrack> Tracks => Bind().tracks?.All ?? new(NoTracks);
    private static readonly List<UpgradeTrack> NoTracks = new();

    public bool PopupOnScreen => Bind().menus?.animator.AnyOnScreen == true;

    /// <summary>Presses the answer of the popup that is shown, if it is one that asks; true if a button was pressed.</summary>
    public bool AnswerPopup() => PressShown(PopupAnswers);

    public bool LevelUpReady => !PopupOnScreen && level is { LevelUpAvailable: true } l && l.levelUpButton.Count > 0 && l.levelUpButton[0].ActiveInHierarchy;

    /// <summary>Presses LEVEL UP!; its popup then asks for the reward to be collected.</summary>
    public bool PressLevelUp() => LevelUpReady && Press(level!.levelUpButton[0]);

    /// <summary>The first world not open yet, once the level allows it and the worlds button shows; null otherwise.</summary>
    public int? NextWorld
    {
        get
        {
            var w = Bind().worlds;
            if (w is null || !Worlds.WorldButtonVisible(Store.getInt(SaveKeys.WorldsEnable, 1), Level)) return null;
            for (int n = 1; n < w.Count; n++)
                if (w.worldUnlocked[n] != 1) return Level >= w.levelNeeded[n] ? n : null;
            return null;
        }
    }

    /// <summary>Whether the world's unlock button would open it now (its level reached and the balance before it enough).</summary>
    public bool CanOpenWorld(int world) => !PopupOnScreen && Bind().worlds?.CanUnlock(world) == true;

    /// <summary>Opens a world as its unlock button in the list of worlds does; the game switches to it.</summary>
    public bool OpenWorld(int world)
    {
        if (!CanOpenWorld(world)) return false;
        Measured(() => worlds!.unlockNewWorld(world));
        Purchases++;
        return Store.getInt(Worlds.UnlockedKey(world), 0) == 1;
    }

    /// <summary>
    /// Everything on sale now that a player could buy, affordable or not: the next level of every track that has
    /// one, and the next golfer place once its price badge shows. Nothing while a popup covers the range.
    /// </summary>
    public IReadOnlyList<AutoplayOffer> Offers()
    {
        offers.Clear();
        Bind();
        if (PopupOnScreen) return offers;
        if (tracks is not null)
            foreach (var t in tracks.All)
                if (t.CanBuyMore) offers.Add(new AutoplayOffer(t.TrackKey, t.currentPrice, t, -1));
        if (ground is { } g && g.numberOfGolfers < g.Places && g.lockedPriceObject[g.numberOfGolfers].ActiveInHierarchy)
            offers.Add(new AutoplayOffer("place" + g.numberOfGolfers, g.price[g.numberOfGolfers], null, g.numberOfGolfers));
        return offers;
    }

    /// <summary>The cheapest offer the balance pays for (the first listed of equal prices), or null.</summary>
    public AutoplayOffer? CheapestAffordable()
    {
        float coins = Coins;
        AutoplayOffer? best = null;
        foreach (var o in Offers())
            if (o.Price <= coins && (best is null || o.Price < best.Price)) best = o;
        return best;
    }

    /// <summary>The amount the buy buttons buy now (one level when the scene has no switch).</summary>
    public BuyAmount Amount => Bind().amount?.amount ?? BuyAmount.One;

    /// <summary>Presses the segment of the panel's buy-amount switch for an amount; true if the switch shows it then.</summary>
    public bool ChooseAmount(BuyAmount amount)
    {
        if (Amount == amount) return true;
        Press(Button("BuyAmount_" + amount));
        return Amount == amount;
    }

    /// <summary>Buys an offer as its button or badge would (the amount the switch shows); true if the coins went and the level or place came.</summary>
    public bool Buy(AutoplayOffer offer)
    {
        if (PopupOnScreen) return false;
        if (offer.Track is { } track)
        {
            int before = track.currentLevel;
            Measured(() => track.buyChosenAmount());
            Purchases++;
            return track.currentLevel > before;
        }
        var g = Bind().ground;
        if (g is null || offer.Place != g.numberOfGolfers || offer.Place >= g.Places || !g.lockedPriceObject[offer.Place].ActiveInHierarchy) return false;
        Measured(() => g.buyNewPlace(offer.Place));
        Purchases++;
        return g.spaceUnlocked[offer.Place] == 1;
    }

    /// <summary>The coins of every world together (each world keeps its own balance).</summary>
    public double AllCoins
    {
        get
        {
            double sum = 0;
            int count = Bind().worlds?.Count ?? 1;
            for (int w = 0; w < count; w++) sum += Store.getFloat(SaveKeys.Coins(w), 0f);
            return sum;
        }
    }

    // What the dollar purchases need: the balance, the shop, its popups and buttons, and what a purchase would bring.

    public int Dollars => Store.getInt(SaveKeys.Dollars, 0);
    public Incentives.Boosters? Boosters => Bind().boosters;
    public Incentives.TimeSwap? TimeSwap => Bind().timeSwap;
    /// <summary>What the range earned over the last minute of play (boosters and bonuses included).</summary>
    public double IncomePerMinute => Bind().statistics?.PerMinuteNow ?? 0;
    /// <summary>Boosters and time swaps bought so far (confirmed with the shop's BUY).</summary>
    public int BoostersBought { get; private set; }
    public int TimeSwapsBought { get; private set; }
    /// <summary>The minutes of the boosters bought, all together.</summary>
    public int BoosterMinutesBought { get; private set; }

    /// <summary>Whether this popup is shown (opened and done opening).</summary>
    public bool Shown(PopupDefinition popup) => Bind().menus?.animator.StateOf(popup.OpenTrigger) == "shown";

    /// <summary>Whether this popup is on screen in any state (opening, shown or closing).</summary>
    public bool OnScreen(PopupDefinition popup) => Bind().menus?.animator.StateOf(popup.OpenTrigger) is { } state && state != PopupAnimation.Hidden;

    /// <summary>Whether the object with this name (a page of a popup) is not shown now.</summary>
    public bool IsHidden(string name) => Button(name) is not { ActiveInHierarchy: true };

    /// <summary>The coins a time swap offer would pay now (what its card in the shop says).</summary>
    public float SwapCoins(int number)
    {
        runner.Scene.MakeCurrent();
        return Bind().timeSwap?.calculateEarnings(Incentives.TimeSwap.Hours(number)) ?? 0f;
    }

    /// <summary>Presses the button with this name, if it is shown; true if it was pressed.</summary>
    public bool PressButton(string name) => Press(Button(name));

    /// <summary>Presses the close button of a popup's card; true if it was pressed.</summary>
    public bool PressClose(PopupDefinition popup)
    {
        var panel = Button(popup.Name + "Menu");
        var close = panel?.Transform.Find("Card")?.Find("CloseButton");
        return Press(close?.GameObject);
    }

    /// <summary>The spending confirmation's BUY: the purchase that waits is counted as a booster or a time swap.</summary>
    public bool ConfirmPurchase()
    {
        bool booster = Bind().boosters?.purchaseBooster == true, swap = boosters?.purchaseTimeWarp == true;
        int kind = boosters?.purchaseNumber ?? 0, before = Dollars;
        if (!PressButton("PurchaseConfirmButton")) return false;
        if (Dollars < before)
        {
            if (booster)
            {
                BoostersBought++;
                BoosterMinutesBought += Incentives.BoosterKinds.MinutesOf(kind);
            }
            if (swap) TimeSwapsBought++;
        }
        return true;
    }

    private bool Press(GameObject? go)
    {
        if (go is null || !go.ActiveInHierarchy) return false;
        var button = go.GetComponent<Button>();
        var clickable = go.GetComponent<Clickable>();
        if (button is null && clickable is null) return false;
        Measured(() =>
        {
            if (button is not null) button.Click();
            else clickable!.Click();
        });
        return true;
    }

    /// <summary>Runs a press and books the coins it moved as spent or collected.</summary>
    private void Measured(Action press)
    {
        runner.Scene.MakeCurrent();
        double before = AllCoins;
        press();
        double moved = AllCoins - before;
        if (moved < 0) Spent -= moved;
        else Collected += moved;
    }

    private GameObject? Button(string name)
    {
        if (!buttons.TryGetValue(name, out var go)) buttons[name] = go = runner.Scene.Find(name);
        return go;
    }

    /// <summary>Finds the game's parts again when the scene is new (the first frame of play, a reload).</summary>
    private AutoplayHands Bind()
    {
        var scene = runner.Scene;
        if (ReferenceEquals(scene, bound)) return this;
        bound = scene;
        buttons.Clear();
        menus = scene.FindComponent<Menus>();
        level = scene.FindComponent<Level>();
        ground = scene.FindComponent<GolfersTrainingGround>();
        worlds = scene.FindComponent<Worlds>();
        tracks = scene.GetService<UpgradeTrackRegistry>();
        amount = scene.FindComponent<UpgradeBuyAmount>();
        boosters = scene.FindComponent<Incentives.Boosters>();
        timeSwap = scene.FindComponent<Incentives.TimeSwap>();
        statistics = scene.FindComponent<Statistics>();
        return this;
    }
}
