using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Host;

/// <summary>
/// Something on sale: the next level of an upgrade track, or the next golfer place (<see cref="Place"/> is its
/// number, -1 for a track). <see cref="Name"/> is the track's saved key or "place" and the number.
/// </summary>
public sealed record AutoplayOffer(string Name, float Price, UpgradeTrack? Track, int Place);
