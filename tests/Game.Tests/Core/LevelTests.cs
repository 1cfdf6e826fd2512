/*
 * Follows the player's level from income to experience, to the level-up button, to the reward
 * popup and its payout. Requirements come from a table and, beyond its end, from growth factors
 * multiplied on one at a time. Worlds other than world 0 keep their own count of levels gained,
 * and that count, not the total level, picks their requirement and reward. The tests set levels
 * and counters in the save, then drive Level through the harness or call its static rules
 * directly.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Core;

public class LevelTests
{
    /// <summary>
    /// Entries run from 100 to 3000, so index 29 is the last one and results beyond it start from
    /// 3000.
    /// </summary>
    private static readonly float[] Table30 = Enumerable.Range(1, 30).Select(i => i * 100f).ToArray();

    private static GameHarness Harness(params (string key, object value)[] saved)
    {
        var store = new MemorySaveStore();
        // A float is stored as a float and anything else is cast to int. A value of another type,
        // such as a double, throws here.
        foreach (var (k, v) in saved)
            if (v is float f) store.setFloat(k, f); else store.setInt(k, (int)v);
        var h = new GameHarness(store, seed: 2);
        h.Frames(2);
        return h;
    }

    [Theory]
    // Inside the table the entry itself; beyond it one factor per step from the last entry.
    [InlineData(29, false, 3000f)]
    [InlineData(30, false, 3000f * 1.3f)]
    [InlineData(32, false, 3000f * 1.3f * 1.3f * 1.3f)]
    [InlineData(32, true, 3000f * 1.3f * 1.2f * 1.2f)]
    public void Requirements_grow_beyond_the_table_by_the_chosen_levelling(int k, bool old, float expected)
    {
        // The step from index i to i + 1 uses the growth factor of i. Index 32 lies three steps
        // past 29 and so uses factors 29, 30 and 31: 1.3, 1.3, 1.3 now, but 1.3, 1.2, 1.2 in the
        // old levelling, which drops to 1.2 at 30.
        Assert.Equal(expected, Level.Requirement(Table30, k, old), 2f);
    }

    [Fact]
    public void Growth_steps_follow_their_bands_and_are_multiplied_one_by_one()
    {
        var table = new[] { 100f };
        float stepwise = 100f;
        // With a one-entry table, requirement 80 is 80 steps from index 0. The loop multiplies in
        // the same order and precision, which lets the next line ask for exact equality.
        for (int i = 0; i < 80; i++) stepwise *= Level.Growth(i, false);
        Assert.Equal(stepwise, Level.Requirement(table, 80, false));
        // Each row holds an index, its factor now and its factor in the old levelling. The two
        // first part ways at 30.
        var bands = new[] { (9, 1.2f, 1.2f), (10, 1.3f, 1.3f), (30, 1.3f, 1.2f), (50, 1.2f, 1.2f), (60, 1.15f, 1.2f), (70, 1.1f, 1.2f) };
        foreach (var (i, now, old) in bands)
        {
            Assert.Equal(now, Level.Growth(i, false));
            Assert.Equal(old, Level.Growth(i, true));
        }
    }

    [Theory]
    [InlineData(2f, 0, 200f)]
    [InlineData(2f, 1, 100f)]
    [InlineData(1f, 0, 100f)]
    public void Income_becomes_experience_with_the_remote_multiplier_unless_the_old_balancing_is_on(float multiplier, int oldBalancing, float expected)
    {
        // A multiplier of 2 turns 100 coins into 200 experience. With the old balancing on it is
        // ignored and the 100 coins give 100.
        var h = Harness(("Xp_multiplier", multiplier), ("Old_Test_Balancing", oldBalancing));
        var level = h.Level;
        float before = level.currentExp;
        h.Get<CoinManager>().addCoins(100f);
        Assert.Equal(expected, level.currentExp - before, 3f);
        Assert.Equal(level.currentExp, h.Store.getFloat(Level.CurrentExperienceKey, -1f));
        Assert.Equal(level.currentExp / level.levelExp, h.Store.getFloat(Level.PercentageExpKey, -1f), 5f);
        float spent = level.currentExp;
        h.Get<CoinManager>().addCoins(-50f);
        h.Get<CoinManager>().addCoins(0f);
        Assert.Equal(spent, level.currentExp);
    }

    [Fact]
    public void The_button_appears_at_the_requirement_and_a_level_up_pays_its_reward_once_and_reopens_places()
    {
        var h = Harness(("level", 1));
        var level = h.Level;
        var range = h.Get<GolfersTrainingGround>();
        range.spaceUnlocked[1] = 1;
        // The array was changed directly, so the places have to be refreshed by hand before their
        // badges can be read.
        range.updateStatus(false);
        Assert.True(range.lockedLevelObject[2].ActiveSelf);
        // Brings the experience to exactly one point below the requirement, whatever it was
        // before. The single point added next then reaches it, which shows that meeting the
        // requirement is enough.
        level.addExperience(level.levelExp - 1f - level.currentExp);
        Assert.False(level.LevelUpAvailable);
        Assert.False(level.levelUpButton[0].ActiveSelf);
        level.addExperience(1f);
        Assert.True(level.levelUpButton[0].ActiveSelf);

        // Taken before the button is tapped, so the comparison after collecting would also notice
        // a reward paid twice.
        float coins = h.Store.getFloat("coins0", 0f);
        h.Tap(level.levelUpButton[0]);
        h.Frames(30);
        Assert.Equal(2, level.level);
        Assert.Equal(2, h.Store.getInt("level", 0));
        Assert.Equal(0f, level.currentExp);
        // The reward is indexed by the level just completed: going from 1 to 2 pays entry 1.
        Assert.Equal(LevelSceneData.RewardLevel[1], level.currentReward);
        Assert.Equal("shown", h.PopupState("levelUpMenuAnim"));
        Assert.True(h.Menus.menuOpen);
        Assert.Equal(CoinManager.displayPrice(LevelSceneData.RewardLevel[1]), level.rewardLevelText[0].Text);
        // The new level opens the place that asked for it: its badge now shows the price.
        Assert.False(range.lockedLevelObject[2].ActiveSelf);
        Assert.True(range.lockedPriceObject[2].ActiveSelf);
        var sink = (MemoryAnalyticsSink)h.Services.Analytics;
        var achieved = sink.Events.Single(e => e.Name == "level_achieved");
        // The event carries the completed level, 1, and not the new level, 2.
        Assert.Equal(1, achieved.Parameters["level"]);

        h.Tap("LevelUpCollectButton");
        h.Frames(30);
        Assert.Equal(coins + LevelSceneData.RewardLevel[1], h.Store.getFloat("coins0", 0f), 1f);
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Assert.False(h.Menus.menuOpen);
    }

    [Fact]
    public void The_video_reward_pays_three_times_and_the_console_level_up_pays_nothing()
    {
        var h = Harness(("level", 4));
        var level = h.Level;
        // The reward is left waiting in the popup, so the triple collection below is its first
        // payout.
        Assert.True(h.LevelUp(collect: false));
        float coins = h.Store.getFloat("coins0", 0f);
        level.collectLevelUpEarningsTriple();
        Assert.Equal(coins + 3f * LevelSceneData.RewardLevel[4], h.Store.getFloat("coins0", 0f), 1f);

        coins = h.Store.getFloat("coins0", 0f);
        level.levelUpConsole();
        // The real level-up went from 4 to 5 and the console's from 5 to 6. Just the first is
        // reported as an event, as the count below shows.
        Assert.Equal(6, h.Store.getInt("level", 0));
        Assert.Equal(coins, h.Store.getFloat("coins0", 0f));
        Assert.Equal(1, ((MemoryAnalyticsSink)h.Services.Analytics).Events.Count(e => e.Name == "level_achieved"));
    }

    [Fact]
    public void Each_level_up_pays_a_few_dollars_every_fifth_level_more_and_the_popup_shows_them()
    {
        // Past level 20 no achievement of a level is near, and the coins stay in the popup: only the levels pay dollars.
        var h = Harness(("level", 21));
        var paid = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // The dollars are read around each level-up, so the list holds single payments and not
            // a running total.
            int before = h.Store.getInt("dollars", 0);
            Assert.True(h.LevelUp(collect: false));
            paid.Add(h.Store.getInt("dollars", 0) - before);
            Assert.Equal("+" + paid[^1], h.Find("LevelUpDollars").GetComponent<Label>()!.Text);
        }
        // Levels 22 to 26: the 25th is a fifth.
        Assert.Equal([DollarSceneData.LevelUp, DollarSceneData.LevelUp, DollarSceneData.LevelUp, DollarSceneData.EveryFifthLevel, DollarSceneData.LevelUp], paid);
    }

    [Fact]
    public void Beyond_the_table_each_world_pays_from_its_own_counter()
    {
        int n = LevelSceneData.ExperienceNeeded.Length;
        // World 1 with three levels gained there: pays level index 3 and counts a fourth.
        var h = Harness(("level", n + 10), ("currentWorld", 1), ("worldUnlocked1", 1), ("levelWorld2", 3));
        Assert.Equal(3, h.Level.levelInCurrentWorld());
        Assert.Equal(LevelSceneData.ExperienceNeeded[3], h.Level.levelExp);
        h.LevelUp(collect: false);
        Assert.Equal(LevelSceneData.RewardLevel[3], h.Level.currentReward);
        Assert.Equal(4, h.Store.getInt("levelWorld2", 0));

        // World 0 beyond the table: 0.15 of the requirement; the levels gained in other worlds do not count there.
        var w0 = Harness(("level", n + 5), ("levelWorld2", 2), ("levelWorld4", 1));
        // Of n + 5 levels in total, 2 + 1 were gained in other worlds, which leaves n + 2 for
        // world 0.
        Assert.Equal(n + 2, w0.Level.levelInCurrentWorld());
        float need = Level.Requirement(LevelSceneData.ExperienceNeeded, n + 2, false);
        Assert.Equal(need, w0.Level.levelExp);
        w0.LevelUp(collect: false);
        Assert.Equal(0.15f * need, w0.Level.currentReward, 1f);
        // A level gained in world 0 does not raise the counter of world 1.
        Assert.Equal(2, w0.Store.getInt("levelWorld2", 0));

        // A world counter far beyond the table: 0.15 of that index's requirement.
        Assert.Equal(0.15f * Level.Requirement(LevelSceneData.ExperienceNeeded, n + 4, false), h.Level.checkLevelBonusWorld(n + 4), 1f);
    }

    /// <summary>
    /// Brackets are five levels wide up to 20 and ten wide from 21 on. Level 0 joins the first one,
    /// and 101 shows that the pattern goes on past 100.
    /// </summary>
    [Theory]
    [InlineData(0, "1-5")]
    [InlineData(5, "1-5")]
    [InlineData(6, "6-10")]
    [InlineData(10, "6-10")]
    [InlineData(11, "11-15")]
    [InlineData(15, "11-15")]
    [InlineData(16, "16-20")]
    [InlineData(20, "16-20")]
    [InlineData(21, "21-30")]
    [InlineData(30, "21-30")]
    [InlineData(31, "31-40")]
    [InlineData(40, "31-40")]
    [InlineData(41, "41-50")]
    [InlineData(50, "41-50")]
    [InlineData(51, "51-60")]
    [InlineData(101, "101-110")]
    public void Level_brackets(int level, string bracket) => Assert.Equal(bracket, Level.levelRangeString(level));

    [Fact]
    public void The_fraction_of_progress_carries_across_a_world_switch_and_the_bars_show_it()
    {
        int n = LevelSceneData.ExperienceNeeded.Length;
        var h = Harness(("level", n + 3), ("coins0", 5e7f));
        var level = h.Level;
        level.addExperience(level.levelExp * 0.5f - level.currentExp);
        Assert.Equal(0.5f, h.Summary().ExperienceFraction, 3f);
        Assert.True(h.UnlockWorld(1));
        Assert.Equal(LevelSceneData.ExperienceNeeded[0], level.levelExp);
        // The fraction moves over, not the points: half of a large requirement in world 0 becomes
        // half of the small first requirement in world 1.
        Assert.Equal(0.5f * LevelSceneData.ExperienceNeeded[0], level.currentExp, 2f);
        // A bar's width is its full width times the fraction, and both bars have to follow the
        // switch.
        Assert.Equal(0.5f * level.scaleSize, level.scale!.SizeDelta.X, 2f);
        Assert.Equal(0.5f * level.scaleSize2, level.scale2!.SizeDelta.X, 2f);
        // The label keeps showing the total level, although the requirement now comes from the new
        // world's own count.
        Assert.Equal("LEVEL " + (n + 3), level.levelText[0].Text);
        Assert.Equal("Lvl. " + (n + 3), level.levelText2[0].Text);
    }
}
