using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Core;

/// <summary>
/// The player level. Every coin earned is experience toward the current requirement; once it is met the
/// level-up buttons show, and pressing one raises the level, pays a reward shown in the level-up popup and
/// opens what the new level allows (golfer places, worlds). The level is one number for the whole game,
/// but the requirement and the reward depend on the world: world 0 follows the table and then grows
/// geometrically; the other worlds count their own level-ups beyond the table and start the table afresh.
/// </summary>
public sealed partial class Level : Component
{
    public static Level? Instance => SceneSingleton<Level>.Get();

    public const string CurrentExperienceKey = "currentExperience";
    public const string PercentageExpKey = "percentageExp";

    /// <summary>The counter of levels gained beyond the table in a world after the first ("levelWorld2" for world 1).</summary>
    public static string LevelWorldKey(int world) => levelWorldKeys[world + 1];
    private static readonly PerWorldKeys levelWorldKeys = new("levelWorld");

    /// <summary>The player level; the level labels follow it.</summary>
    public readonly Observable<int> Number = new(0);
    public int level { get => Number.Value; set => Number.Value = value; }
    public float currentExp;
    public float levelExp = 1f;
    public float percentageExp;
    public float currentReward;

    /// <summary>Experience needed per level for the first levels of every world (scene data).</summary>
    public float[] experienceNeeded = [100f];
    /// <summary>Coin reward per level for the same levels (scene data).</summary>
    public int[] rewardLevel = [10];

    public List<Label> levelText = new(), levelText2 = new();
    /// <summary>The fills of the two progress bars; their full widths and common height.</summary>
    public UiRect? scale, scale2;
    public float scaleSize = 150f, scaleSize2 = 160f, scaleY;
    public List<GameObject> levelUpButton = new();
    public List<Label> rewardLevelText = new();
    /// <summary>Dollars every level-up pays, and every fifth level instead (scene data); the last level-up's, and its labels.</summary>
    public int levelUpDollars = 1, fifthLevelDollars = 2;
    public int currentRewardDollars;
    public List<Label> rewardDollarsText = new();

    private bool buttonsShown;

    /// <summary>Told after every change of the level (what the level opens elsewhere looks again).</summary>
    public event Action? LevelChanged;

    public int TableLength => experienceNeeded.Length;

    /// <summary>How many worlds the game has (scene data): each world after the first counts its own levels.</summary>
    public int worldCount = 1;

    protected override void Start()
    {
        if (scale is not null) scaleY = scale.SizeDelta.Y;
        level = Prefs.GetInt(SaveKeys.Level, 0);
        Number.Bind(ShowLevel);
        currentExp = Prefs.GetFloat(CurrentExperienceKey, 0f);
        percentageExp = Prefs.GetFloat(PercentageExpKey, 0f);
        switchWorldExp();
        checkScale();
    }

    /// <summary>Income turned into experience, with the remote multiplier unless the old balancing is on.</summary>
    public void addExperience(float toAdd)
    {
        float multiplier = XpMultiplier(Prefs.GetFloat("Xp_multiplier", 1f), Prefs.GetInt("Old_Test_Balancing", 0));
        currentExp = Finite(currentExp + multiplier * toAdd);
        Prefs.SetFloat(CurrentExperienceKey, currentExp);
        percentageExp = currentExp / levelExp;
        Prefs.SetFloat(PercentageExpKey, percentageExp);
        ShowButtons(currentExp >= levelExp);
        checkLevelExperience(levelInCurrentWorld());
        checkScale();
    }

    private static float Finite(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -float.MaxValue, float.MaxValue);

    public static float XpMultiplier(float remote, int oldBalancing) => oldBalancing == 1 ? 1f : remote;

    /// <summary>Sets the requirement of the level index and shows the level-up buttons when it is met.</summary>
    public void checkLevelExperience(int levelWorld)
    {
        levelExp = Requirement(experienceNeeded, levelWorld, Prefs.GetInt("Old_levelling", 0) != 0);
        bool ready = currentExp >= levelExp;
        ShowButtons(ready);
        if (ready) Tips.Instance?.showTip(Tips.LevelUp);
    }

    /// <summary>
    /// The experience a level index needs: the table entry, or beyond the table its last entry grown once
    /// per level, by 1.2 up to index 9, 1.3 up to 49 (up to 29 with the old levelling, then 1.2), and then
    /// more slowly (the old levelling keeps 1.2). One single-precision multiplication per step.
    /// </summary>
    public static float Requirement(float[] table, int k, bool oldLevelling)
    {
        int n = table.Length;
        if (k < n) return table[Math.Max(0, k)];
        float v = table[n - 1];
        // Past the float's range the requirement stays at its largest value, so experience and its share stay finite.
        for (int i = n - 1; i <= k - 1 && v < float.MaxValue; i++) v = MathF.Min(v * Growth(i, oldLevelling), float.MaxValue);
        return v;
    }

    public static float Growth(int i, bool oldLevelling)
    {
        if (i <= 9) return 1.2f;
        if (i <= 29) return 1.3f;
        if (oldLevelling) return 1.2f;
        if (i <= 49) return 1.3f;
        if (i <= 59) return 1.2f;
        if (i <= 69) return 1.15f;
        return 1.1f;
    }

    /// <summary>The reward of a level index in the worlds after the first: the table, or 0.15 of the requirement beyond it.</summary>
    public float checkLevelBonusWorld(int levelWorld) =>
        levelWorld < TableLength ? rewardLevel[levelWorld] : 0.15f * Requirement(experienceNeeded, levelWorld, Prefs.GetInt("Old_levelling", 0) != 0);

