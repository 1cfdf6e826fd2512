using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>The panels of the pause and of the list of keys.</summary>
public sealed partial class MenusAnimator
{
    public GameObject? pauseMenu, keysMenu;

    public void openPauseMenu() => Show(pauseMenu, true);
    public void closePauseMenu() => Show(pauseMenu, false);
    public void openKeysMenu() => Show(keysMenu, true);
    public void closeKeysMenu() => Show(keysMenu, false);
}
