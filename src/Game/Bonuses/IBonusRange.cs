namespace DrivingRange.Game.Incentives;

/// <summary>What the timed bonuses and the drone reach on the range (the range answers).</summary>
public interface IBonusRange
{
    /// <summary>Every golfer switches to the tiger swing (true) or back to the normal one (false).</summary>
    void TigerMode(bool on);
    /// <summary>Every cart takes its speed and trails again, with or without the crazy cart.</summary>
    void CrazyCarChanged();
    /// <summary>Every rain ball on the range fades out and goes back to its pool.</summary>
    void FadeRain();
    /// <summary>The golfer places bought in the current world.</summary>
    int NumberOfGolfers { get; }
    /// <summary>Whether the range is on screen with nothing over it (not another view such as the city, no popup): offers and drones wait for it.</summary>
    bool Uncovered { get; }
}
