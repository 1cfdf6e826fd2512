using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Host;

public class AutoplayTests
{
    private static AutoplayRun Play(GameHarness h, string policy, double seconds)
    {
        var run = new AutoplayRun(h.Runner, AutoplayPolicies.Find(policy)!);
        h.Scene.MakeCurrent();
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

        Assert.Equal(7, rows.Count);
        Assert.Equal(h.Store.getInt(SaveKeys.Level, 0), rows[^1].Level);
        Assert.True(rows[^1].Level >= 3, $"level {rows[^1].Level} after six minutes");
        Assert.Equal(h.Store.getFloat(SaveKeys.Coins(0), 0f), rows[^1].Coins);
        Assert.True(rows[^1].TrackLevels.Sum() >= 5, "few upgrade levels bought");
        Assert.Equal(h.Tracks.All.Select(t => t.TrackKey), run.Record.TrackNames);
        Assert.True(rows[^1].IncomePerMinute > rows[1].IncomePerMinute, "the income did not rise with the upgrades");
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].Level >= rows[i - 1].Level);
    }

    [Fact]
    public void Nothing_under_a_popup_is_bought_or_pressed_and_the_popup_is_answered_instead()
    {
        var h = new GameHarness(store: PrefilledSave.Of((SaveKeys.Coins(0), 1e6f)));
        h.Frames(5);
        var hands = new AutoplayHands(h.Runner);
        var offer = hands.CheapestAffordable();
        Assert.NotNull(offer);

        h.Popup(m => m.openLevelUpMenu());
        Assert.True(hands.PopupOnScreen);
        Assert.Empty(hands.Offers());
        Assert.False(hands.Buy(offer!));
        Assert.Equal(1e6f, hands.Coins);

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
        var h = new GameHarness(store: PrefilledSave.Of((SaveKeys.Level, WorldSceneData.Worlds[1].LevelNeeded), (SaveKeys.Coins(0), 5000f)));
        h.Frames(5);
        var hands = new AutoplayHands(h.Runner);
        Assert.Equal(1, hands.NextWorld);
        Assert.False(hands.CanOpenWorld(1));

        AutoplayPolicies.Find(policy)!.Create().Decide(hands);
        Assert.Equal(buys, hands.Coins < 5000f);

        h.Store.setFloat(SaveKeys.Coins(0), WorldSceneData.Worlds[1].Price);
        AutoplayPolicies.Find(policy)!.Create().Decide(hands);
        h.Frames(5);
        Assert.Equal(1, h.Store.getInt(SaveKeys.CurrentWorld, 0));
    }
}
