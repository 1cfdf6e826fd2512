namespace DrivingRange.Game.Ui;

/// <summary>What the testers' console reaches among the bonuses (the bonuses answer).</summary>
public interface ITesterBonuses
{
    /// <summary>A drone comes in the next frame.</summary>
    void SendDrone();
}
