using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The timed bonuses of the catalog (golden balls, a rain of balls, tiger golfers and a crazy cart as the game ships).
/// One runs at a time, for its duration in play time, with a countdown on screen; the range reads the running one's
/// flag (a type's flag counts only while <see cref="active"/> is set). Offers of a bonus come at intervals of play
/// time (see the offer part).
/// </summary>
public sealed partial class Bonuses : Component
{
    public static Bonuses? Instance => SceneSingleton<Bonuses>.Get();

    /// <summary>The timed bonuses, in the catalog's order (scene data): an index of this list is a type.</summary>
    public IReadOnlyList<TimedBonus> kinds = [];
    public bool active;
    /// <summary>Index of the chosen type.</summary>
    public int currentBonus;
    /// <summary>The chosen or running type (one at a time), or null.</summary>
    public TimedBonus? Chosen { get; private set; }
    /// <summary>Seconds each type runs (scene data, from the catalog).</summary>
    public int[] bonusTime = [];
    /// <summary>Seconds left of the running bonus.</summary>
    public float currentTime;
    public List<Label> timeText = new();
    /// <summary>The running bonus's indicator, hidden when it ends.</summary>
    public List<GameObject> bonusActive = new();
    /// <summary>Each type's picture in the offer and in the running indicator; only the chosen type's shows.</summary>
    public List<GameObject> bonusTypeObjects = new(), bonusTypeActiveObjects = new();
    /// <summary>The balls of the clubhouse's bucket, white or golden while golden balls run.</summary>
    public List<GameObject> bucketNormal = new(), bucketGolden = new();

    /// <summary>Bonuses started in this run of the game (for the run summary).</summary>
    public int BonusesStarted;

    // The type flags: whether the chosen type carries each of them. Setting one chooses the type that carries it.
    public bool goldenBallBonus { get => Carries(TimedBonusFlag.GoldenBall); set => Choose(TimedBonusFlag.GoldenBall, value); }
    public bool rainBonus { get => Carries(TimedBonusFlag.Rain); set => Choose(TimedBonusFlag.Rain, value); }
    public bool tigerBonus { get => Carries(TimedBonusFlag.Tiger); set => Choose(TimedBonusFlag.Tiger, value); }
    public bool crazyCarBonus { get => Carries(TimedBonusFlag.CrazyCar); set => Choose(TimedBonusFlag.CrazyCar, value); }

    public static bool Tiger => IsRunning(TimedBonusFlag.Tiger);
    public static bool Golden => IsRunning(TimedBonusFlag.GoldenBall);
    public static bool CrazyCar => IsRunning(TimedBonusFlag.CrazyCar);
    public static bool Rain => IsRunning(TimedBonusFlag.Rain);

    /// <summary>Whether a bonus carrying this flag runs now.</summary>
    public static bool IsRunning(TimedBonusFlag flag) => Instance is { active: true, Chosen: { } c } && c.Flag == flag;

    private bool Carries(TimedBonusFlag flag) => Chosen is { } c && c.Flag == flag;

    private void Choose(TimedBonusFlag flag, bool on)
    {
        if (on) Chosen = KindOf(flag) is int k and >= 0 ? kinds[k] : Chosen;
        else if (Carries(flag)) Chosen = null;
    }

    /// <summary>The index of the type that carries a flag, or -1.</summary>
    public int KindOf(TimedBonusFlag flag)
    {
        for (int k = 0; k < kinds.Count; k++)
            if (kinds[k].Flag == flag) return k;
        return -1;
    }

    /// <summary>The index of the type with this short name ("tiger"), or -1.</summary>
    public int KindNamed(string name)
    {
        for (int k = 0; k < kinds.Count; k++)
            if (kinds[k].Name == name) return k;
        return -1;
    }

    /// <summary>The share of the running bonus's time still left (0 when none runs).</summary>
    public float ShareLeft
    {
        get
        {
            if (!active || currentBonus < 0 || currentBonus >= bonusTime.Length || bonusTime[currentBonus] <= 0) return 0f;
            return Math.Clamp(currentTime / bonusTime[currentBonus], 0f, 1f);
        }
    }

