/*
 * Plays the game in a harness over a save held in memory and checks when achievements unlock, what
 * they pay and what the save keeps. Plan gives, for a catalog entry, a save just short of its
 * target and the action that crosses it; the main test runs this for the whole catalog. The other
 * tests cover a world switch, a restored backup, progress older than the achievements and faulty
 * catalogs. The store outlives a harness, so a restart is a second harness over the same store.
 * Frames have to run after an action before the tracker's result is read.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Achievements;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Achievements;

/// <summary>
/// The achievements: each one of the catalog is reached through the event its figure grows with, pays its dollars
/// once, and stays unlocked (and paid) through a restart, a world switch and a backup put back.
/// </summary>
public class AchievementTests
{
    /// <summary>
    /// Enough coins that the price does not decide whether a purchase in a plan goes through.
    /// </summary>
    private const float Rich = 1e15f;

    /// <summary>
    /// The cases carry only the id, so a failing one is named by it, and a new catalog entry is
    /// tested without a change here. It does need a plan that fits.
    /// </summary>
    public static TheoryData<string> Catalog => new(AchievementSceneData.Catalog.Select(a => a.Id));

    /// <summary>
    /// Single throws on an unknown id and on one used twice.
    /// </summary>
    private static Achievement ById(string id) => AchievementSceneData.Catalog.Single(a => a.Id == id);

    /// <summary>
    /// Counts the events told to this harness's own analytics, so a harness made after a restart
    /// starts from 0.
    /// </summary>
    private static int Unlocks(GameHarness h, string id) =>
        ((MemoryAnalyticsSink)h.Services.Analytics).Events.Count(e => e.Name == "achievement_unlocked" && (string)e.Parameters["achievement"] == id);

    /// <summary>A save just short of the achievement's target, and the player's action that takes the figure over it.</summary>
    private static ((string, object)[] Saved, Action<GameHarness> Reach) Plan(Achievement a)
    {
        // One step short of the target: the action then has to add just one. Coins earned use a
        // fraction of the target instead.
        int below = (int)a.Target - 1;
        switch (a.Goal.Watch)
        {
            case AchievementWatch.Count:
            {
                // For a count, Of holds the number of a tally; for other kinds it may be a track,
                // a landmark or a world.
                var tally = (Tally)a.Goal.Of;
                (string, object) count = (StatisticsKeys.Of(tally), below);
                return tally switch
                {
                    Tally.UpgradesBought => ([count, ("coins0", Rich)], h => Assert.True(h.BuyUpgrade("FairwayStock"))),
                    Tally.BallsStruck => ([count], h => WaitFor(h, tally, 30)),
                    // Targets on the fairway and good aim, so holes and targets are hit soon.
                    Tally.HolesHit or Tally.TargetsHit => ([count, ("golferPower0", 40), ("clubTargets0", 2), ("golferTargetAccuracy0", 20), ("clubGolferAccuracy0", 9),
                        ("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1)], h => WaitFor(h, tally, 300)),
                    Tally.TimedBonuses => ([count], h => h.Get<Bonuses>().goldenBallBonusClick()),
                    Tally.DronesCaught => ([count, ("Bonus_drone_Delay", 2)], h =>
                    {
                        // The saved delay of 2 lets a drone come within the wait. Destroyed drones
                        // are passed over, as they can still turn up in the search.
                        Assert.True(h.Until(() => h.Scene.FindComponents<Drone>().Any(d => !d.GameObject.IsDestroyed), 5));
                        h.Scene.FindComponents<Drone>().First(d => !d.GameObject.IsDestroyed).droneClicked();
                    }),
                    Tally.FaresPaid => ([count], h =>
                    {
                        // The city is entered first, and then a fare has to be paid while the game
                        // runs.
                        h.Get<CityView>().enterCity();
                        WaitFor(h, tally, 300);
                    }),
                    Tally.FeverNights => ([count], h => h.Get<SaturdayNightFever>().activateBonus()),
                    _ => throw new InvalidOperationException($"no plan for {tally}"),
                };
            }
            case AchievementWatch.Level:
                return ([("level", below)], h => Assert.True(h.LevelUp()));
            case AchievementWatch.GolferPlaces:
                // Places count from 0 and the first is open from the start, so a target of n needs
                // place n - 1 bought. For a target of 2 the range is empty and place 1 is bought;
                // for 4, places 1 and 2 are saved as open and 3 is bought.
                return ([("level", 50), ("coins0", Rich), .. Enumerable.Range(1, below - 1).Select(p => ((string, object))(SaveKeys.SpaceUnlocked(p, 0), 1))],
                    h => h.Get<GolfersTrainingGround>().buyNewPlace(below));
            case AchievementWatch.TrackLevel:
            {
                // Of is the row of the track. The track is saved one level short, and a single
                // upgrade, bought by name, reaches the target.
                var row = TrackSceneData.Rows[a.Goal.Of];
                return ([("level", 50), ("coins0", Rich), (Key(row), below)], h => Assert.True(h.BuyUpgrade(row.Track.Name)));
            }
            case AchievementWatch.TracksAtTop:
                // The other club tracks at their top, the gardener one level short.
                return ([("level", 50), ("coins0", Rich), ("clubFairwaySize0", 3), ("clubTargets0", 4), ("clubGolferAccuracy0", 9)],
                    h => Assert.True(h.BuyUpgrade("ClubGolferAccuracy")));
            case AchievementWatch.WorldsOpen:
            {
                // Worlds count from 0, so the last one needed has the number target - 1. For a
                // target of 3 the save stands in world 1 with world 1 open and its coins filled,
                // and world 2 is unlocked from there.
                int world = below;
                return ([("level", 100), ("currentWorld", world - 1), (SaveKeys.Coins(world - 1), Rich),
                    .. Enumerable.Range(1, world - 1).Select(w => ((string, object))(Worlds.UnlockedKey(w), 1))], h => Assert.True(h.UnlockWorld(world)));
            }
            case AchievementWatch.TaxiLevel:
                return ([("currentLevelTaxis0", below), ("coins0", Rich)], h => h.Get<Taxis>().upgrade());
            case AchievementWatch.LandmarkSteps:
                return ([("level", 100), ("coins0", Rich), (CityKeys.LandmarkStep(a.Goal.Of, 0), below)], h => h.Get<Landmarks>().upgrade(a.Goal.Of));
            case AchievementWatch.SecondsPlayed:
                return ([(StatisticsKeys.SecondsPlayed, below)], h => h.Seconds(1.5));
            case AchievementWatch.CoinsEarned:
            {
                // Goes from 99 % to 101 % of the target. A gap of one coin would not do, since a
                // float cannot hold every whole number above 16,777,216. The range includes the
                // world itself, because the save starts in it.
                int world = a.Goal.Of;
                return ([("level", 100), ("currentWorld", world), (StatisticsKeys.CoinsEarned(world), (float)(a.Target * 0.99)),
                    .. Enumerable.Range(1, world).Select(w => ((string, object))(Worlds.UnlockedKey(w), 1))],
                    h => h.Get<CoinManager>().addCoins((float)(a.Target * 0.02)));
            }
            // A catalog entry with a kind of goal not planned above fails its test here instead of
            // being skipped.
            default:
                throw new InvalidOperationException($"no plan for {a.Goal.Watch}");
        }
    }

    /// <summary>
    /// Save key of a track's level in world 0: the name with a small first letter and the world's
    /// number, so FairwayBallValue becomes fairwayBallValue0.
    /// </summary>
    private static string Key(TrackRow row) => char.ToLowerInvariant(row.Track.Name[0]) + row.Track.Name[1..] + "0";

    private static void WaitFor(GameHarness h, Tally tally, double seconds)
    {
        // The count is read before the wait, so only growth from here on ends it, not what the
        // save already held.
        int before = h.Get<Statistics>().Count(tally);
        Assert.True(h.Until(() => h.Get<Statistics>().Count(tally) > before, seconds), $"no {tally} within {seconds} s");
    }

    [Theory]
    [MemberData(nameof(Catalog))]
    public void Every_achievement_is_reached_through_its_event_pays_its_dollars_once_and_stays_unlocked_after_a_restart(string id)
    {
        var a = ById(id);
        int index = Array.IndexOf(AchievementSceneData.Catalog, a);
        var (saved, reach) = Plan(a);
        var store = PrefilledSave.Of(saved);
        var h = new GameHarness(store, seed: 5);
        // Gives the tracker time to take up the saved figures, so achievements they already meet
        // are unlocked and paid before the state is noted below.
        h.Frames(2);
        var tracker = h.Get<AchievementTracker>();
        Assert.False(tracker.IsUnlocked(index), $"{id} was unlocked before its figure reached {a.Target}");
        // A plan's save can meet other targets as well: level 50 also covers level5 and level20.
        // Noting them keeps their dollars out of the sum checked later.
        var before = AchievementSceneData.Catalog.Select((_, i) => tracker.IsUnlocked(i)).ToArray();
        int dollars = store.getInt("dollars", 0);

        reach(h);
        h.Frames(2);

        Assert.True(tracker.IsUnlocked(index), $"{id} did not unlock at {a.Target}");
        Assert.Equal(1, store.getInt(AchievementFigures.UnlockedKey(id), 0));
        Assert.Equal(1, Unlocks(h, id));
        // The dollars that came are those of the achievements that unlocked, this one among them, once each.
        int unlockedNow = AchievementSceneData.Catalog.Where((_, i) => tracker.IsUnlocked(i) && !before[i]).Sum(x => x.Dollars);
        // Reaching a level pays a reward of its own on top of the achievement, so it is added for
        // the level goals only.
        int levelUps = a.Goal.Watch == AchievementWatch.Level ? h.Level.currentRewardDollars : 0;
        Assert.Equal(dollars + unlockedNow + levelUps, store.getInt("dollars", 0));
        // Progress stops at the target even where the figure went past it, as coins earned do with
        // 101 %.
        Assert.Equal(a.Target, tracker.Progress(index));

        // Saved as unlocked: a restart keeps it and pays nothing again.
        h.Runner.Quit();
        // Read after quitting, so that it is compared with what the next start finds in the store.
        int kept = store.getInt("dollars", 0);
        var again = new GameHarness(store, seed: 6);
        again.Frames(2);
        Assert.True(again.Get<AchievementTracker>().IsUnlocked(index));
        Assert.Equal(kept, store.getInt("dollars", 0));
        Assert.Equal(0, Unlocks(again, id));
    }

    [Fact]
    public void A_figure_reached_again_in_another_world_pays_nothing_more()
    {
        int below = (int)ById("ballValue").Target - 1;
        // Ball value is one upgrade short in world 0. Coins for world 1 are there from the start,
        // so the purchases can be repeated in it.
        var store = PrefilledSave.Of(("level", 40), ("coins0", 2e7f), ("coins1", Rich), ("fairwayBallValue0", below));
        var h = new GameHarness(store, seed: 2);
        h.Frames(2);
        var tracker = h.Get<AchievementTracker>();
        int second = Array.FindIndex(AchievementSceneData.Catalog, a => a.Id == "secondGolfer"), value = Array.FindIndex(AchievementSceneData.Catalog, a => a.Id == "ballValue");
        h.Get<GolfersTrainingGround>().buyNewPlace(1);
        Assert.True(h.BuyUpgrade("FairwayBallValue"));
        Assert.True(tracker.IsUnlocked(second) && tracker.IsUnlocked(value));
        // Noted once both achievements have paid; from here only the opening of the second world
        // may add dollars.
        int dollars = store.getInt("dollars", 0);

        // A new world starts with one place and the ball value at 0: the figures stay where they came, and reaching them there pays nothing.
        Assert.True(h.UnlockWorld(1));
        // The button of the unlock popup leads into the new world, and the frames after it let the
        // switch finish.
        h.Tap("WorldUnlockPlayButton");
        h.Frames(30);
        // Opening the world is an achievement itself, so its dollars belong to the expected sum.
        dollars += AchievementSceneData.Catalog.Single(a => a.Id == "world2").Dollars;
        // Still 2, though only one place is open in this world: progress keeps the highest figure
        // reached.
        Assert.Equal(2, tracker.Progress(second));
        h.Get<GolfersTrainingGround>().buyNewPlace(1);
        // Written straight into the store, behind the component's back, so reloadScene is needed
        // before the upgrade builds on the new level.
        store.setInt("fairwayBallValue1", below);
        h.Get<FairwayBallValue>().reloadScene();
        Assert.True(h.BuyUpgrade("FairwayBallValue"));
        // Leaving and coming back loads both worlds' figures again, which must not pay either.
        h.SwitchWorld(0);
        h.SwitchWorld(1);
        Assert.Equal(dollars, store.getInt("dollars", 0));
        Assert.Equal(1, Unlocks(h, "secondGolfer"));
        Assert.Equal(1, Unlocks(h, "ballValue"));
    }

    /// <summary>Backups that stand in for the folder: one taken of every key the game knows, put back over the whole store.</summary>
    private sealed class SnapshotBackups(MemorySaveStore store) : ISaveBackups
    {
        /// <summary>
        /// Holds the keys that were present when the backup was taken; an absent key gets no entry
        /// and so stays absent after a restore.
        /// </summary>
        private readonly Dictionary<string, SaveValue> taken = new();
        public DateTime? LastBackupTime { get; private set; }
        public BackupRestore? LastRestore { get; private set; }

        public void Take(DateTime at)
        {
            // Without this, a key deleted since an earlier backup would live on in the new one.
            taken.Clear();
            foreach (var key in KnownSaveKeys.All.Select(k => k.Name))
                if (store.TryGet(key, out var v)) taken[key] = v;
            LastBackupTime = at;
        }

        public BackupRestore RestoreLast()
        {
            // Emptying the store first removes keys written after the backup, such as the mark of
            // an achievement unlocked later.
            store.deleteAll();
            foreach (var (key, v) in taken) store.Set(key, v);
            return LastRestore = new BackupRestore(true, "put back");
        }
    }

    [Fact]
    public void A_backup_put_back_brings_its_own_achievements_and_dollars_and_pays_none_twice()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0);
        // One level below the target of level5, so the first level-up unlocks it and the backup
        // holds both the mark and the dollars.
        var store = PrefilledSave.Of(("level", 4));
        var backups = new SnapshotBackups(store);
        var h = new GameHarness(store, now, seed: 3, backups: backups);
        h.Frames(2);
        Assert.True(h.LevelUp());
        int afterLevel5 = store.getInt("dollars", 0);
        backups.Take(h.Clock.Now);
        // Later play: level 6 and more dollars, then back to the backup with level 5 unlocked.
        Assert.True(h.LevelUp());
        Assert.True(store.getInt("dollars", 0) > afterLevel5);

        // Taken before the restore, to show afterwards that level5 was not told a second time.
        int told = Unlocks(h, "level5");
        h.Popup(m => m.openSettingsMenu());
        h.Tap("RestoreBackupButton");
        h.Tap("RestoreYesButton");
        h.Frames(3);
        Assert.Equal(5, h.Level.level);
        Assert.True(h.Get<AchievementTracker>().IsUnlocked(Array.FindIndex(AchievementSceneData.Catalog, a => a.Id == "level5")));
        Assert.Equal(afterLevel5, store.getInt("dollars", 0));
        // More play on the restored save gives the tracker the chance to pay level5 again; the
        // dollars must not move.
        h.Seconds(2);
        Assert.Equal(afterLevel5, store.getInt("dollars", 0));
        Assert.Equal(told, Unlocks(h, "level5"));
    }

    [Fact]
    public void Progress_made_before_the_achievements_unlocks_at_the_first_start_and_is_told()
    {
        // The save holds figures but no unlock marks and no dollars, so whatever is in the store
        // afterwards was paid at this start. Level 25 passes the targets of level5 and level20,
        // and 1500 balls that of balls1k.
        var store = PrefilledSave.Of(("level", 25), (StatisticsKeys.BallsStruck, 1500));
        var h = new GameHarness(store, seed: 2);
        h.Frames(1);
        string[] expected = ["level5", "level20", "balls1k"];
        // The order counts too: the ids are compared as a sequence.
        Assert.Equal(expected, h.Get<AchievementTracker>().UnlockedIds().ToArray());
        Assert.Equal(expected.Sum(id => ById(id).Dollars), store.getInt("dollars", 0));
        Assert.Equal(expected.Sum(id => ById(id).Dollars), h.Get<Statistics>().DollarsEarned);
        // The figure itself is saved, not the target it passed.
        Assert.Equal(25f, store.getFloat("achievementProgressLevel", 0f));
    }

    /// <summary>
    /// The first case uses one id for two achievements, the second leaves an id empty.
    /// </summary>
    [Theory]
    [InlineData("twice", "twice")]
    [InlineData("ok", "")]
    public void A_catalog_with_a_mistake_fails_as_the_achievements_are_made(string first, string second)
    {
        var h = new GameHarness(seed: 2);
        // Borrowed from the running game's tracker, so the catalog is the only thing wrong with
        // the new one.
        var figures = h.Get<AchievementTracker>().figures;
        Achievement[] catalog = [new(first, "A", "a", new(AchievementWatch.Level), 5, 1), new(second, "B", "b", new(AchievementWatch.Level), 6, 1)];
        // The exception has to come out of AddComponent, so a bad catalog stops the game as it is
        // built and not at the first unlock.
        Assert.Throws<InvalidOperationException>(() => h.Scene.Create("Wrong", null).AddComponent(new AchievementTracker { catalog = catalog, figures = figures }));
        // Landmarks count from 0, so LandmarkCount is one past the last and has to be refused.
        Assert.Throws<InvalidOperationException>(() => figures.Check(new AchievementGoal(AchievementWatch.LandmarkSteps, CityKeys.LandmarkCount), "x"));
        Assert.Throws<InvalidOperationException>(() => figures.Check(new AchievementGoal(AchievementWatch.Count, 99), "x"));
    }
}
