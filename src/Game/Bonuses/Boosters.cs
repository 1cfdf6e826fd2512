using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Boosters multiply everything the range earns for a stretch of real time. The player keeps an inventory of
/// booster items (bought with dollars) and uses one to start its slot's timer; a video grants the video slot for
/// five minutes, lengthened once by fifteen. Several slots may run at once: their multipliers add up. Timers are
/// wall-clock timers in the save, so they run on while the game is paused or closed.
/// </summary>
public sealed partial class Boosters : Component
{
    public static Boosters? Instance => SceneSingleton<Boosters>.Get();

    private const int K = BoosterKinds.Count, S = BoosterKinds.Slots;

    public int[] boostersLeft = new int[K];
    /// <summary>The price in dollars of each kind (scene data).</summary>
    public int[] boostersPrice = new int[K];
    public Label?[] boostersLeftText = new Label?[K];
    public GameObject?[] boostersLeftObjects = new GameObject?[K];
    public int lastBought;
    public GameObject?[] lastBoughtObjects = new GameObject?[K];
    public int lastSelected;
    public GameObject?[] lastSelectedObjects = new GameObject?[K];

    public int[] boosterActive = new int[S];
    /// <summary>What each running slot adds to the multiplier (scene data).</summary>
    public int[] multiplierValue = new int[S];
    public int[] minutesBooster = new int[S], minutesMax = new int[S], minutesLeft = new int[S], secondsLeft = new int[S];
    public int minutesLeftMax, secondsLeftMax;
    public float currentBoosterMultiplier = 1f;
    public bool anyBoosterActive;

    public List<Label> timeLeftText = new(), multiplierText = new(), multiplierAndTimeText = new();
    public List<Label>[] boosterTimeText = Lists<Label>();
    public List<GameObject> boosterActiveObject = new(), boosterNotActiveObject = new();
    public List<GameObject>[] boosterObjectInInventory = Lists<GameObject>(), boosterObjectInGame = Lists<GameObject>();
    /// <summary>
    /// The running ribbon of each kind's card in the shop. Kinds that share a slot share its timer, so the ribbon
    /// shows on the card of the kind used last in the slot (<see cref="runningKind"/>) only.
    /// </summary>
    public GameObject?[] runningRibbon = new GameObject?[K];
    /// <summary>The kind used last in each slot (saved), whose card shows the slot running.</summary>
    public int[] runningKind = new int[S];
    public List<GameObject> videoDouble = new(), videoDoubleExtra = new();
    public GameObject? videoAllButtons;
    public GameObject? boostersButton;

    /// <summary>A dollar purchase waiting for its confirmation: a booster, or a time swap, and its kind.</summary>
    public bool purchaseBooster, purchaseTimeWarp;
    public int purchaseNumber;

    private static List<T>[] Lists<T>()
    {
        var lists = new List<T>[S];
        for (int i = 0; i < S; i++) lists[i] = new List<T>();
        return lists;
    }

    /// <summary>The multiplier that applies to a payout: values below 1 do not count.</summary>
    public static float PayoutFactor
    {
        get
        {
            float m = Instance?.currentBoosterMultiplier ?? 1f;
            return m >= 1f ? m : 1f;
        }
    }

    // The slots' keys are made once: the timers read them every frame while a booster runs.
    private static readonly string[] waitKeys = Keys("minutesWaitBooster", S), maxKeys = Keys("minutesMaxBooster", S), leftKeys = Keys("boostersLeft", K);

    internal static string[] Keys(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i).ToArray();

    public static string LeftKey(int kind) => kind is >= 0 and < K ? leftKeys[kind] : "boostersLeft" + kind;
    public static string WaitKey(int slot) => waitKeys[slot];
    public static string MaxKey(int slot) => maxKeys[slot];
    public static string RunningKindKey(int slot) => kindKeys[slot];
    private static readonly string[] kindKeys = Keys("boosterKindRunning", S);
    public const string VideoExtraKey = "videoExtra15Possible";

    protected override void Start()
    {
        getSavedStatus();
        checkWaitTime();
        checkBoosterMultiplier();
        // The booster tip waits for the shop to open and for dollars that buy a booster; it looks again whenever either changes.
        if (Dollars.Instance is { } dollars) dollars.Changed += checkBoosterTip;
        if (Level.Instance is { } level)
        {
            level.LevelChanged += checkBoosterTip;
            level.LevelChanged += checkLevelAndUpdateButton;
        }
        checkBoosterTip();
    }

    /// <summary>The timers tick while a booster runs; with none running the component rests until one starts.</summary>
    protected override void Update()
    {
        checkTime();
        if (!anyBoosterActive) Rest();
    }

    public void getSavedStatus()
    {
        for (int s = 0; s < S; s++)
        {
            minutesBooster[s] = Prefs.GetInt(WaitKey(s), 0);
            minutesMax[s] = Prefs.GetInt(MaxKey(s), 0);
            runningKind[s] = Prefs.GetInt(RunningKindKey(s), -1);
        }
        for (int k = 0; k < K; k++) boostersLeft[k] = Math.Max(0, Prefs.GetInt(LeftKey(k), 0));
        ReadStarts();
        updateBoostersCount();
    }

