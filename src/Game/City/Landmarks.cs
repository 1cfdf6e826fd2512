using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>
/// The city's five landmarks, each built in four paid steps and opened one after another with the player's
/// level. The first landmark's bonus raises every fare and tip of the city; the others show theirs.
/// </summary>
public sealed class Landmarks : Component
{
    public static Landmarks? Instance => SceneSingleton<Landmarks>.Get();

    public const int Count = CityKeys.LandmarkCount, MaxSteps = 4;

    public int fareBonus;
    public int[][] startPriceMonument = Enumerable.Range(0, Count).Select(_ => new[] { 1000, 2000, 3000, 5000, 12000 }).ToArray();
    public int[][] bonusMonumentValue = Enumerable.Range(0, Count).Select(_ => new[] { 5, 10, 15, 20, 25 }).ToArray();
    public int[] currentPrices = new int[Count], currentSteps = new int[Count], currentBonusValue = new int[Count];
    public int[] bonusType = new int[Count];
    public string[] bonusTypeString = ["revenue", "customers", "faster level-up", "faster level-up", "faster level-up"];
    public int[] landmarksUnlockCityLevel = new int[Count];
    /// <summary>1 while the player's level is below the landmark's unlock level.</summary>
    public int[] landmarksUnlocked = new int[Count];
    public GameObject?[] buttonLandmark = new GameObject?[Count], buttonOpen = new GameObject?[Count], buttonName = new GameObject?[Count];
    /// <summary>Told whenever the landmarks changed (the panels and the map refresh).</summary>
    public event Action? Changed;

    /// <summary>The tables of the first city.</summary>
    public static readonly int[][] City0Prices =
    [
        [1000, 1200, 1440, 1728, 2074], [5000, 6000, 7200, 8640, 10368], [10000, 12000, 14400, 17280, 20736],
        [15000, 18000, 21600, 25920, 31104], [20000, 24000, 28800, 34560, 41472],
    ];
    public static readonly int[][] City0Bonus =
    [
        [0, 5, 10, 15, 20], [0, 5, 10, 15, 20], [0, 5, 10, 15, 20], [0, 10, 15, 25, 50], [0, 10, 20, 30, 40],
    ];
    public static readonly int[] City0Types = [0, 2, 1, 0, 1];
    public static readonly int[] City0UnlockLevels = [0, 5, 10, 20, 30];

    private Level? level;

    protected override void Awake() => getSavedStatus();

    /// <summary>A new level may open a landmark, also while the city is on screen.</summary>
    protected override void Start()
    {
        level = Core.Level.Instance;
        if (level is not null) level.LevelChanged += getSavedStatus;
    }

    protected override void OnDestroy()
    {
        if (level is not null) level.LevelChanged -= getSavedStatus;
    }

    /// <summary>The player's level as saved (the level component may not have read it yet while the scene starts).</summary>
    public static int PlayerLevel => Prefs.GetInt(SaveKeys.Level, 0);

    /// <summary>Reads every landmark's steps and works out prices, bonuses and what is locked.</summary>
    public void getSavedStatus()
    {
        int city = CostumerManager.CityNumber;
        for (int n = 0; n < Count; n++) currentSteps[n] = Math.Clamp(Prefs.GetInt(CityKeys.LandmarkStep(n, city), 0), 0, MaxSteps);
        if (city == 0)
        {
            for (int n = 0; n < Count; n++)
            {
                startPriceMonument[n] = City0Prices[n];
                bonusMonumentValue[n] = City0Bonus[n];
                bonusType[n] = City0Types[n];
                landmarksUnlockCityLevel[n] = City0UnlockLevels[n];
                landmarksUnlocked[n] = PlayerLevel < landmarksUnlockCityLevel[n] ? 1 : 0;
            }
        }
        for (int n = 0; n < Count; n++)
        {
            currentPrices[n] = startPriceMonument[n][currentSteps[n]];
            currentBonusValue[n] = bonusMonumentValue[n][currentSteps[n]];
        }
        checkButtons();
    }

    public bool Locked(int n) => landmarksUnlocked[n] == 1;
    public bool Opened(int n) => Prefs.GetInt(CityKeys.LandmarkOpen(n, CostumerManager.CityNumber), 0) == 1;
    public string BonusTypeName(int n) => bonusTypeString[bonusType[n]];

    /// <summary>Whether a balance pays the next step of a landmark that is open to building.</summary>
    public bool AnyAffordable(float balance)
    {
        for (int n = 0; n < Count; n++)
            if (!Locked(n) && currentSteps[n] < MaxSteps && balance >= currentPrices[n]) return true;
        return false;
    }

    public void updateBonus() => fareBonus = bonusMonumentValue[0][currentSteps[0]];

    /// <summary>Builds the next step of landmark n when the wallet covers it.</summary>
    public void upgrade(int n)
    {
        if (n < 0 || n >= Count || Locked(n) || currentSteps[n] >= MaxSteps) return;
        if (CityUpgrade.Balance < currentPrices[n]) return;
        CoinManager.Instance?.addCoins(-currentPrices[n]);
        Prefs.SetInt(CityKeys.LandmarkStep(n, CostumerManager.CityNumber), currentSteps[n] + 1);
        Achieve.Changed(AchievementWatch.LandmarkSteps, n);
        getSavedStatus();
    }

    public void checkButtons()
    {
        for (int n = 0; n < Count; n++)
        {
            bool done = currentSteps[n] == MaxSteps, opened = Opened(n);
            buttonLandmark[n]?.SetActive(!done && !Locked(n));
            buttonOpen[n]?.SetActive(done && !opened);
            buttonName[n]?.SetActive(done && opened);
        }
        updateMonuments();
    }

    public void updateMonuments()
    {
        updateBonus();
        Changed?.Invoke();
    }

    /// <summary>A completed landmark opens once: the confetti, then its name is shown for good.</summary>
    public bool openMonument(int n)
    {
        if (currentSteps[n] < MaxSteps || Opened(n)) return false;
        Prefs.SetInt(CityKeys.LandmarkOpen(n, CostumerManager.CityNumber), 1);
        checkButtons();
        return true;
    }
}
