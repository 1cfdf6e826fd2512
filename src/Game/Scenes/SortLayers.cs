namespace DrivingRange.Game.Scenes;

/// <summary>Draw layers of the world, back to front.</summary>
public static class SortLayers
{
    public const int Ground = 0;
    public const int Buildings = 10;
    public const int Targets = 15;
    /// <summary>The shadow of the flying drone, on the ground under golfers and carts.</summary>
    public const int DroneShadow = 18;
    public const int BallsGround = 20;
    public const int Golfers = 30;
    public const int Carts = 40;
    /// <summary>The city's night overlay, over the streets and cars, and the lights that shine through it.</summary>
    public const int Night = 45, NightLights = 46;
    public const int BallsAir = 50;
    public const int Badges = 60;
    public const int Effects = 70;
    /// <summary>The drone, flying over the range.</summary>
    public const int Drone = 75;
    public const int FloatingTexts = 80;
    /// <summary>The pointing hands of the first-time tips, over everything on the range.</summary>
    public const int Hints = 90;
}
