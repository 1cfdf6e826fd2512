using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>One upgrade track as the scene orders and shows it.</summary>
/// <param name="Slot">Its place among its group's hint flags, and its row on the group's page.</param>
/// <param name="ReloadRank">Its turn in a world switch: 0 before the range is rebuilt, then in rising order.</param>
/// <param name="Does">What the track does, in a line, for its tooltip.</param>
public sealed record TrackRow(Type Track, UpgradeGroup Group, int Slot, int ReloadRank, string Name, string Caption, string Icon, string Does);

/// <summary>
/// The upgrade tracks, listed in the order every coin change refreshes them, with their hint slots, their
/// turn in a world switch and what their rows show; and the price lists of the capped club tracks.
/// </summary>
public static class TrackSceneData
{
    public static readonly TrackRow[] Rows =
    [
        new(typeof(FairwayCapacity), UpgradeGroup.Fairway, 0, 4, "Bucket size", "balls per bucket", "bucket", "The balls a golfer takes in one bucket"),
        new(typeof(FairwayStock), UpgradeGroup.Fairway, 2, 3, "Ball stock", "balls in stock", "balls", "The balls the clubhouse can hold"),
        new(typeof(FairwayBallValue), UpgradeGroup.Fairway, 1, 5, "Ball value", "per ball", "coin", "What every ball collected pays"),
        new(typeof(FairwayGoldenBall), UpgradeGroup.Fairway, 3, 6, "Golden balls", "pay double", "goldball", "Golden balls pay double"),
        new(typeof(GolferPower), UpgradeGroup.Golfers, 1, 7, "Power", "longer shots", "golfer", "How far the golfers hit"),
        new(typeof(GolferShootRate), UpgradeGroup.Golfers, 0, 8, "Shot rate", "faster swings", "shotrate", "How quickly a golfer swings again"),
        new(typeof(GolferTargetValue), UpgradeGroup.Golfers, 2, 9, "Target value", "target payout", "star", "What a ball on a target pays extra"),
        new(typeof(GolferTargetAccuracy), UpgradeGroup.Golfers, 3, 10, "Target aim", "shots at targets", "aim", "How often a shot aims at a target"),
        new(typeof(CarsCar), UpgradeGroup.Carts, 0, 0, "Carts", "on the range", "cart", "More carts collect the balls sooner"),
        new(typeof(CarsSpeed), UpgradeGroup.Carts, 1, 11, "Cart speed", "faster driving", "speed", "How fast the carts drive and turn"),
        new(typeof(CarsTurbo), UpgradeGroup.Carts, 3, 12, "Turbo", "tap a cart", "turbo", "The turbo of a cart you tap"),
        new(typeof(CarsCapacity), UpgradeGroup.Carts, 2, 13, "Cart load", "balls per cart", "cartload", "The balls a cart carries back"),
        new(typeof(ClubFairwaySize), UpgradeGroup.Club, 0, 1, "Fairway size", "A longer fairway: longer shots, more room", "fairway", "Longer shots, and room for targets"),
        new(typeof(ClubTargets), UpgradeGroup.Club, 1, 2, "Targets", "Targets on the fairway pay extra", "target", "Targets on the fairway pay extra"),
        new(typeof(ClubGolferAccuracy), UpgradeGroup.Club, 2, 14, "Gardener", "+1% of shots go for a hole", "gardener", "Well-kept greens draw shots to the holes"),
    ];

    /// <summary>The level-0 price of each capped track followed by the prices of its next levels.</summary>
    public static readonly float[] FairwaySizePrices = [50_000f, 500_000f, 5_000_000f, 50_000_000f];
    public static readonly float[] TargetsPrices = [10_000f, 250_000f, 1_000_000f, 10_000_000f, 20_000_000f];
    public static readonly float[] GardenerPrices = [5_000f, 20_000f, 100_000f, 500_000f, 1_000_000f, 5_000_000f];
    /// <summary>The gardener's price grows by this much a level once its list has run out.</summary>
    public const float GardenerPriceFactor = 1.4f;

    /// <summary>The tabs of the upgrade panel, one group each, left to right.</summary>
    public static readonly UpgradeGroup[] PanelPages = [UpgradeGroup.Fairway, UpgradeGroup.Golfers, UpgradeGroup.Carts];

    public static IEnumerable<TrackRow> OfGroup(UpgradeGroup group) =>
        Rows.Where(r => r.Group == group).OrderBy(r => r.Slot);
}
