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

    public override float BasePriceAt(int level)
    {
        var list = PriceList;
        float price = list[0];
        for (int i = 0; i < level; i++)
            price = i + 1 < list.Length ? list[i + 1] : price * PriceFactor;
        if (Prefs.GetInt(SaveKeys.Vip, 0) == 1) price *= 0.97f;
        return price;
    }

    /// <summary>The club's price labels keep their font size.</summary>
    protected override void ShowPrice(float price)
    {
        string text = CoinManager.displayPrice(price);
        foreach (var l in priceText) l.Text = text;
    }

    public override void checkTextAndButtons()
    {
        string level = LevelTextValue;
        foreach (var l in levelText) l.Text = level;
        string bar = BottomBarTextValue;
        foreach (var l in levelTextBottomBar) l.Text = bar;
        string next = NextLevelTextValue;
        foreach (var l in nextLevelText) l.Text = next;
        checkPriceOptimization();
    }

    /// <summary>Whether the track waits for something else before its next level can be bought.</summary>
    protected virtual bool Locked => false;

    protected virtual void ShowLocked(bool visible) { }

    public override void checkPriceOptimization()
    {
        foreach (var o in upgradePossible) o.SetActive(false);
        foreach (var o in maxLevelButton) o.SetActive(false);
        ShowLocked(false);
        float coins = CoinsNow;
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
        else if (coins >= currentPrice)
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
