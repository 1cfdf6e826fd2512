namespace DrivingRange.Game.Host;

/// <summary>A simple way of playing the game for a balancing run, asked once a look what to press.</summary>
public interface IAutoplayPolicy
{
    /// <summary>One look at the game: the policy presses what it chooses, through the player's hands.</summary>
    void Decide(AutoplayHands hands);
}
