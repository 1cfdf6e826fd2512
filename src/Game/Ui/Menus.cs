using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Opens and closes every popup of the game by firing the popup's named trigger, and keeps the flags that
/// tell the rest of the game what covers the range. It never shows a panel itself: the popup animations
/// call back into <see cref="MenusAnimator"/> for that.
/// </summary>
public sealed partial class Menus : Component, Core.IEconomyMenus
{
    public static Menus? Instance => SceneSingleton<Menus>.Get();

    public bool menuOpen;
    public bool saturdayNightPopUpOpen, doubleEarningsPopUpOpen;
    public bool saturdayNightDoingAnim, doubleEarningsDoingAnim;
    public bool rewardCarPopUpOpen;
    public bool inWorldsMenu { get; set; }
    public bool inExitMenu;
    public List<GameObject> handWorld = new();

    /// <summary>The popups' state machines: the main popups, the timed bonus's offer, the fever night's call to action.</summary>
    public PopupAnimators animator = new();
    public PopupAnimators animatorBonus = new(), animator2 = new();

    public void openClubMenu() => Open(PopupCatalog.Club);

    public void closeClubMenu()
    {
        Close(PopupCatalog.Club);
        PopUpInterstitial();
    }

    /// <summary>Throws, when the scene is built, for a popup of the catalog that no builder built.</summary>
    public void RequireEveryPopupBuilt()
    {
        var missing = PopupCatalog.All.Where(p => !animator.Answers(p) && !animatorBonus.Answers(p) && !animator2.Answers(p)).ToArray();
        if (missing.Length > 0)
            throw new InvalidOperationException("popups declared but not built: " + string.Join(", ", missing.Select(p => p.Name)));
    }

    /// <summary>Closing some popups may ask for an interstitial, when the remote switch allows it.</summary>
    public void PopUpInterstitial()
    {
        if (Prefs.GetInt("Interstitial_ClosePopup", 0) != 1) return;
        var ads = Services.Ads.Instance;
        ads?.interstitialPopUpShow();
        ads?.ShowInterstitial();
    }
}
