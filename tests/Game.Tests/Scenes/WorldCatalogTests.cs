/*
 * Adds a fifth world to the standard content and plays it, to show that a world needs nothing
 * beyond its catalog entry. The extended GameContent is handed to each GameHarness, which builds
 * the scene from it and refuses an entry with incomplete tables. Progress lives in the store under
 * keys that end in the world's index, so the main test switches worlds and then starts a second
 * harness on the same store to see that nothing is mixed up or lost. The remaining tests cover a
 * save whose world is absent and popups that must fit one more entry.
 */
using System.Numerics;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Scenes;

/// <summary>A world that exists only in this test's catalog is played like the shipped ones: nothing else lists the worlds.</summary>
public class WorldCatalogTests
{
    /// <summary>
    /// Worlds are indexed from zero, so the fifth is 4. The same number ends its save keys, as in
    /// coins4 and spaceUnlocked1City4.
    /// </summary>
    private const int Fifth = 4;

    /// <summary>A fifth course with the meadow's looks and tables of its own.</summary>
    private static readonly WorldDefinition TestLinks = WorldSceneData.Worlds[0] with
    {
        Name = "Test Links", Blurb = "Only in the tests", LevelNeeded = 80, Price = 1e8f,
        PlaceLevels = [0, 80, 81, 82, 83, 84, 85, 86, 87, 88],
        Holes = [new(7f, 6f), new(19f, 12f)],
        Targets = [.. WorldSceneData.Worlds[0].Targets.Select(t => t with { Center = t.Center + new Vector2(1f, 0.5f) })],
    };

    /// <summary>
    /// The new world goes last, so the others keep their indices and the save keys built on them.
    /// </summary>
    private static GameContent WithTestLinks(WorldDefinition world) => GameContent.Standard with { Worlds = [.. WorldSceneData.Worlds, world] };

    [Fact]
    public void A_world_only_in_the_catalog_opens_is_played_and_keeps_its_progress_across_a_restart()
    {
        // The save meets both demands of the new world: level 80 is exactly what it needs, and 2e8
        // coins exceed its price of 1e8.
        var store = PrefilledSave.Of(("level", 80), ("worldUnlocked1", 1), ("worldUnlocked2", 1), ("worldUnlocked3", 1),
            ("currentWorld", 3), ("coins3", 2e8f));
        var content = WithTestLinks(TestLinks);
        var h = new GameHarness(store, seed: 3, content: content);
        h.Frames(2);
        Assert.Equal(5, h.Worlds.Count);
        Assert.True(h.Worlds.worldToUnlockObject[Fifth]!.ActiveSelf);

        Assert.True(h.UnlockWorld(Fifth));
        // The default of -1 tells a stored balance of zero from a key that was never written.
        Assert.Equal(0f, store.getFloat("coins4", -1f));
        Assert.Equal(2e8f, store.getFloat("coins3", 0f));
        var range = h.Get<GolfersTrainingGround>();
        Assert.All(range.HolesOf(Fifth), hole => Assert.True(hole.GameObject.ActiveInHierarchy));
        Assert.All(range.HolesOf(3), hole => Assert.False(hole.GameObject.ActiveInHierarchy));
        Assert.Equal(TestLinks.Holes.Select(p => new Vector3(p, 0)), range.HolesOf(Fifth).Select(t => t.Position));

        // It plays: golfers come, balls pay into the fifth world's wallet.
        h.Seconds(60);
        Assert.True(store.getFloat("coins4", 0f) > 0f);

        // Bought in it: a golfer place and an upgrade level, saved under its own index.
        store.setFloat("coins4", 1e6f);
        h.Get<CoinManager>().addCoins(0f);
        range.buyNewPlace(1);
        Assert.True(h.BuyUpgrade("FairwayStock"));
        Assert.Equal(1, store.getInt("spaceUnlocked1City4", 0));
        Assert.Equal(1, store.getInt("fairwayStock4", 0));
        // An upgrade saved under the wrong index would show here, in the world the player came
        // from.
        Assert.Equal(0, store.getInt("fairwayStock3", 0));

        // Away and back: the other world keeps its own, the fifth its own.
        h.SwitchWorld(3);
        Assert.Equal(0, h.Get<FairwayStock>().currentLevel);
        Assert.Equal(1, range.numberOfGolfers);
        h.SwitchWorld(Fifth);
        Assert.Equal(1, h.Get<FairwayStock>().currentLevel);
        Assert.Equal(2, h.Get<GolfersTrainingGround>().numberOfGolfers);

        // Saved and loaded: a new start on the same save comes back to it.
        h.Runner.Quit();
        // The second harness shares just the store and the content with the first, so whatever it
        // knows of the player's progress was saved. Its different seed shows that the result does
        // not hang on the first run's random course.
        var again = new GameHarness(store, seed: 4, content: content);
        again.Frames(2);
        Assert.Equal(Fifth, again.Summary().CurrentWorld);
        Assert.Equal(5, again.Summary().Coins.Length);
        Assert.Equal(1, again.Worlds.worldUnlocked[Fifth]);
        Assert.Equal(2, again.Get<GolfersTrainingGround>().numberOfGolfers);
        Assert.Equal(1, again.Get<FairwayStock>().currentLevel);
        Assert.Equal(TestLinks.Targets.Length, again.Get<ClubTargets>().TargetsOf(Fifth).Count);
    }

