using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>The back key (Escape) and the exit confirmation.</summary>
public sealed partial class Menus
{
    protected override void Update()
    {
        // While a text field has the keyboard, Escape belongs to it.
        if (Scene.Input.WasPressed(Key.Escape) && !Scene.Input.KeyboardCaptured) BackKey();
        animator.Update();
    }

    /// <summary>
    /// The back key closes the testers' console when it is open; with a popup on screen it closes the popup on top
    /// (the exit confirmation too); otherwise it asks to quit.
    /// </summary>
    public void BackKey()
    {
        if (Console.Instance is { IsOpen: true } console)
        {
            console.Close();
            return;
        }
        if (animator.Back()) return;
        if (inExitMenu) closeExitMenu();
        else if (!menuOpen) openExitMenu();
    }

    public void openExitMenu()
    {
        Open(PopupCatalog.Exit);
        inExitMenu = true;
    }

    /// <summary>The exit confirmation closes at once, without an animation.</summary>
    public void closeExitMenu()
    {
        inExitMenu = false;
        animator.Hide(PopupCatalog.Exit.OpenTrigger);
        MenusAnimator.Instance?.closeExitMenu();
    }

    /// <summary>The confirmation's quit button: the confirmation closes and the application is asked to quit.</summary>
    public void exitApp()
    {
        closeExitMenu();
        Scene.GetService<IGameApplication>()?.RequestQuit();
    }
}