    /// <summary>Starts an idle slot for <paramref name="forXMinutes"/>, or lengthens a running one by as much (its start stays).</summary>
    public void activateBooster(int slot, int forXMinutes)
    {
        if (slot is < 0 or >= S || forXMinutes <= 0) return;
        checkWaitTime();
        if (boosterActive[slot] == 1)
        {
            minutesBooster[slot] += forXMinutes;
            Prefs.SetInt(WaitKey(slot), minutesBooster[slot]);
            minutesMax[slot] = minutesBooster[slot];
            Prefs.SetInt(MaxKey(slot), minutesMax[slot]);
            if (slot == BoosterKinds.VideoSlot) Prefs.SetInt(VideoExtraKey, 1);
        }
        else
        {
            minutesBooster[slot] = forXMinutes;
            Prefs.SetInt(WaitKey(slot), forXMinutes);
            WriteStamp(slot, Scene.Clock.Now);
        }
        checkWaitTime();
        checkBoosterMultiplier();
        updateBoostersCount();
        Log.Write($"booster: slot {slot} runs {minutesBooster[slot]} minutes, multiplier x{currentBoosterMultiplier}");
    }

    /// <summary>Ends a slot: nothing runs on it, its saved durations are zero, and the video slot's offer comes back.</summary>
    public void endTime(int slot)
    {
        boosterActive[slot] = 0;
        minutesBooster[slot] = minutesMax[slot] = 0;
        ZeroIfSet(WaitKey(slot));
        ZeroIfSet(MaxKey(slot));
        if (slot == BoosterKinds.VideoSlot) ZeroIfSet(VideoExtraKey);
        checkBoosterMultiplier();
    }

    private static void ZeroIfSet(string key)
    {
        if (Prefs.GetInt(key, 0) != 0) Prefs.SetInt(key, 0);
    }

    /// <summary>Adds the multipliers of the running slots (1 when none runs) and shows what runs.</summary>
    public void checkBoosterMultiplier()
    {
        anyBoosterActive = false;
        float sum = 0f;
        int running = 0;
        for (int s = 0; s < S; s++)
        {
            bool on = boosterActive[s] == 1;
            if (on)
            {
                sum += multiplierValue[s];
                anyBoosterActive = true;
                running++;
            }
            foreach (var go in boosterObjectInGame[s]) go.SetActive(on);
            foreach (var go in boosterObjectInInventory[s]) go.SetActive(on);
        }
        for (int k = 0; k < K; k++)
        {
            int slot = BoosterKinds.SlotOf(k);
            runningRibbon[k]?.SetActive(boosterActive[slot] == 1 && RibbonKind(slot) == k);
        }
        currentBoosterMultiplier = sum <= 0f ? 1f : sum;
        if (running > 4)
            foreach (var go in boosterObjectInGame[0]) go.SetActive(false);
        checkLevelAndUpdateButton();
        if (anyBoosterActive) Wake();
        foreach (var go in boosterActiveObject) go.SetActive(anyBoosterActive);
        foreach (var go in boosterNotActiveObject) go.SetActive(!anyBoosterActive);

        foreach (var go in videoDouble) go.SetActive(false);
        foreach (var go in videoDoubleExtra) go.SetActive(false);
        videoAllButtons?.SetActive(true);
        if (boosterActive[BoosterKinds.VideoSlot] == 1)
        {
            if (Prefs.GetInt(VideoExtraKey, 0) != 0) videoAllButtons?.SetActive(false);
            else foreach (var go in videoDoubleExtra) go.SetActive(true);
        }
        else foreach (var go in videoDouble) go.SetActive(true);
        RefreshTexts();
    }

    /// <summary>The kind whose card shows a slot running: the one used last, else the slot's first kind.</summary>
    private int RibbonKind(int slot)
    {
        int kind = runningKind[slot];
        if (ValidKind(kind) && BoosterKinds.SlotOf(kind) == slot) return kind;
        for (int k = 0; k < K; k++)
            if (BoosterKinds.SlotOf(k) == slot) return k;
        return -1;
    }

    private bool ButtonShown => BoosterShopAccess.Open || anyBoosterActive;

    /// <summary>
    /// The booster tip shows once the shop opens (from level 5) and the dollars pay for a booster, after the first
    /// tips of the range (tapping a golfer and a cart); opening the shop completes it.
    /// </summary>
    public void checkBoosterTip()
    {
        if (!BoosterShopAccess.Open || Prefs.GetInt(Dollars.Key, 0) < CheapestPrice) return;
        if (!Tips.IsCompleted(Tips.TapGolfer) || !Tips.IsCompleted(Tips.SpeedUpCart)) return;
        Tips.Instance?.showTip(Tips.BoosterShop);
    }

    /// <summary>The price of the cheapest booster kind.</summary>
    public int CheapestPrice => boostersPrice.Length == 0 ? int.MaxValue : boostersPrice.Min();

    /// <summary>The boosters button shows from level 5, or while a booster runs.</summary>
    public void checkLevelAndUpdateButton()
    {
        if (boostersButton is not null && boostersButton.ActiveSelf != ButtonShown) boostersButton.SetActive(ButtonShown);
    }

    public void updateBoostersCount()
    {
        for (int k = 0; k < K; k++)
        {
            var badge = boostersLeftObjects[k];
            if (boostersLeft[k] < 1) { badge?.SetActive(false); continue; }
            badge?.SetActive(true);
            if (boostersLeftText[k] is { } label) label.Text = boostersLeft[k].ToString(System.Globalization.CultureInfo.InvariantCulture) + " left";
        }
    }
}
