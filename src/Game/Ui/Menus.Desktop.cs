using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>The popups of the desktop controls: the pause and the list of keys.</summary>
public sealed partial class Menus
{
    /// <summary>Pauses the game at once; the PAUSED overlay says so until it is closed.</summary>
    public void openPauseMenu()
    {
        if (GamePause.Instance is not { } pause) return;
        pause.pause();
        animator.SetTrigger("pauseMenuAnim");
        menuOpen = true;
    }

    /// <summary>The game goes on where it stood.</summary>
    public void closePauseMenu()
    {
        animator.SetTrigger("pauseMenuClose");
        menuOpen = false;
        GamePause.Instance?.resume();
    }

    public void openKeysMenu()
    {
        animator.SetTrigger("keysMenuAnim");
        menuOpen = true;
    }

    public void closeKeysMenu()
    {
        animator.SetTrigger("keysMenuClose");
        menuOpen = false;
    }
}
