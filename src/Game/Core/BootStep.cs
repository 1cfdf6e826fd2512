using DrivingRange.Engine;
namespace DrivingRange.Game.Core;

/// <summary>Work done once per launch before the game scene loads.</summary>
public static class BootStep
{
    /// <summary>Moves a balance saved before worlds existed (unsuffixed "coins") into world 0.</summary>
    public static void MoveLegacyBalance(SaveStore store)
    {
        float legacy = store.getFloat(SaveKeys.LegacyCoins, 0f);
        if (legacy > 0f)
        {
            store.setFloat(SaveKeys.Coins(0), legacy);
            store.setFloat(SaveKeys.LegacyCoins, 0f);
        }
    }
}
