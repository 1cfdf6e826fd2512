using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>The panels of the level-up, worlds, world-unlocked, like, rate and exit popups, and the level-up burst.</summary>
public sealed partial class MenusAnimator
{
    /// <summary>Makes one celebration burst under the given parent (scene data).</summary>
    public Func<Transform, GameObject>? explosionLevelUp;
    /// <summary>Where the burst goes; the object that carries this component when not set.</summary>
    public Transform? explosionParent;

    /// <summary>Fills the level-up panel's news of what the level opens (scene data).</summary>
    public Action? levelUpRefresh;

    public void openLevelUpMenu()
    {
        show(levelUpMenu, true);
        levelUpRefresh?.Invoke();
    }

    public void closeLevelUpMenu() => show(levelUpMenu, false);

    public void openWorldsMenu()
    {
        show(worldsMenu, true);
        Worlds.Instance?.updateButtons();
    }

    public void closeWorldsMenu() => show(worldsMenu, false);
    /// <summary>Fills the world-unlocked panel with the world just opened (scene data).</summary>
    public Action? worldUnlockRefresh;

    public void openWorldUnlockMenu()
    {
        show(worldUnlockMenu, true);
        worldUnlockRefresh?.Invoke();
    }

    public void closeWorldUnlockMenu() => show(worldUnlockMenu, false);
    public void openAskLikeMenu() => show(askLikeMenu, true);
    public void closeAskLikeMenu() => show(askLikeMenu, false);
    public void openAskRateMenu() => show(askRateMenu, true);
    public void closeAskRateMenu() => show(askRateMenu, false);
    public void openExitMenu() => show(exitMenu, true);
    /// <summary>Also called straight from the menus: the exit panel closes without an animation.</summary>
    public void closeExitMenu() => show(exitMenu, false);

    /// <summary>Where the burst of the world-unlocked popup goes.</summary>
    public Transform? explosionWorldUnlockParent;

    public void worldUnlockExplosion()
    {
        if (explosionLevelUp is null || explosionWorldUnlockParent is null) return;
        explosionLevelUp(explosionWorldUnlockParent);
    }

    /// <summary>A celebration burst at the centre of its parent.</summary>
    public void levelUpExplosion()
    {
        if (explosionLevelUp is null) return;
        var burst = explosionLevelUp(explosionParent ?? Transform);
        burst.Transform.LocalScale = Vector3.One;
    }
}
