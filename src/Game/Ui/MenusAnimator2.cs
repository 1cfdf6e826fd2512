using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Shows and hides the fever call-to-action button at the key frames of its animation (the button comes with the fever night; until then nothing is built for it).</summary>
public sealed class MenusAnimator2 : Component
{
    public static MenusAnimator2? Instance => SceneSingleton<MenusAnimator2>.Get();

    public GameObject? saturdayNightClickButton;

    public void openSaturdayNightClickButton() => saturdayNightClickButton?.SetActive(true);

    /// <summary>Once the button is gone the fever and double-earnings buttons may be offered again.</summary>
    public void closeSaturdayNightClickButton()
    {
        saturdayNightClickButton?.SetActive(false);
        if (Menus.Instance is { } menus)
        {
            menus.saturdayNightDoingAnim = false;
            menus.doubleEarningsDoingAnim = false;
        }
    }
}
