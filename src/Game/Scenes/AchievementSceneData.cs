using System.Numerics;
using DrivingRange.Game.Achievements;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Every achievement of the game, in the order the popup lists them, with the dollars each pays; and how the popup
/// and the toast are laid out. The first few come within minutes of a new game (so the shop is open to a player with
/// dollars at level 5), the tracks and places through the first course, the rest over the later courses, the city
/// and long play; the later and harder one is, the more it pays.
/// </summary>
public static class AchievementSceneData
{
    private static AchievementGoal Counted(Tally tally) => new(AchievementWatch.Count, (int)tally);
    private static AchievementGoal Only(AchievementWatch watch) => new(watch);
    private static AchievementGoal Coins(int world) => new(AchievementWatch.CoinsEarned, world);
    private static AchievementGoal Landmark(int n) => new(AchievementWatch.LandmarkSteps, n);

    /// <summary>The level of one upgrade track, named by its class (a track the scene does not list fails here at once).</summary>
    private static AchievementGoal Track<T>() where T : UpgradeTrack
    {
        int row = Array.FindIndex(TrackSceneData.Rows, r => r.Track == typeof(T));
        if (row < 0) throw new InvalidOperationException($"{typeof(T).Name} is not among the scene's upgrade tracks");
        return new AchievementGoal(AchievementWatch.TrackLevel, row);
    }

    private static string World(int w) => WorldSceneData.Worlds[w].Name;
    private static string LandmarkName(int n) => CitySceneData.LandmarkNames[n];

