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

    private static string World(int w) => WorldSceneData.Names[w];
    private static string LandmarkName(int n) => CitySceneData.LandmarkNames[n];

    public static readonly Achievement[] Catalog =
    [
        // The first purchases and the tee line.
        new("firstUpgrade", "First Upgrade", "Buy your first upgrade.", Counted(Tally.UpgradesBought), 1, 5),
        new("secondGolfer", "Company on the Tee", "Open a second golfer place.", Only(AchievementWatch.GolferPlaces), 2, 5),
        new("fullTeeLine", "Full Tee Line", "Open all ten golfer places of a course.", Only(AchievementWatch.GolferPlaces), 10, 25),

        // Levels.
        new("level5", "Getting Started", "Reach level 5.", Only(AchievementWatch.Level), 5, 5),
        new("level20", "Club Member", "Reach level 20.", Only(AchievementWatch.Level), 20, 15),
        new("level50", "Club Legend", "Reach level 50.", Only(AchievementWatch.Level), 50, 30),

        // Shots.
        new("balls1k", "Warming Up", "Strike 1,000 balls.", Counted(Tally.BallsStruck), 1_000, 5),
        new("balls100k", "Ball Machine", "Strike 100,000 balls.", Counted(Tally.BallsStruck), 100_000, 25),
        new("holes100", "Hole in One Hundred", "Sink 100 balls in the holes.", Counted(Tally.HolesHit), 100, 10),
        new("targets1k", "Sharpshooter", "Hit 1,000 targets.", Counted(Tally.TargetsHit), 1_000, 15),

        // Every upgrade track at a milestone.
        new("bucketSize", "Big Buckets", "Raise the bucket size to level 20.", Track<FairwayCapacity>(), 20, 10),
        new("ballStock", "Well Stocked", "Raise the ball stock to level 20.", Track<FairwayStock>(), 20, 10),
        new("ballValue", "Pay Dirt", "Raise the ball value to level 30.", Track<FairwayBallValue>(), 30, 10),
        new("goldenBalls", "Gold Rush", "Raise the golden balls to level 25.", Track<FairwayGoldenBall>(), 25, 10),
        new("power", "Long Hitters", "Raise the golfers' power to level 25.", Track<GolferPower>(), 25, 10),
        new("shotRate", "Rapid Fire", "Raise the shot rate to level 30.", Track<GolferShootRate>(), 30, 10),
        new("targetValue", "Bullseye Bonus", "Raise the target value to level 20.", Track<GolferTargetValue>(), 20, 10),
        new("targetAim", "Eagle Eye", "Raise the target aim to level 25.", Track<GolferTargetAccuracy>(), 25, 10),
        new("fleet", "Cart Fleet", "Buy three more carts for a range.", Track<CarsCar>(), 3, 15),
        new("cartSpeed", "Speed Demons", "Raise the cart speed to level 25.", Track<CarsSpeed>(), 25, 10),
        new("turbo", "Turbo Charged", "Raise the turbo to level 20.", Track<CarsTurbo>(), 20, 10),
        new("cartLoad", "Heavy Haulers", "Raise the cart load to level 30.", Track<CarsCapacity>(), 30, 10),
        new("clubComplete", "Clubhouse Complete", "Buy every club upgrade to its top on one course.",
            new AchievementGoal(AchievementWatch.TracksAtTop, (int)UpgradeGroup.Club), 3, 25),

        // The courses.
        new("world2", "Second Course", "Open " + World(1) + ".", Only(AchievementWatch.WorldsOpen), 2, 20),
        new("world3", "Third Course", "Open " + World(2) + ".", Only(AchievementWatch.WorldsOpen), 3, 30),
        new("world4", "Fourth Course", "Open " + World(3) + ".", Only(AchievementWatch.WorldsOpen), 4, 50),
        new("coins1M", "Millionaire", "Earn 1M coins on " + World(0) + ".", Coins(0), 1e6, 5),
        new("coins1B", "Desert Billionaire", "Earn 1B coins on " + World(1) + ".", Coins(1), 1e9, 20),
        new("coins10B", "Snow Fortune", "Earn 10B coins on " + World(2) + ".", Coins(2), 1e10, 30),
        new("coins1T", "Island Treasure", "Earn 1T coins on " + World(3) + ".", Coins(3), 1e12, 50),

        // The city.
        new("taxis5", "Taxi Company", "Raise the taxis to level 5.", Only(AchievementWatch.TaxiLevel), 5, 10),
        new("fares250", "Cabbie", "Deliver 250 taxi fares.", Counted(Tally.FaresPaid), 250, 10),
        new("landmark0", LandmarkName(0), "Build the " + LandmarkName(0) + ".", Landmark(0), City.Landmarks.MaxSteps, 10),
        new("landmark1", LandmarkName(1), "Build the " + LandmarkName(1) + ".", Landmark(1), City.Landmarks.MaxSteps, 15),
        new("landmark2", LandmarkName(2), "Build the " + LandmarkName(2) + ".", Landmark(2), City.Landmarks.MaxSteps, 20),
        new("landmark3", LandmarkName(3), "Build the " + LandmarkName(3) + ".", Landmark(3), City.Landmarks.MaxSteps, 25),
        new("landmark4", LandmarkName(4), "Build the " + LandmarkName(4) + ".", Landmark(4), City.Landmarks.MaxSteps, 30),
        new("feverNight", "Night Fever", "Start a fever night in the city.", Counted(Tally.FeverNights), 1, 10),

        // Bonuses and time played.
        new("bonuses5", "Bonus Hunter", "Take 5 timed bonuses.", Counted(Tally.TimedBonuses), 5, 10),
        new("drones5", "Drone Catcher", "Catch 5 drones.", Counted(Tally.DronesCaught), 5, 10),
        new("played1h", "Regular", "Play for an hour.", Only(AchievementWatch.SecondsPlayed), 3600, 10),
        new("played10h", "Devoted", "Play for ten hours.", Only(AchievementWatch.SecondsPlayed), 36_000, 30),
    ];

    // The popup: a card that fits the smallest window, a line of figures over a list that scrolls.
    public static readonly Vector2 CardSize = new(680, 640);
    public const float HeaderHeight = 40f, RowHeight = 76f, RowGap = 8f, BadgeSize = 54f;
    public const float BarWidth = 250f, BarHeight = 12f, RewardWidth = 104f;

    // The toast: its size, how long it stays, and how long when more wait behind it.
    public static readonly Vector2 ToastSize = new(420, 70);
    public const float ToastSeconds = 3.5f, ToastSecondsQueued = 1.8f, ToastFadeSeconds = 0.3f;
}
