namespace DrivingRange.Game.Upgrades;

/// <summary>The highest level of every upgrade track, by its saved key without the world index.</summary>
public static class TrackLevelBounds
{
    public static readonly IReadOnlyList<(string Key, int MaxLevel)> All =
    [
        ("fairwayCapacity", UpgradeTrack.OpenTrackMaxLevel), ("fairwayBallValue", UpgradeTrack.OpenTrackMaxLevel),
        ("fairwayStock", UpgradeTrack.OpenTrackMaxLevel), ("fairwayGoldenBall", UpgradeTrack.OpenTrackMaxLevel),
        ("golferPower", UpgradeTrack.OpenTrackMaxLevel), ("golferShootRate", UpgradeTrack.OpenTrackMaxLevel),
        ("golferTargetValue", UpgradeTrack.OpenTrackMaxLevel), ("golferTargetAccuracy", UpgradeTrack.OpenTrackMaxLevel),
        // The cart fleet: level n has n + 1 carts, six levels.
        ("carsCar", 6), ("carsSpeed", UpgradeTrack.OpenTrackMaxLevel), ("carsCapacity", UpgradeTrack.OpenTrackMaxLevel),
        ("carsTurbo", UpgradeTrack.OpenTrackMaxLevel),
        // The club tracks and their maximum levels.
        ("clubFairwaySize", 3), ("clubTargets", 4), ("clubGolferAccuracy", 10),
    ];
}
