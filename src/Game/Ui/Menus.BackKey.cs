using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>The back key (Escape) and the exit confirmation.</summary>
public sealed partial class Menus
{
    protected override void Update()
    {
        if (Scene.Input.WasPressed(Key.Escape)) BackKey();
        animator.Update();
    }

    /// <summary>With a popup over the range the back key only closes the exit confirmation; otherwise it asks to quit.</summary>
    public void BackKey()
    {
        if (menuOpen || inExitMenu)
        {
            if (inExitMenu) closeExitMenu();
            return;
        }
        openExitMenu();
    }

    public void openExitMenu()
    {
        animator.SetTrigger("exitAnim");
        inExitMenu = true;
    }

    /// <summary>The exit confirmation closes at once, without an animation.</summary>
    public void closeExitMenu()
    {
        inExitMenu = false;
        animator.Hide("exitAnim");
        MenusAnimator.Instance?.closeExitMenu();
    }

    /// <summary>The confirmation's quit button: the confirmation closes and the application is asked to quit.</summary>
    public void exitApp()
    {
        closeExitMenu();
        Scene.GetService<IGameApplication>()?.RequestQuit();
    }
}
