using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>The bonuses' answer to the testers' console.</summary>
public sealed class TesterBonuses : ITesterBonuses
{
    public void SendDrone() => BonusDrone.Instance?.droneConsole();
}