    public static readonly Achievement[] Catalog =
    [
        // The first purchases and the tee line.
        new("firstUpgrade", "First Upgrade", "Buy your first upgrade.", Counted(Tally.UpgradesBought), 1, 2),
        new("secondGolfer", "Company on the Tee", "Open a second golfer place.", Only(AchievementWatch.GolferPlaces), 2, 2),
        new("fullTeeLine", "Full Tee Line", "Open all ten golfer places of a course.", Only(AchievementWatch.GolferPlaces), 10, 8),

        // Levels.
        new("level5", "Getting Started", "Reach level 5.", Only(AchievementWatch.Level), 5, 3),
        new("level20", "Club Member", "Reach level 20.", Only(AchievementWatch.Level), 20, 5),
        new("level50", "Club Legend", "Reach level 50.", Only(AchievementWatch.Level), 50, 10),

        // Shots.
        new("balls1k", "Warming Up", "Strike 1,000 balls.", Counted(Tally.BallsStruck), 1_000, 2),
        new("balls100k", "Ball Machine", "Strike 100,000 balls.", Counted(Tally.BallsStruck), 100_000, 8),
        new("holes100", "Hole in One Hundred", "Sink 100 balls in the holes.", Counted(Tally.HolesHit), 100, 3),
        new("targets1k", "Sharpshooter", "Hit 1,000 targets.", Counted(Tally.TargetsHit), 1_000, 5),

        // Every upgrade track at a milestone.
        new("bucketSize", "Big Buckets", "Raise the bucket size to level 40.", Track<FairwayCapacity>(), 40, 3),
        new("ballStock", "Well Stocked", "Raise the ball stock to level 40.", Track<FairwayStock>(), 40, 3),
        new("ballValue", "Pay Dirt", "Raise the ball value to level 50.", Track<FairwayBallValue>(), 50, 3),
        new("goldenBalls", "Gold Rush", "Raise the golden balls to level 40.", Track<FairwayGoldenBall>(), 40, 3),
        new("power", "Long Hitters", "Raise the golfers' power to level 40.", Track<GolferPower>(), 40, 3),
        new("shotRate", "Rapid Fire", "Raise the shot rate to level 50.", Track<GolferShootRate>(), 50, 3),
        new("targetValue", "Bullseye Bonus", "Raise the target value to level 40.", Track<GolferTargetValue>(), 40, 3),
        new("targetAim", "Eagle Eye", "Raise the target aim to level 40.", Track<GolferTargetAccuracy>(), 40, 3),
        new("fleet", "Cart Fleet", "Buy three more carts for a range.", Track<CarsCar>(), 3, 5),
        new("cartSpeed", "Speed Demons", "Raise the cart speed to level 40.", Track<CarsSpeed>(), 40, 3),
        new("turbo", "Turbo Charged", "Raise the turbo to level 40.", Track<CarsTurbo>(), 40, 3),
        new("cartLoad", "Heavy Haulers", "Raise the cart load to level 50.", Track<CarsCapacity>(), 50, 3),
        new("clubComplete", "Clubhouse Complete", "Buy every club upgrade to its top on one course.",
            new AchievementGoal(AchievementWatch.TracksAtTop, (int)UpgradeGroup.Club), 3, 8),

        // The courses.
        new("world2", "Second Course", "Open " + World(1) + ".", Only(AchievementWatch.WorldsOpen), 2, 5),
        new("world3", "Third Course", "Open " + World(2) + ".", Only(AchievementWatch.WorldsOpen), 3, 8),
        new("world4", "Fourth Course", "Open " + World(3) + ".", Only(AchievementWatch.WorldsOpen), 4, 12),
        new("coins1M", "Millionaire", "Earn 1M coins on " + World(0) + ".", Coins(0), 1e6, 2),
        new("coins1B", "Desert Billionaire", "Earn 1B coins on " + World(1) + ".", Coins(1), 1e9, 5),
        new("coins10B", "Snow Fortune", "Earn 10B coins on " + World(2) + ".", Coins(2), 1e10, 8),
        new("coins1T", "Island Treasure", "Earn 1T coins on " + World(3) + ".", Coins(3), 1e12, 12),

        // The city.
        new("taxis5", "Taxi Company", "Raise the taxis to level 5.", Only(AchievementWatch.TaxiLevel), 5, 3),
        new("fares250", "Cabbie", "Deliver 250 taxi fares.", Counted(Tally.FaresPaid), 250, 3),
        new("landmark0", LandmarkName(0), "Build the " + LandmarkName(0) + ".", Landmark(0), City.Landmarks.MaxSteps, 3),
        new("landmark1", LandmarkName(1), "Build the " + LandmarkName(1) + ".", Landmark(1), City.Landmarks.MaxSteps, 3),
        new("landmark2", LandmarkName(2), "Build the " + LandmarkName(2) + ".", Landmark(2), City.Landmarks.MaxSteps, 5),
        new("landmark3", LandmarkName(3), "Build the " + LandmarkName(3) + ".", Landmark(3), City.Landmarks.MaxSteps, 5),
        new("landmark4", LandmarkName(4), "Build the " + LandmarkName(4) + ".", Landmark(4), City.Landmarks.MaxSteps, 8),
        new("feverNight", "Night Fever", "Start a fever night in the city.", Counted(Tally.FeverNights), 1, 3),

        // Bonuses and time played.
        new("bonuses5", "Bonus Hunter", "Take 5 timed bonuses.", Counted(Tally.TimedBonuses), 5, 3),
        new("drones5", "Drone Catcher", "Catch 5 drones.", Counted(Tally.DronesCaught), 5, 3),
        new("played1h", "Regular", "Play for an hour.", Only(AchievementWatch.SecondsPlayed), 3600, 3),
        new("played10h", "Devoted", "Play for ten hours.", Only(AchievementWatch.SecondsPlayed), 36_000, 10),
    ];

    // The popup: a card that fits the smallest window, a line of figures over a list that scrolls.
    public static readonly Vector2 CardSize = new(680, 640);
    public const float HeaderHeight = 40f, RowHeight = 76f, RowGap = 8f, BadgeSize = 54f;
    public const float BarWidth = 250f, BarHeight = 12f, RewardWidth = 104f;

    // The toast: its size, how long it stays, and how long when more wait behind it.
    public static readonly Vector2 ToastSize = new(420, 70);
    public const float ToastSeconds = 3.5f, ToastSecondsQueued = 1.8f, ToastFadeSeconds = 0.3f;
}