    /// <summary>The running type, or null when none runs.</summary>
    public TimedBonus? Running => active ? Chosen : null;

    /// <summary>What the bonuses reach on the range (the range answers).</summary>
    public IBonusRange? RangeAnswers => Scene.GetService<IBonusRange>();
    private int shownSeconds = -1;

    protected override void Start() => ReadOfferTimes();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (active) checkTime(dt);
        OfferFrame(dt);
    }

    /// <summary>Told when a bonus starts or ends (what shows the running bonus follows it).</summary>
    public event Action? RunningChanged;

    /// <summary>Starts the chosen type for its duration, with its effect on the range.</summary>
    public void startBonus()
    {
        active = true;
        timerToAppearButton = 0f;
        currentTime = currentBonus >= 0 && currentBonus < bonusTime.Length ? bonusTime[currentBonus] : 0f;
        BonusesStarted++;
        Statistics.Instance?.count(Tally.TimedBonuses);
        foreach (var go in bonusActive) go.SetActive(true);
        ShowCountdown(force: true);
        Chosen?.Started?.Invoke(this);
        RunningChanged?.Invoke();
    }

    /// <summary>The countdown of the running bonus, once a frame; at zero the bonus finishes.</summary>
    public void checkTime(float dt)
    {
        currentTime -= dt;
        ShowCountdown(force: false);
        if (currentTime <= 0f) finishBonus();
    }

    /// <summary>The running bonus ends: its indicator goes, the range returns to normal and the flags are cleared.</summary>
    public void finishBonus()
    {
        foreach (var go in bonusActive) go.SetActive(false);
        active = false;
        Chosen?.Ended?.Invoke(this);
        setFalse();
        RunningChanged?.Invoke();
    }

    /// <summary>Clears the type flags: no type is chosen.</summary>
    public void setFalse() => Chosen = null;

    /// <summary>Shows only the pictures of one type and makes it the chosen one.</summary>
    public void testClick(int index)
    {
        for (int i = 0; i < bonusTypeObjects.Count; i++) bonusTypeObjects[i].SetActive(i == index);
        for (int i = 0; i < bonusTypeActiveObjects.Count; i++) bonusTypeActiveObjects[i].SetActive(i == index);
        currentBonus = index;
    }

    public void goldenBallBonusClick() => StartKind(KindOf(TimedBonusFlag.GoldenBall));
    public void rainBonusClick() => StartKind(KindOf(TimedBonusFlag.Rain));
    public void tigerBonusClick() => StartKind(KindOf(TimedBonusFlag.Tiger));
    public void crazyCarBonusClick() => StartKind(KindOf(TimedBonusFlag.CrazyCar));

    /// <summary>
    /// The video of a type was watched to the end: that type starts, also when another offer chose another type
    /// while the video played.
    /// </summary>
    public void startBonusOf(int kind) => StartKind(kind);

    /// <summary>
    /// Starts one type at once. A bonus still running finishes first, so that its effect on the range (golden
    /// buckets, tiger swings, fast carts, rain balls) never outlives it.
    /// </summary>
    private void StartKind(int kind)
    {
        if (kind < 0 || kind >= kinds.Count) return;
        if (active) finishBonus();
        Chosen = kinds[kind];
        testClick(kind);
        startBonus();
    }

    /// <summary>The clubhouse bucket's balls turn golden (golden balls start) or white again.</summary>
    public void ShowGoldenBuckets(bool golden)
    {
        foreach (var go in bucketNormal) go.SetActive(!golden);
        foreach (var go in bucketGolden) go.SetActive(golden);
    }

    /// <summary>The countdown texts, written only when the whole second shown changes.</summary>
    private void ShowCountdown(bool force)
    {
        int n = currentTime <= 0f ? 0 : (int)MathF.Round(currentTime, MidpointRounding.ToEven);
        if (!force && n == shownSeconds) return;
        shownSeconds = n;
        string text = CountdownText(n);
        foreach (var label in timeText) label.Text = text;
    }

    /// <summary>Seconds left as minutes and seconds with two figures each ("00:09", "00:12", "01:30").</summary>
    public static string CountdownText(int seconds)
    {
        if (seconds < 0) seconds = 0;
        return (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