    /// <summary>The level index the current world's requirement is taken from.</summary>
    /// <summary>
    /// The level index the current world's requirement is taken from: a later world's own count, or in the first world
    /// the level less what the later worlds counted.
    /// </summary>
    public int levelInCurrentWorld()
    {
        int world = CurrentWorld.Index;
        if (world > 0) return Prefs.GetInt(LevelWorldKey(world), 0);
        int index = level;
        for (int w = 1; w < worldCount; w++) index -= Prefs.GetInt(LevelWorldKey(w), 0);
        return index;
    }

    /// <summary>The level-up button: the level rises, the reward is prepared and the popup opens.</summary>
    public void levelUp()
    {
        if (level < TableLength) currentReward = rewardLevel[level];
        else
        {
            int w = CurrentWorld.Index;
            if (w == 0) currentReward = 0.15f * levelExp;
            else
            {
                string key = LevelWorldKey(w);
                int m = Prefs.GetInt(key, 0);
                currentReward = checkLevelBonusWorld(m);
                Prefs.SetInt(key, m + 1);
            }
        }
        SDKBundleManager.Track("level_achieved", ("level", level));
        currentExp = 0f;
        level++;
        Statistics.Instance?.count(Tally.LevelUps);
        // The dollars come with the level itself, whichever way its coins are collected.
        currentRewardDollars = LevelUpDollars(level, levelUpDollars, fifthLevelDollars);
        Dollars.Instance?.addDollars(currentRewardDollars);
        string dollars = "+" + currentRewardDollars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in rewardDollarsText) label.Text = dollars;
        Scene.GetService<IEconomyMenus>()?.openLevelUpMenu();
        string reward = CoinManager.displayPrice(currentReward);
        foreach (var label in rewardLevelText) label.Text = reward;
        Prefs.SetInt(SaveKeys.Level, level);
        Prefs.SetFloat(CurrentExperienceKey, 0f);
        Prefs.SetFloat(PercentageExpKey, 0f);
        percentageExp = 0f;
        AfterLevelChange();
        Tips.Instance?.tipCompleted(Tips.LevelUp);
        Sound.Play(SoundNames.LevelUp);
        Vibration.TapIfOn();
    }

    /// <summary>The dollars of reaching <paramref name="newLevel"/>: more at every fifth level.</summary>
    public static int LevelUpDollars(int newLevel, int every, int fifth) => newLevel % 5 == 0 ? fifth : every;

    /// <summary>The popup's collect button: the reward once.</summary>
    public void collectLevelUpEarnings()
    {
        Scene.GetService<IEconomyMenus>()?.closeLevelUpMenu();
        CoinManager.Instance?.addCoins(currentReward);
    }

    /// <summary>After the rewarded video: the reward three times.</summary>
    public void collectLevelUpEarningsTriple()
    {
        Scene.GetService<IEconomyMenus>()?.closeLevelUpMenu();
        CoinManager.Instance?.addCoins(3f * currentReward);
    }

    /// <summary>A debug level-up: no reward, no popup, no event.</summary>
    public void levelUpConsole()
    {
        currentExp = 0f;
        level++;
        Prefs.SetInt(SaveKeys.Level, level);
        Prefs.SetFloat(CurrentExperienceKey, 0f);
        AfterLevelChange();
    }

    private void AfterLevelChange()
    {
        checkLevelExperience(levelInCurrentWorld());
        checkScale();
        Scene.GetService<IRangeReload>()?.LevelChanged();
        Worlds.Instance?.updateWorldButton();
        LevelChanged?.Invoke();
        Achieve.Changed(AchievementWatch.Level);
    }

    /// <summary>The share of the requirement gathered, at most 1.</summary>
    public float Fraction => levelExp > 0f ? Math.Min(currentExp / levelExp, 1f) : 0f;

    /// <summary>Both bars (the level labels follow the level by themselves).</summary>
    public void checkScale()
    {
        float f = Fraction;
        if (scale is not null) scale.SizeDelta = new System.Numerics.Vector2(f * scaleSize, scaleY);
        if (scale2 is not null) scale2.SizeDelta = new System.Numerics.Vector2(f * scaleSize2, scaleY);
    }

    /// <summary>Every level label, written when the level changes.</summary>
    private void ShowLevel(int value)
    {
        string text = "LEVEL " + value, text2 = "Lvl. " + value;
        foreach (var l in levelText) l.Text = text;
        foreach (var l in levelText2) l.Text = text2;
    }

    /// <summary>Recomputes the experience for the world now played from the stored fraction.</summary>
    public void switchWorldExp()
    {
        checkLevelExperience(levelInCurrentWorld());
        percentageExp = Prefs.GetFloat(PercentageExpKey, 0f);
        currentExp = Finite(percentageExp * levelExp);
        checkLevelExperience(levelInCurrentWorld());
    }

    public string levelRangeString() => levelRangeString(level);

    /// <summary>The level bracket reported with progress events.</summary>
    public static string levelRangeString(int level)
    {
        if (level < 6) return "1-5";
        if (level <= 10) return "6-10";
        if (level < 16) return "11-15";
        if (level <= 20) return "16-20";
        if (level <= 30) return "21-30";
        // Tens brackets: 31-40, 41-50, ...
        int x = (level - 1) / 10 * 10;
        return (x + 1) + "-" + (x + 10);
    }

    /// <summary>True while the level-up buttons are shown.</summary>
    public bool LevelUpAvailable => buttonsShown;

    private void ShowButtons(bool visible)
    {
        buttonsShown = visible;
        foreach (var b in levelUpButton) b.SetActive(visible);
    }
}
