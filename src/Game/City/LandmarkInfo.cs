using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>A landmark's row in the landmarks screen: its name, steps, bonus and the price of the next step.</summary>
public sealed partial class LandmarkInfo : Component
{
    public int landmarkNumber, currentPrice, currentStep;
    public Label? stepText, rewardText, title, levelLockedText;
    public List<Label> priceText = new();
    public string[] titleString = [];
    public GameObject? upgradeAvailable, upgradeNotAvailable, maxLevel, buildingLocked;

    private Landmarks? landmarks;

    /// <summary>The row follows the landmarks from the moment it is made (it lies in a hidden popup, so it would never start).</summary>
    protected override void Awake()
    {
        landmarks = Landmarks.Instance;
        if (landmarks is not null) landmarks.Changed += updateStatus;
        updateStatus();
    }

    protected override void OnDestroy()
    {
        if (landmarks is not null) landmarks.Changed -= updateStatus;
    }

    protected override void Update()
    {
        // The wallet changes while the screen is open: the buy face follows it.
        if (landmarks is null || currentStep >= Landmarks.MaxSteps || landmarks.Locked(landmarkNumber)) return;
        bool can = CityUpgrade.Balance >= currentPrice;
        if (upgradeAvailable is not null && upgradeAvailable.ActiveSelf != can) { upgradeAvailable.SetActive(can); upgradeNotAvailable?.SetActive(!can); }
    }

    public void updateStatus()
    {
        var l = Landmarks.Instance;
        if (l is null) return;
        int n = landmarkNumber;
        currentPrice = l.currentPrices[n];
        currentStep = l.currentSteps[n];
        bool locked = l.Locked(n);
        buildingLocked?.SetActive(locked);
        if (levelLockedText is not null) levelLockedText.Text = locked ? "Unlock at level " + l.landmarksUnlockCityLevel[n] : "";
        if (rewardText is not null) rewardText.Text = "+" + l.currentBonusValue[n] + "% " + l.BonusTypeName(n);
        if (stepText is not null) stepText.Text = "STEP " + currentStep + "/4";
        foreach (var p in priceText) p.Text = "$" + displayPrice(currentPrice);
        if (title is not null && n < titleString.Length) title.Text = titleString[n];
        maxLevel?.SetActive(false);
        upgradeAvailable?.SetActive(false);
        upgradeNotAvailable?.SetActive(false);
        if (locked) return;
        if (currentStep >= Landmarks.MaxSteps) { maxLevel?.SetActive(true); return; }
        bool can = CityUpgrade.Balance >= currentPrice;
        upgradeAvailable?.SetActive(can);
        upgradeNotAvailable?.SetActive(!can);
    }

    public void upgrade() => Landmarks.Instance?.upgrade(landmarkNumber);
}
