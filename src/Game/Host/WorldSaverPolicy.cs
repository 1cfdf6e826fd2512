namespace DrivingRange.Game.Host;

/// <summary>
/// Plays as <see cref="CheapestFirstPolicy"/>, except that once the level allows the next world the policy stops
/// buying and saves the balance until it pays for that world (opening a world spends nothing, but asks for a balance).
/// </summary>
public sealed class WorldSaverPolicy : CheapestFirstPolicy
{
    protected override bool Saving(AutoplayHands hands) => hands.NextWorld is not null;
}
