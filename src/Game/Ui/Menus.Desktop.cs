using DrivingRange.Game.Core;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>The popups of the desktop controls: the pause and the list of keys.</summary>
public sealed partial class Menus
{
    /// <summary>Pauses the game at once; the PAUSED overlay says so until it is closed.</summary>
    public void openPauseMenu()
    {
        if (GamePause.Instance is not { } pause) return;
        pause.pause();
        Open(PopupCatalog.Pause);
    }

    /// <summary>The game goes on where it stood.</summary>
    public void closePauseMenu()
    {
        Close(PopupCatalog.Pause);
        GamePause.Instance?.resume();
    }

    public void openKeysMenu() => Open(PopupCatalog.Keys);

    public void closeKeysMenu() => Close(PopupCatalog.Keys);
}
