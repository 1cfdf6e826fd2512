using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Upgrades;

/// <summary>
/// A capped upgrade of the club popup: a fixed maximum level, its own price list (and a growth factor once
/// the list runs out), a small discount for members, and a buy button with a maximum face besides the
/// affordable and unaffordable ones. The level labels show the level over the maximum.
/// </summary>
public abstract class ClubTrack : UpgradeTrack
{
    public int maxLevel;
    /// <summary>The short level label of the bottom bar.</summary>
    public List<Label> levelTextBottomBar = new();
    public GameObject? priceDisplay, maxDisplay, nextLevelDisplay;
    /// <summary>The button face shown at the maximum level.</summary>
    public List<GameObject> maxLevelButton = new();

    /// <summary>The level-0 price followed by the prices of the next levels (scene data).</summary>
    public float[] PriceList = [0f];
    /// <summary>Growth per level once the list has run out (scene data).</summary>
    public float PriceFactor = 1f;
    public abstract string BottomBarTextValue { get; }

    public override bool CanBuyMore => currentLevel < maxLevel;

    /// <summary>The levels up to the maximum (and, for a track that waits, up to where it waits).</summary>
    public override int LevelsLeft => Math.Max(0, maxLevel - currentLevel);

    protected override float FirstRawPrice => PriceList[0];

    protected override float NextRawPrice(float price, int step) => step + 1 < PriceList.Length ? PriceList[step + 1] : price * PriceFactor;

    protected override float AdjustedPrice(float raw) => Prefs.GetInt(SaveKeys.Vip, 0) == 1 ? raw * 0.97f : raw;

    public override void checkTextAndButtons()
    {
        string bar = BottomBarTextValue;
        foreach (var l in levelTextBottomBar) l.Text = bar;
        base.checkTextAndButtons();
    }

    /// <summary>Whether the track waits for something else before its next level can be bought.</summary>
    protected virtual bool Locked => false;

    protected virtual void ShowLocked(bool visible) { }

    public override void checkPriceOptimization()
    {
        var plan = RefreshPlanLabels();
        foreach (var o in upgradePossible) o.SetActive(false);
        foreach (var o in maxLevelButton) o.SetActive(false);
        ShowLocked(false);
        bool atMax = currentLevel >= maxLevel;
        nextLevelDisplay?.SetActive(!atMax);
        maxDisplay?.SetActive(atMax);
        priceDisplay?.SetActive(!atMax && !Locked);

        int flag = 0;
        if (atMax)
        {
            foreach (var o in maxLevelButton) o.SetActive(true);
            foreach (var o in upgradeNotPossible) o.SetActive(false);
        }
        else if (Locked)
        {
            ShowLocked(true);
            foreach (var o in upgradeNotPossible) o.SetActive(false);
        }
        else if (plan.Affordable)
        {
            foreach (var o in upgradePossible) o.SetActive(true);
            foreach (var o in upgradeNotPossible) o.SetActive(false);
            flag = 1;
        }
        else
        {
            foreach (var o in upgradePossible) o.SetActive(true);
            foreach (var o in upgradeNotPossible) o.SetActive(true);
        }
        CheckUpgrades.Instance?.SetFlag(Group, Slot, flag);
        AfterButtons();
    }

    protected virtual void AfterButtons() { }
}
