/*
 * Tests the game's four worlds: what opens one, what a switch keeps, what the rebuild clears away,
 * and how the worlds button, the list and the hint present them. The tests seed a memory store
 * through Harness, let the started game run two frames, act through the harness or the Worlds
 * component, and then read the store, the summary and the scene. Saved state is kept per world
 * under keys ending in the world's index, such as coins0 and coins1, so a test can set up one
 * world's progress without touching another's. Seeding must come before the harness is built,
 * because the start reads the save.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Core;

public class WorldsTests
{
    /// <summary>
    /// Fills the store first and only then starts the game on it, so the values act as an earlier
    /// session's save. A caller passes its own store when it wants to keep a reference to it; null
    /// makes a new one.
    /// </summary>
    private static GameHarness Harness(MemorySaveStore? store = null, params (string key, object value)[] saved)
    {
        store ??= new MemorySaveStore();
        // The boxed type picks the store call: a float goes to setFloat and anything else is
        // unboxed as int, so a double or a long would throw. A balance must therefore be written
        // 0f, not 0.
        foreach (var (k, v) in saved)
            if (v is float f) store.setFloat(k, f); else store.setInt(k, (int)v);
        var h = new GameHarness(store, seed: 4);
        h.Frames(2);
        return h;
    }

    /// <summary>
    /// Taken from the world table, so the limits below move with the tuning instead of repeating
    /// its numbers.
    /// </summary>
    private static readonly float Price1 = WorldSceneData.Worlds[1].Price;
    private static readonly int Level1 = WorldSceneData.Worlds[1].LevelNeeded;

    [Theory]
    [InlineData(-1, 0f, false)]   // level one short
    [InlineData(0, -10f, false)]  // balance a few coins short
    [InlineData(0, 0f, true)]     // both just met
    [InlineData(5, 1e6f, true)]
    public void A_world_opens_only_at_its_level_with_the_previous_balance(int levelOffset, float coinsOffset, bool opens)
    {
        var h = Harness(null, ("level", Level1 + levelOffset), ("coins0", Price1 + coinsOffset));
        // Read back after the start frames, so the later comparison covers the unlocking alone:
        // the previous world's balance is required but not spent.
        float coins0 = h.Store.getFloat("coins0", 0f);
        Assert.Equal(opens, h.UnlockWorld(1));
        Assert.Equal(opens ? 1 : 0, h.Store.getInt("worldUnlocked1", 0));
        Assert.Equal(coins0, h.Store.getFloat("coins0", 0f));
        // What follows holds only for a world that did open; a refused one has already been
        // checked for an unset flag and an untouched balance.
        if (!opens) return;
        Assert.Equal(1, h.Summary().CurrentWorld);
        // The default of -1 tells a stored zero from a key that was never written: the new world
        // must start with a saved balance of 0.
        Assert.Equal(0f, h.Store.getFloat("coins1", -1f));
        Assert.Equal("shown", h.PopupState("worldUnlockAnim"));
        // Single fails when the event is missing and also when it was sent twice. Event names
        // count worlds from 1 and the code from 0, so index 1 gives world_2_unlocked.
        var e = ((MemoryAnalyticsSink)h.Services.Analytics).Events.Single(x => x.Name == "world_2_unlocked");
        Assert.Equal(Level1 + levelOffset, e.Parameters["level_range"]);
    }

    [Fact]
    public void World_two_needs_world_ones_balance_not_world_zeros()
    {
        // Level and world 0's balance are far above any need, which leaves world 1's balance,
        // 1,000 short, as the one reason for the refusal.
        var h = Harness(null, ("level", 99), ("coins0", 1e9f), ("worldUnlocked1", 1), ("coins1", WorldSceneData.Worlds[2].Price - 1000f));
        Assert.False(h.UnlockWorld(2));
        h.Store.setFloat("coins1", WorldSceneData.Worlds[2].Price);
        Assert.True(h.UnlockWorld(2));
        // A world that is already open cannot be unlocked again, even with the level and the coins
        // still there.
        Assert.False(h.Worlds.CanUnlock(2));
    }

    [Fact]
    public void Switching_back_restores_the_worlds_coins_upgrades_and_places()
    {
        var store = new MemorySaveStore();
        // Two bought places plus the one a world starts with make three golfers, and cart level 2
        // means three carts, since level 0 already has one.
        var h = Harness(store, ("level", 30), ("coins0", 2e7f), ("fairwayBallValue0", 7), ("carsCar0", 2),
            ("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1));
        var range = h.Get<GolfersTrainingGround>();
        Assert.Equal(3, range.numberOfGolfers);
        Assert.True(h.UnlockWorld(1));
        Assert.Equal(1, range.numberOfGolfers);
        Assert.Equal(0, h.Get<FairwayBallValue>().currentLevel);
        Assert.Equal(1, h.Summary().Counts["carts"]);
        // Lets world 1 earn something of its own, which the check on coins1 after the switch back
        // relies on.
        h.Seconds(20);
        // Taken after the play in world 1; the live balance must equal it once world 0 is loaded
        // again.
        float coins0 = store.getFloat("coins0", 0f);

        h.SwitchWorld(0);
        Assert.Equal(0, h.Summary().CurrentWorld);
        Assert.Equal(3, range.numberOfGolfers);
        Assert.Equal(7, h.Get<FairwayBallValue>().currentLevel);
        Assert.Equal(3, h.Summary().Counts["carts"]);
        Assert.Equal(coins0, h.Get<CoinManager>().coins);
        Assert.True(store.getFloat("coins1", 0f) > 0f);
        // A world that is not open cannot be chosen.
        h.SwitchWorld(3);
        Assert.Equal(0, h.Summary().CurrentWorld);
    }

    [Fact]
    public void The_rebuild_returns_every_ball_unpaid_and_replaces_golfers_and_carts()
    {
        var h = Harness(null, ("level", 30), ("coins0", 2e7f), ("worldUnlocked1", 1), ("carsCar0", 1),
            ("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1));
        // Waits until balls are both lying and in flight, so the rebuild has to deal with the two
        // states at once. The assertion fails if the limit of 120 runs out first.
        Assert.True(h.Until(() => h.Summary().Counts["ballsLying"] >= 3 && h.Summary().Counts["ballsFlying"] >= 1, 120));
        // ToList fixes the set of objects now; the checks after the switch need these very
        // instances, not what a new search would find.
        var oldGolfers = h.Scene.FindComponents<Golfer>().ToList();
        var oldCarts = h.Scene.FindComponents<GolfCar>().ToList();
        Assert.True(oldGolfers.Count >= 2);
        float coins0 = h.Store.getFloat("coins0", 0f);

        // No frame runs between this call and the checks on balls, golfers and carts, so they see
        // what the switch itself did and not a later clean-up.
        h.Worlds.changeWorld(1);
        // At the switch nothing was paid in the old world and nothing is left on the range.
        Assert.Equal(coins0, h.Store.getFloat("coins0", 0f));
        var range = h.Get<GolfersTrainingGround>();
        Assert.All(range.AllBalls, b => Assert.False(b.GameObject.ActiveSelf));
        // The old golfers and carts are gone at once, so none of their pending steps (a bucket about to be
        // taken, a ball about to be paid) can act on the new world during the rest of the frame.
        Assert.All(oldGolfers, g => Assert.True(g.IsDestroyed));
        Assert.All(oldCarts, c => Assert.True(c.IsDestroyed));
        // One frame is run between the two readings: a payment still pending from the old world
        // would show up here as a change in the new balance.
        float coins1 = h.Store.getFloat("coins1", 0f);
        h.Frames(1);
        Assert.Equal(coins1, h.Store.getFloat("coins1", 0f));
        var counts = h.Summary().Counts;
        Assert.Equal(1, counts["carts"]);
        Assert.Equal(0, counts["ballsLying"]);
        Assert.Equal(1, counts["placesBought"]);
        // Balls are conserved: the whole pool equals those in stock, in the air, on the ground and
        // active on a tee. A ball lost or counted twice in the rebuild breaks the sum.
        Assert.Equal(range.AllBalls.Count, range.Ball.Count + counts["ballsFlying"] + counts["ballsLying"] + h.Scene.FindComponents<GolfBall>().Count(b => b.GameObject.ActiveSelf && b.OnTee));
    }

    /// <summary>
    /// The cases are one level short, exactly at the limit, and far past it with the feature
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData(19, 1, false)]
    [InlineData(20, 1, true)]
    [InlineData(50, 0, false)]
    public void The_worlds_button_shows_from_level_20_unless_the_feature_is_off(int level, int enabled, bool shown)
    {
        var h = Harness(null, ("level", level), ("Worlds_enable", enabled));
        Assert.Equal(shown, h.Find("WorldsButton").ActiveSelf);
        // World 0 is marked open at the start in all three cases, whatever the level or the
        // switch.
        Assert.Equal(1, h.Store.getInt("worldUnlocked0", 0));
    }

    [Fact]
    public void The_button_appears_with_the_level_up_to_20()
    {
        var h = Harness(null, ("level", 19));
        Assert.False(h.Find("WorldsButton").ActiveSelf);
        // Takes level 19 to 20. No frame follows before the check, so the button has to react to
        // the level-up itself.
        h.Level.levelUpConsole();
        Assert.True(h.Find("WorldsButton").ActiveSelf);
    }

    [Fact]
    public void Every_entry_state_of_the_list()
    {
        // These values put the four worlds in four different states at once. World 1's level is
        // met but 5e6 is below its price, and world 3 needs more than level 45.
        var h = Harness(null, ("level", 45), ("coins0", 5e6f), ("worldUnlocked2", 1), ("coins2", 1234f));
        var w = h.Worlds;
        w.updateButtons();
        // World 0: in use; world 1: to unlock but short of coins; world 2: open; world 3: short of the level too.
        Assert.True(w.worldInUseObject[0]!.ActiveSelf);
        Assert.Equal(CoinManager.displayPrice(5e6f), w.worldSubtext[0]!.Text);
        Assert.True(w.worldToUnlockObject[1]!.ActiveSelf);
        Assert.True(w.notAvailablePurchase[1]!.ActiveSelf && w.notAvailablePurchase2[1]!.ActiveSelf);
        Assert.Equal("Unlock now!", w.worldSubtext[1]!.Text);
        Assert.Equal(CoinManager.displayPrice(Price1), w.priceText[1]!.Text);
        Assert.False(w.worldLockedLevelObject[1]!.ActiveSelf);
        Assert.True(w.worldToSelectObject[2]!.ActiveSelf);
        Assert.Equal(CoinManager.displayPrice(1234f), w.worldSubtext[2]!.Text);
        Assert.True(w.worldLockedLevelObject[3]!.ActiveSelf);
        Assert.Equal("level " + WorldSceneData.Worlds[3].LevelNeeded, w.worldLevelText[3]!.Text);
        Assert.Equal("Reach level " + WorldSceneData.Worlds[3].LevelNeeded, w.worldSubtext[3]!.Text);

        // Earning the price in world 0 lifts the block on world 1: the closed list shows it when it opens, and the
        // open one at once when the balance falls short again.
        h.Get<CoinManager>().addCoins(Price1);
        h.Menus.openWorldsMenu();
        h.Frames(30);
        Assert.False(w.notAvailablePurchase[1]!.ActiveSelf);
        h.Get<CoinManager>().addCoins(-Price1);
        Assert.True(w.notAvailablePurchase[1]!.ActiveSelf);
    }

    /// <summary>
    /// The answer has three values: null when there is nothing to hint at (world already open, or
    /// feature off), false while level or coins fall short, and true when both are just met, as
    /// with level 40 and 1e7 coins against a price of 1e7.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 40, 1e7f, 1e7f, true)]
    [InlineData(0, 1, 39, 1e7f, 1e7f, false)]
    [InlineData(0, 1, 40, 9e6f, 1e7f, false)]
    [InlineData(1, 1, 40, 1e9f, 1e7f, null)]
    [InlineData(0, 0, 40, 1e9f, 1e7f, null)]
    public void The_world_hint_decision(int unlocked, int enabled, int level, float coins, float price, bool? show) =>
        Assert.Equal(show, Worlds.WorldTip(unlocked, enabled, level, coins, price));

    [Fact]
    public void Debug_operations_open_every_world_and_reset_all_progress()
    {
        var h = Harness(null, ("level", 12), ("coins0", 500f));
        h.Worlds.unlockedAllWorldsConsole();
        for (int i = 1; i < 4; i++) Assert.Equal(1, h.Store.getInt("worldUnlocked" + i, 0));
        // Kept to show that the reset loads a new scene; the two frames after it give the reload
        // time to happen.
        var before = h.Scene;
        h.Worlds.resetProgressionConsole();
        h.Frames(2);
        Assert.NotSame(before, h.Scene);
        // Getting the default back means the key is gone, not set to 0. worldUnlocked0 is 1 again
        // because the new start writes it.
        Assert.Equal(-1, h.Store.getInt("level", -1));
        Assert.Equal(0, h.Store.getInt("worldUnlocked1", 0));
        Assert.Equal(1, h.Store.getInt("worldUnlocked0", 0));
        Assert.Equal(0, h.Level.level);
    }
}
