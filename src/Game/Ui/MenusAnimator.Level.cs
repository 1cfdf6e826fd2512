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
    public Transform? ExplosionParent;

    /// <summary>Fills the level-up panel's news of what the level opens (scene data).</summary>
    public Action? LevelUpRefresh;

    public void openLevelUpMenu()
    {
        Show(levelUpMenu, true);
        LevelUpRefresh?.Invoke();
    }

    public void closeLevelUpMenu() => Show(levelUpMenu, false);

    public void openWorldsMenu()
    {
        Show(worldsMenu, true);
        Worlds.Instance?.updateButtons();
    }

    public void closeWorldsMenu() => Show(worldsMenu, false);
    /// <summary>Fills the world-unlocked panel with the world just opened (scene data).</summary>
    public Action? WorldUnlockRefresh;

    public void openWorldUnlockMenu()
    {
        Show(worldUnlockMenu, true);
        WorldUnlockRefresh?.Invoke();
    }

    public void closeWorldUnlockMenu() => Show(worldUnlockMenu, false);
    public void openAskLikeMenu() => Show(askLikeMenu, true);
    public void closeAskLikeMenu() => Show(askLikeMenu, false);
    public void openAskRateMenu() => Show(askRateMenu, true);
    public void closeAskRateMenu() => Show(askRateMenu, false);
    public void openExitMenu() => Show(exitMenu, true);
    /// <summary>Also called straight from the menus: the exit panel closes without an animation.</summary>
    public void closeExitMenu() => Show(exitMenu, false);

    /// <summary>Where the burst of the world-unlocked popup goes.</summary>
    public Transform? ExplosionWorldUnlockParent;

    public void WorldUnlockExplosion()
    {
        if (explosionLevelUp is null || ExplosionWorldUnlockParent is null) return;
        explosionLevelUp(ExplosionWorldUnlockParent);
    }

    /// <summary>A celebration burst at the centre of its parent.</summary>
    public void levelUpExplosion()
    {
        if (explosionLevelUp is null) return;
        var burst = explosionLevelUp(ExplosionParent ?? Transform);
        burst.Transform.LocalScale = Vector3.One;
    }
}