    [Fact]
    public void The_same_save_started_without_the_world_goes_back_to_the_first_world()
    {
        // Index 4 is marked as current and unlocked, but the standard catalog ends at index 3, so
        // the game has to fall back to world 0.
        var store = PrefilledSave.Of(("currentWorld", Fifth), ("worldUnlocked4", 1));
        var h = new GameHarness(store);
        h.Frames(2);
        Assert.Equal(0, h.Summary().CurrentWorld);
    }

    /// <summary>
    /// Each row spoils one table of an otherwise complete world. The last word of its label must
    /// appear in the error.
    /// </summary>
    public static TheoryData<string, WorldDefinition> Incomplete => new()
    {
        { "place levels", TestLinks with { PlaceLevels = [0, 80] } },
        { "no hole", TestLinks with { Holes = [] } },
        { "targets", TestLinks with { Targets = [TestLinks.Targets[0]] } },
        { "golfer look", TestLinks with { GolferLooks = [] } },
    };

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void A_world_missing_part_of_a_table_fails_when_the_scene_is_built(string missing, WorldDefinition world)
    {
        // The exception must come from building the harness, before any frame runs.
        var e = Assert.Throws<InvalidOperationException>(() => new GameHarness(content: WithTestLinks(world)));
        Assert.Contains("Test Links", e.Message);
        // Takes the last word of the label, so "no hole" looks for "hole" and "place levels" for
        // "levels".
        Assert.Contains(missing.Split(' ')[^1], e.Message);
    }

    [Theory]
    [InlineData(540, 600, "statistics")]
    [InlineData(1280, 720, "statistics")]
    [InlineData(1280, 720, "worlds")]
    public void The_world_list_and_the_statistics_show_a_fifth_world_within_the_window(int width, int height, string popup)
    {
        var h = new GameHarness(PrefilledSave.Of(("level", 80)), content: WithTestLinks(TestLinks), screenWidth: width, screenHeight: height);
        h.Frames(2);
        // Any name other than "worlds" opens the statistics, so a new popup row needs its own
        // branch here.
        h.Popup(m => { if (popup == "worlds") m.openWorldsMenu(); else m.openStatisticsMenu(); });
        var report = LayoutReport.Of(h.Scene);
        // Without this check, a popup missing from the report would have no problems listed and
        // the next assertion would pass for nothing.
        Assert.Contains(LayoutReport.PopupPrefix + popup, report.Items.Keys);
        Assert.DoesNotContain(report.Problems, p => p.StartsWith(LayoutReport.PopupPrefix + popup, StringComparison.Ordinal));
    }
}
