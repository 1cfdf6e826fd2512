using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Switches the pages of the upgrade panel (fairway, golfers, carts) and prices the twelve range upgrades again.</summary>
public sealed class MenusBottom : Component
{
    public static MenusBottom? Instance => SceneSingleton<MenusBottom>.Get();

    /// <summary>The tab pages, and the selected and not-selected faces of each tab button.</summary>
    public List<GameObject> menus = new(), buttonsSelected = new(), buttonsNotSelected = new();
    public int currentMenu;

    /// <summary>Told the tab shown after every tab change.</summary>
    public event Action<int>? Changed;

    public void changeMenu(int number)
    {
        for (int i = 0; i < menus.Count; i++)
        {
            menus[i].SetActive(false);
            if (i < buttonsSelected.Count) buttonsSelected[i].SetActive(false);
            if (i < buttonsNotSelected.Count) buttonsNotSelected[i].SetActive(true);
        }
        if (number >= 0 && number < menus.Count)
        {
            menus[number].SetActive(true);
            if (number < buttonsSelected.Count) buttonsSelected[number].SetActive(true);
            if (number < buttonsNotSelected.Count) buttonsNotSelected[number].SetActive(false);
            currentMenu = number;
        }
        Scene.GetService<IUpgradePricing>()?.CheckPrices(club: false);
        Changed?.Invoke(currentMenu);
    }
}
