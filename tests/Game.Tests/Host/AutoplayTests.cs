/*
 * Tests the automatic player: its policies, the hands through which they look at and press the
 * game, and the record a run keeps. Longer tests use Play, which ticks the runner frame by frame
 * and lets the run act after each tick. Shorter ones build AutoplayHands and call a policy's
 * Decide once, so that a single decision can be checked against known coins, level and popups.
 * Results are compared with the game's own store and components, not just with what the run says
 * of itself.
 */
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Host;

public class AutoplayTests
{
    /// <summary>
    /// Plays the given number of simulated seconds under a named policy. The run acts after the
    /// tick, so it sees the finished frame, and Finish must come last, before the record is read.
    /// An unknown policy name fails when the run is created.
    /// </summary>
    private static AutoplayRun Play(GameHarness h, string policy, double seconds)
    {
        var run = new AutoplayRun(h.Runner, AutoplayPolicies.Find(policy)!);
        h.Scene.MakeCurrent();
        // Rounded up, so a length that is not a whole number of frames is played in full.
        int frames = (int)Math.Ceiling(seconds / GameHarness.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            h.Runner.Tick(GameHarness.FrameTime);
            run.AfterFrame();
        }
        run.Finish();
        return run;
    }

    [Fact]
    public void The_cheapest_policy_levels_up_buys_and_notes_a_row_a_minute_with_a_rising_income()
    {
        var h = new GameHarness(seed: 5);
        var run = Play(h, "cheapest", 6 * 60);
        var rows = run.Record.Samples;

        // Six minutes give seven rows, one more than the minutes played.
        Assert.Equal(7, rows.Count);
        // The last row must agree with the save as it stands after Finish, for the level here and
        // for the coins below.
        Assert.Equal(h.Store.getInt(SaveKeys.Level, 0), rows[^1].Level);
        Assert.True(rows[^1].Level >= 3, $"level {rows[^1].Level} after six minutes");
        Assert.Equal(h.Store.getFloat(SaveKeys.Coins(0), 0f), rows[^1].Coins);
        Assert.True(rows[^1].TrackLevels.Sum() >= 5, "few upgrade levels bought");
        Assert.Equal(h.Tracks.All.Select(t => t.TrackKey), run.Record.TrackNames);
        // The comparison starts from the second row, not the first, so it has a minute of play
        // behind it.
        Assert.True(rows[^1].IncomePerMinute > rows[1].IncomePerMinute, "the income did not rise with the upgrades");
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].Level >= rows[i - 1].Level);
    }

    [Fact]
    public void Nothing_under_a_popup_is_bought_or_pressed_and_the_popup_is_answered_instead()
    {
        var h = new GameHarness(store: PrefilledSave.Of((SaveKeys.Coins(0), 1e6f)));
        h.Frames(5);
        var hands = new AutoplayHands(h.Runner);
        // Fetched while nothing covers the screen. When Buy later refuses this same offer, the
        // popup is the reason and not a lack of coins.
        var offer = hands.CheapestAffordable();
        Assert.NotNull(offer);

        h.Popup(m => m.openLevelUpMenu());
        Assert.True(hands.PopupOnScreen);
        Assert.Empty(hands.Offers());
        Assert.False(hands.Buy(offer!));
        Assert.Equal(1e6f, hands.Coins);

        // With a popup up, the decision goes into answering it; the 60 frames let it close before
        // the hands try to buy again.
        new CheapestFirstPolicy().Decide(hands);
        h.Frames(60);
        Assert.False(hands.PopupOnScreen);
        Assert.True(hands.Buy(hands.CheapestAffordable()!));
        Assert.True(hands.Coins < 1e6f);
    }

    [Theory]
    [InlineData("cheapest", true)]
    [InlineData("saver", false)]
    public void Once_the_next_world_is_in_reach_of_the_level_only_the_saver_keeps_its_coins(string policy, bool buys)
    {
        // The level is enough for world 1 but 5,000 coins are not, so the world is next in line
        // and still cannot be opened. Only here do the two policies differ.
        var h = new GameHarness(store: PrefilledSave.Of((SaveKeys.Level, WorldSceneData.Worlds[1].LevelNeeded), (SaveKeys.Coins(0), 5000f)));
        h.Frames(5);
        var hands = new AutoplayHands(h.Runner);
        Assert.Equal(1, hands.NextWorld);
        Assert.False(hands.CanOpenWorld(1));

        AutoplayPolicies.Find(policy)!.Create().Decide(hands);
        Assert.Equal(buys, hands.Coins < 5000f);

        // With the full price in the balance both policies must open the world. Each Decide uses a
        // newly created policy, so the choice rests on the state of the game and not on remembered
        // steps.
        h.Store.setFloat(SaveKeys.Coins(0), WorldSceneData.Worlds[1].Price);
        AutoplayPolicies.Find(policy)!.Create().Decide(hands);
        h.Frames(5);
        Assert.Equal(1, h.Store.getInt(SaveKeys.CurrentWorld, 0));
    }

    [Fact]
    public void The_max_policy_chooses_MAX_on_the_switch_and_a_press_buys_every_level_the_balance_pays_and_cheapest_chooses_one_again()
    {
        var h = new GameHarness(store: PrefilledSave.Of((SaveKeys.Coins(0), 3_100f)));
        h.Frames(5);
        var hands = new AutoplayHands(h.Runner);
        AutoplayPolicies.Find("max")!.Create().Decide(hands);
        Assert.Equal(Game.Upgrades.BuyAmount.Max, hands.Amount);
        Assert.Equal(2, h.Store.getInt(Game.Upgrades.UpgradeBuyAmount.Key, 0));
        // The first press takes the cheapest card to as many levels as the balance pays: 100 + 200 + 300 + 500 + 800 + 1,200.
        var bought = h.Tracks.All.Where(t => t.currentLevel > 0).ToList();
        Assert.Equal(6, bought[0].currentLevel);
        // Compared to zero decimals, which leaves room for float rounding. The six prices add up
        // to exactly 3,100, so nothing is left over.
        Assert.Equal(0f, hands.Coins, 0);
        Assert.Equal(3_100, hands.Spent, 0);

        // The amount is a saved setting that outlives the policy which chose it, so a policy that
        // wants single levels has to set it back.
        new CheapestFirstPolicy().Decide(hands);
        Assert.Equal(Game.Upgrades.BuyAmount.One, hands.Amount);
    }

    [Fact]
    public void With_dollars_for_a_booster_the_policy_buys_the_best_value_through_the_shop_uses_it_and_closes_the_shop()
    {
        var h = new GameHarness(PrefilledSave.Of(("level", 6), ("tipShown4", 1)), seed: 5);
        h.Frames(2);
        PrefilledSave.Dollars(h, 25);
        var run = Play(h, "cheapest", 30);
        var boosters = h.Get<DrivingRange.Game.Incentives.Boosters>();
        // The x2 for 30 minutes brings the most for its dollars; it runs at once and the rest is kept.
        Assert.Equal((1, 30, 0), (run.Record.BoostersBought, run.Record.BoosterMinutes, run.Record.TimeSwapsBought));
        Assert.Equal(1, boosters.boosterActive[DrivingRange.Game.Incentives.BoosterKinds.SlotOf(0)]);
        Assert.Equal(0, boosters.boostersLeft.Sum());
        // The total spent equals one booster's price, which shows that the rest of the 25 dollars
        // was not used elsewhere.
        Assert.Equal(boosters.boostersPrice[0], h.Get<Statistics>().DollarsSpent);
        Assert.False(new AutoplayHands(h.Runner).PopupOnScreen);
        Assert.InRange(run.Record.FirstBooster!.Value, 1, 30);
    }

    [Fact]
    public void While_a_booster_runs_only_the_dollars_the_next_one_will_not_need_go_on_a_time_swap()
    {
        var h = new GameHarness(PrefilledSave.Of(("level", 6), ("tipShown4", 1)), seed: 5);
        h.Frames(2);
        var boosters = h.Get<DrivingRange.Game.Incentives.Boosters>();
        // Started before the dollars arrive, so the policy already finds a booster running when it
        // first has something to spend.
        boosters.activateBooster(1, 30);
        PrefilledSave.Dollars(h, 50);
        float coins = h.Store.getFloat("coins0", 0f);
        var run = Play(h, "cheapest", 30);
        // 50 dollars less the next booster's 20 pay for the one-hour swap (30), and leave none spare for another.
        Assert.Equal((0, 1), (run.Record.BoostersBought, run.Record.TimeSwapsBought));
        Assert.Equal(h.Get<DrivingRange.Game.Incentives.TimeSwap>().timeSwapPrice[0], h.Get<Statistics>().DollarsSpent);
        // The default of -1 makes this check two things: the key was written, and it is back at 0,
        // so no swap is left waiting.
        Assert.Equal(0, h.Store.getInt(DrivingRange.Game.Incentives.TimeSwap.PendingKey, -1));
        Assert.True(h.Store.getFloat("coins0", 0f) > coins);
        Assert.False(new AutoplayHands(h.Runner).PopupOnScreen);
    }
}
