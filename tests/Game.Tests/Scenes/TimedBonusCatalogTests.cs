using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Scenes;

/// <summary>A timed bonus that exists only in this test's catalog is offered, watched, run and ended like the shipped ones.</summary>
public class TimedBonusCatalogTests
{
    /// <summary>A bonus of the test's own: no flag the range reads, an effect that counts its starts and ends.</summary>
    private sealed class Fog
    {
        public int Started, Ended;
        public readonly VideoReward Video = new("Fog", "ad_rewarded_fog");

        public TimedBonus Bonus => new("fog", null, "Bonus_timed_fog", "FOG", Video, "FOG BANK", "Balls vanish", "Balls vanish in the fog", Seconds: 12,
            TimedBonusIcons.Rain, Started: _ => Started++, Ended: _ => Ended++);
    }

    private static (GameHarness H, ScriptedAdNetwork Network) Harness(TimedBonus bonus, params (string Key, object Value)[] saved)
    {
        var network = new ScriptedAdNetwork();
        var content = GameContent.Standard with { TimedBonuses = [.. TimedBonusSceneData.Bonuses, bonus] };
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(saved), ads: network, content: content));
        return (h, network);
    }

    [Fact]
    public void A_bonus_only_in_the_catalog_is_offered_watched_run_and_ended()
    {
        var fog = new Fog();
        // Only the fog is switched on: every offer is the fog.
        var (h, network) = Harness(fog.Bonus, ("Bonus_timed_Delay", 2), ("Bonus_timed_Frequency", 40), ("Bonus_timed_golden", 0),
            ("Bonus_timed_rain", 0), ("Bonus_timed_tiger", 0), ("Bonus_timed_car", 0));
        var bonuses = h.Get<Bonuses>();
        Assert.Equal(5, bonuses.kinds.Count);

        // Offered: its picture and texts in the card, its event.
        Assert.True(h.Until(() => h.Find("BonusVideoButton").ActiveInHierarchy, 5));
        Assert.Contains(AdsFixture.Events(h), e => e.Name == "Bonus_FOG_Displayed");
        var offered = h.Find("OfferType4");
        Assert.True(offered.ActiveSelf);
        var texts = new List<Engine.Label>();
        offered.GetComponentsInChildren(texts);
        Assert.Contains(texts, l => l.Text == "FOG BANK");
        Assert.Contains(texts, l => l.Text == "Balls vanish · 12 s");

        // Its video, watched to the end, starts it for its time, with the chip and its effect.
        h.Tap("BonusVideoButton");
        Assert.True(AdsFixture.Ads(h).IsRewardSet(fog.Video));
        network.Complete();
        h.Frames(1);
        Assert.True(bonuses.active);
        Assert.Equal("fog", bonuses.Running?.Name);
        Assert.Equal(1, fog.Started);
        Assert.Contains(AdsFixture.Events(h), e => e.Name == "ad_rewarded_completed" && e.Parameters.ContainsKey("ad_rewarded_fog"));
        Assert.True(h.Find("BonusRunning").ActiveSelf);
        Assert.True(h.Find("RunningType4").ActiveSelf);
        Assert.Equal("00:12", bonuses.timeText[0].Text);
        Assert.False(Bonuses.Tiger || Bonuses.Golden || Bonuses.Rain || Bonuses.CrazyCar);
        Assert.Equal("fog", h.Summary().Bonuses.Running);

        // It ends after its time: the effect is undone once, the chip goes, nothing stays chosen.
        h.Seconds(12.5);
        Assert.False(bonuses.active);
        Assert.Equal(1, fog.Ended);
        Assert.Null(bonuses.Chosen);
        Assert.False(h.Find("BonusRunning").ActiveSelf);
        Assert.Equal("none", h.Summary().Bonuses.Running);
    }

    [Fact]
    public void A_bonus_only_in_the_catalog_can_be_forced_by_its_name()
    {
        var fog = new Fog();
        var content = GameContent.Standard with { TimedBonuses = [.. TimedBonusSceneData.Bonuses, fog.Bonus] };
        Assert.Null(ForcedBonuses.Problem(["fog"], content.TimedBonuses));
        var h = new GameHarness(PrefilledSave.Of(("Bonus_timed_Delay", 10_000)), settings: new GameSettings { ForcedBonusNames = ["fog"] }, content: content);
        h.Seconds(30);
        Assert.True(fog.Started >= 3);
        Assert.Equal(fog.Started - 1, fog.Ended);
    }

    public static TheoryData<string, TimedBonus> Clashing => new()
    {
        { "name", new Fog().Bonus with { Name = "tiger" } },
        { "switch key", new Fog().Bonus with { SwitchKey = "Bonus_timed_rain" } },
        { "video", new Fog().Bonus with { Video = VideoReward.Tiger } },
        { "flag", new Fog().Bonus with { Flag = TimedBonusFlag.Rain } },
        { "seconds", new Fog().Bonus with { Seconds = 0 } },
    };

    [Theory]
    [MemberData(nameof(Clashing))]
    public void A_bonus_that_clashes_with_another_or_runs_no_time_fails_when_the_scene_is_built(string what, TimedBonus bonus)
    {
        var content = GameContent.Standard with { TimedBonuses = [.. TimedBonusSceneData.Bonuses, bonus] };
        var e = Assert.Throws<InvalidOperationException>(() => new GameHarness(content: content));
        Assert.Contains(what, e.Message);
    }
}
