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

    /// <summary>
    /// Shows the button face the track's state asks for. Each face is switched once to where it ends, never off and
    /// on again: this runs whenever coins come in, and a face flickered off and on tells the interface it changed.
    /// </summary>
    public override void checkPriceOptimization()
    {
        var plan = RefreshPlanLabels();
        bool atMax = currentLevel >= maxLevel;
        bool locked = !atMax && Locked;
        bool open = !atMax && !locked;
        nextLevelDisplay?.SetActive(!atMax);
        maxDisplay?.SetActive(atMax);
        priceDisplay?.SetActive(open);
        ShowLocked(locked);
        foreach (var o in maxLevelButton) o.SetActive(atMax);
        // A face that cannot be paid is the one that can, with the grey one over it.
        foreach (var o in upgradePossible) o.SetActive(open);
        foreach (var o in upgradeNotPossible) o.SetActive(open && !plan.Affordable);
        CheckUpgrades.Instance?.SetFlag(Group, Slot, open && plan.Affordable ? 1 : 0);
        AfterButtons();
    }

    protected virtual void AfterButtons() { }
}
