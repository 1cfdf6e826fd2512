using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Bonuses;

/// <summary>
/// The timed bonuses: golden balls, a rain of balls, tiger golfers and a crazy cart. One runs at a time, for its
/// duration in play time, with a countdown on screen; the range reads the flags (a type's flag counts only while
/// <see cref="active"/> is set). Offers of a bonus come at intervals of play time (see the offer part).
/// </summary>
public sealed partial class Bonuses : Component
{
    public static Bonuses? Instance => SceneSingleton<Bonuses>.Get();

    public bool active;
    public bool goldenBallBonus, rainBonus, tigerBonus, crazyCarBonus;
    /// <summary>Index of the chosen type (see <see cref="TimedBonusKinds"/>).</summary>
    public int currentBonus;
    /// <summary>Seconds each type runs (scene data).</summary>
    public int[] bonusTime = new int[TimedBonusKinds.Count];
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

    public static bool Tiger => Instance is { active: true, tigerBonus: true };
    public static bool Golden => Instance is { active: true, goldenBallBonus: true };
    public static bool CrazyCar => Instance is { active: true, crazyCarBonus: true };
    public static bool Rain => Instance is { active: true, rainBonus: true };

    /// <summary>The share of the running bonus's time still left (0 when none runs).</summary>
    public float ShareLeft
    {
        get
        {
            if (!active || currentBonus < 0 || currentBonus >= bonusTime.Length || bonusTime[currentBonus] <= 0) return 0f;
            return Math.Clamp(currentTime / bonusTime[currentBonus], 0f, 1f);
        }
    }

    /// <summary>The running type's index, or -1 when none runs.</summary>
    public int RunningKind => active ? currentBonus : -1;

    private IBonusRange? RangeAnswers => Scene.GetService<IBonusRange>();
    private int shownSeconds = -1;

    protected override void Start() => ReadOfferTimes();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (active) checkTime(dt);
        OfferFrame(dt);
    }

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
        if (tigerBonus) RangeAnswers?.TigerMode(true);
        if (goldenBallBonus) ShowGoldenBuckets(true);
        if (crazyCarBonus) RangeAnswers?.CrazyCarChanged();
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
        if (goldenBallBonus) ShowGoldenBuckets(false);
        if (tigerBonus) RangeAnswers?.TigerMode(false);
        if (rainBonus) RangeAnswers?.FadeRain();
        if (crazyCarBonus) RangeAnswers?.CrazyCarChanged();
        setFalse();
    }

    /// <summary>Clears the four type flags.</summary>
    public void setFalse() => goldenBallBonus = rainBonus = tigerBonus = crazyCarBonus = false;

    /// <summary>Shows only the pictures of one type and makes it the chosen one.</summary>
    public void testClick(int index)
    {
        for (int i = 0; i < bonusTypeObjects.Count; i++) bonusTypeObjects[i].SetActive(i == index);
        for (int i = 0; i < bonusTypeActiveObjects.Count; i++) bonusTypeActiveObjects[i].SetActive(i == index);
        currentBonus = index;
    }

    public void goldenBallBonusClick() => StartKind(TimedBonusKinds.Golden);
    public void rainBonusClick() => StartKind(TimedBonusKinds.Rain);
    public void tigerBonusClick() => StartKind(TimedBonusKinds.Tiger);
    public void crazyCarBonusClick() => StartKind(TimedBonusKinds.CrazyCar);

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
        if (kind is < 0 or >= TimedBonusKinds.Count) return;
        if (active) finishBonus();
        setFalse();
        SetFlag(kind);
        testClick(kind);
        startBonus();
    }

    private void SetFlag(int kind)
    {
        switch (kind)
        {
            case TimedBonusKinds.Golden: goldenBallBonus = true; break;
            case TimedBonusKinds.Rain: rainBonus = true; break;
            case TimedBonusKinds.Tiger: tigerBonus = true; break;
            case TimedBonusKinds.CrazyCar: crazyCarBonus = true; break;
        }
    }

    private void ShowGoldenBuckets(bool golden)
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
