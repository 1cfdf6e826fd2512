/*
 * Runs whole games headless to check when timed bonus offers come, which types they bring, what
 * the video decides and what a running bonus does to the range. OfferTimes is the common measure:
 * it plays frame by frame, notes the moment of each new offer and fails if one comes during a
 * bonus. Tests of the schedule set short delays in the save, while tests of a bonus itself push
 * the offers far away and start it directly. The last tests cover bonuses forced by the settings,
 * which need no offer.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Range;
using DrivingRange.Game.Tests.Support;
using static DrivingRange.Game.Tests.Services.AdsFixture;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The timed bonus offers (their schedule, the choice of type, the video) and the running bonus's countdown and end.</summary>
public class TimedBonusTests
{
    /// <summary>Plays for a while and notes the play time of every offer shown, and whether any came while a bonus ran.</summary>
    private static List<double> OfferTimes(GameHarness h, double seconds, List<int>? kinds = null)
    {
        var bonuses = h.Get<Bonuses>();
        var times = new List<double>();
        // OffersShown is a running count, so offers made before the call are left out by starting
        // from its present value.
        int seen = bonuses.OffersShown;
        for (int f = 0; f < seconds * 60; f++)
        {
            // Read before the frame is played, so that an offer is judged by the state it came
            // into.
            bool running = bonuses.active;
            h.Frames(1);
            if (bonuses.OffersShown == seen) continue;
            Assert.False(running, "an offer came while a bonus ran");
            seen = bonuses.OffersShown;
            times.Add(h.Runner.SimulatedSeconds);
            kinds?.Add(bonuses.currentBonus);
        }
        return times;
    }

    [Theory]
    [InlineData(null, null, 60, 60)]
    [InlineData(30, 90, 30, 90)]
    public void Offers_come_after_the_delay_then_every_interval_of_play(int? delay, int? frequency, int first, int every)
    {
        var saved = new List<(string, object)>();
        if (delay is { } d) saved.Add(("Bonus_timed_Delay", d));
        if (frequency is { } f) saved.Add(("Bonus_timed_Frequency", f));
        var (h, _) = Harness([.. saved]);
        double start = h.Runner.SimulatedSeconds;

        // The time holds three offers and not a fourth: with 60 and 60 it is 181 seconds, with
        // offers at 60, 120 and 180; with 30 and 90 it is 211, with offers at 30, 120 and 210. The
        // row of nulls saves nothing and so pins the defaults.
        var times = OfferTimes(h, first + 2 * every + 1);

        Assert.Equal(3, times.Count);
        // The tolerance of 0.1 second is six frames.
        Assert.InRange(times[0] - start, first - 0.1, first + 0.1);
        Assert.InRange(times[1] - times[0], every - 0.1, every + 0.1);
        Assert.InRange(times[2] - times[1], every - 0.1, every + 0.1);
    }

    [Fact]
    public void A_remote_document_that_shortens_the_first_delay_brings_the_first_offer_sooner()
    {
        var (h, _) = Harness();
        double start = h.Runner.SimulatedSeconds;
        // The seconds already played count towards the new delay: the offer is due 8 seconds after
        // the start, not 8 after the document arrives. The 6 seconds played below reach second 9,
        // so an offer at second 11 would be missed.
        h.Seconds(3);
        h.Get<DrivingRange.Game.Services.JsonQK>().FormatJason(
            "{\"DefaultValues\":{\"Bonus_timed_golden\":true,\"Bonus_timed_rain\":true,\"Bonus_timed_Delay\":\"8\"}}");
        var times = OfferTimes(h, 6);
        Assert.Single(times);
        Assert.InRange(times[0] - start, 7.9, 8.1);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, new[] { "tiger" })]
    [InlineData(1, 1, 0, 0, new[] { "golden", "rain" })]
    [InlineData(1, 1, 1, 1, new[] { "golden", "rain", "tiger", "crazycar" })]
    [InlineData(0, 0, 0, 0, new string[0])]
    public void Only_switched_on_types_are_offered(int golden, int rain, int tiger, int car, string[] offeredNames)
    {
        // With a delay of 1 and an interval of 12, offers fall at 1, 13 and so on up to 229, which
        // makes exactly 20 in the 240 seconds played. Changing either number changes the count
        // expected below.
        var (h, _) = Harness(("Bonus_timed_Delay", 1), ("Bonus_timed_Frequency", 12),
            ("Bonus_timed_golden", golden), ("Bonus_timed_rain", rain), ("Bonus_timed_tiger", tiger), ("Bonus_timed_car", car));
        var kinds = new List<int>();
        // The names are turned into the indexes that currentBonus holds, and sorted because the
        // offers come in no fixed order.
        int[] offered = [.. offeredNames.Select(h.Get<Bonuses>().KindNamed).Order()];
        OfferTimes(h, 12 * 20, kinds);
        // The kinds seen must equal the kinds switched on, so each of them has to come up at least
        // once in the 20 offers. With all four off both lists are empty.
        Assert.Equal(offered, kinds.Distinct().Order());
        if (offered.Length > 0) Assert.Equal(20, kinds.Count);
    }

    /// <summary>The city view, a full-window popup and one that leaves the range's flags alone (the time away).</summary>
    [Theory]
    [InlineData("city")]
    [InlineData("club")]
    [InlineData("offline")]
    public void An_offer_that_falls_due_while_the_range_is_covered_waits_for_it_and_then_comes_at_once(string cover)
    {
        var (h, _) = Harness(("Bonus_timed_Delay", 5));
        var bonuses = h.Get<Bonuses>();
        // Put covers the range and hands back the action that uncovers it.
        var uncover = RangeCover.Put(h, cover);
        // Thirty seconds is far past the delay of 5, so the offer is overdue by the time the cover
        // goes.
        Assert.Empty(OfferTimes(h, 30));
        uncover();
        // Waiting for a count of exactly 1 within a second shows that the overdue offer comes
        // promptly, not after a fresh delay.
        Assert.True(h.Until(() => bonuses.OffersShown == 1, 1), "the offer did not come once the range was clear");
        Assert.Contains(h.Get<Game.Ui.Menus>().animatorBonus.StateOf("bonus"), new[] { "opening", "shown" });
    }

    [Fact]
    public void Without_a_video_to_show_no_offer_is_made_and_none_piles_up()
    {
        var (h, network) = Harness(("Bonus_timed_Delay", 5), ("Bonus_timed_Frequency", 20));
        network.AutoLoad = false;
        // With videos to show, offers would fall at 5, 25, 45 and 65 seconds.
        Assert.Empty(OfferTimes(h, 70));
        Assert.Equal("hidden", h.Get<Game.Ui.Menus>().animatorBonus.StateOf("bonus"));
    }

    [Fact]
    public void A_video_closed_early_starts_nothing_and_one_watched_starts_the_offered_bonus_for_its_time()
    {
        // Only the tiger is switched on, so the type offered, and with it the event name and the
        // flag checked below, is known beforehand.
        var (h, network) = Harness(("Bonus_timed_Delay", 2), ("Bonus_timed_Frequency", 40),
            ("Bonus_timed_golden", 0), ("Bonus_timed_rain", 0), ("Bonus_timed_tiger", 1), ("Bonus_timed_car", 0));
        var bonuses = h.Get<Bonuses>();
        Assert.True(h.Until(() => h.Find("BonusVideoButton").ActiveInHierarchy, 5));
        Assert.Contains(RangeFixture.Events(h), e => e.Name == "Bonus_TIGER_Displayed");

        h.Tap("BonusVideoButton");
        // Closing the video early uses the offer up: no bonus starts, and the player has to wait
        // for the next one.
        network.CloseEarly();
        h.Seconds(1);
        Assert.False(bonuses.active);
        Assert.False(Bonuses.Tiger);
        Assert.False(bonuses.OfferOpen);

        // The next offer, watched to the end.
        Assert.True(h.Until(() => h.Find("BonusVideoButton").ActiveInHierarchy, 45));
        h.Tap("BonusVideoButton");
        network.Complete();
        h.Frames(1);
        Assert.True(Bonuses.Tiger);
        int tiger = bonuses.KindOf(TimedBonusFlag.Tiger);
        // One frame has passed since the video ended, so nearly the full time must be left.
        Assert.InRange(bonuses.currentTime, bonuses.bonusTime[tiger] - 0.1f, bonuses.bonusTime[tiger]);
        Assert.True(h.Find("BonusRunning").ActiveSelf);

        // The next offer comes an interval of play after the bonus has finished, not while it runs.
        double runs = bonuses.currentTime;
        // The time played is the rest of the bonus, the interval of 40 seconds and one second to
        // spare. Just one offer fits if the interval starts when the bonus ends.
        var times = OfferTimes(h, runs + 41);
        Assert.Single(times);
        Assert.False(h.Find("BonusRunning").ActiveSelf);
    }

    /// <summary>
    /// A tie goes to the even second, so 10.5 shows 00:10 and not 00:11, while 9.6 goes up to
    /// 00:10. A time just below zero shows 00:00 without a minus sign and ends the bonus.
    /// </summary>
    [Theory]
    [InlineData(12.2f, "00:12")]
    [InlineData(9.6f, "00:10")]
    [InlineData(9.2f, "00:09")]
    [InlineData(10.5f, "00:10")]
    [InlineData(-0.1f, "00:00")]
    public void The_countdown_shows_whole_seconds_rounded_to_the_even_neighbour(float left, string text)
    {
        var (h, _) = Harness();
        var bonuses = h.Get<Bonuses>();
        bonuses.goldenBallBonusClick();
        bonuses.currentTime = left;
        // A step of 0 refreshes the text and checks for the end without taking anything off the
        // time just set.
        bonuses.checkTime(0f);
        Assert.Equal(text, bonuses.timeText[0].Text);
        Assert.Equal(left > 0, bonuses.active);
    }

    /// <summary>
    /// The names come from the scene data, so a bonus added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds() => [.. TimedBonusSceneData.Bonuses.Select(k => k.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_bonus_changes_the_range_while_it_runs_and_leaves_nothing_behind_when_it_ends(string name)
    {
        // Timed offers are put off and drones switched off, so that the bonus started below is the
        // only one to change the range. The cart is needed to see the speed change.
        var h = RangeFixture.Harness(seed: 4, [.. RangeFixture.Places(4), ("carsCar0", 1), ("Bonus_timed_Delay", 10_000), ("Bonus_drone", 0)]);
        // The tiger look is read from a golfer at play, so the bonus waits until there are some.
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count(g => g.playing) >= 2, 30));
        var bonuses = h.Get<Bonuses>();
        var cart = RangeFixture.Carts(h)[0];
        float normalSpeed = cart.normalSpeed;
        int kind = bonuses.KindNamed(name);
        var flag = bonuses.kinds[kind].Flag;
        // With 14 seconds the bonus still runs at the first checks, after 4 seconds, and has been
        // over for 2 at the second ones, after 16.
        bonuses.bonusTime[kind] = 14;
        bonuses.startBonusOf(kind);
        h.Seconds(4);

        var golfer = RangeFixture.Golfers(h).First(g => g.playing);
        var look = golfer.GameObject.GetComponent<GolferBonusLook>()!;
        // Comparing with the flag checks both ways: the effect shows under its own bonus and stays
        // away under the other three. The same holds for the heap, the cart speed and the rain
        // below.
        Assert.Equal(flag == TimedBonusFlag.Tiger, look.Tiger.Any(o => o.ActiveSelf));
        Assert.Equal(flag == TimedBonusFlag.GoldenBall, h.Find("BucketFull").Transform.Find("GoldenHeap")!.GameObject.ActiveSelf);
        Assert.Equal(flag == TimedBonusFlag.CrazyCar ? normalSpeed * 3f : normalSpeed, cart.normalSpeed, 3);
        var rain = h.Get<BonusRain>();
        Assert.Equal(flag == TimedBonusFlag.Rain, rain.OutCount > 0);

        h.Seconds(12);
        Assert.False(bonuses.active);
        Assert.False(bonuses.goldenBallBonus || bonuses.rainBonus || bonuses.tigerBonus || bonuses.crazyCarBonus);
        Assert.DoesNotContain(look.Tiger, o => o.ActiveSelf);
        Assert.False(h.Find("BucketFull").Transform.Find("GoldenHeap")!.GameObject.ActiveSelf);
        Assert.Equal(normalSpeed, cart.normalSpeed, 3);
        Assert.False(h.Find("BonusRunning").ActiveSelf);
        Assert.Equal(0, rain.OutCount);
        // Every rain ball created is back in the pool, so none is lost on the range.
        Assert.Equal(rain.ballsCreated, rain.Ball.Count);
        // Rain balls must not be counted into the range's own stock, which stays at 200.
        Assert.Equal(200, h.Summary().Counts["ballsTotal"]);
    }

    [Fact]
    public void A_forced_bonus_starts_again_whenever_it_ends()
    {
        var h = new GameHarness(PrefilledSave.Of(("Bonus_timed_Delay", 10_000)), seed: 2,
            settings: new Game.Services.GameSettings { ForcedBonusNames = ["tiger"] });
        h.Frames(2);
        var bonuses = h.Get<Bonuses>();
        Assert.True(Bonuses.Tiger);
        // Two full runs and a second more reach into the third run, hence the count of at least 3
        // below.
        h.Seconds(bonuses.bonusTime[bonuses.KindOf(TimedBonusFlag.Tiger)] * 2 + 1);
        Assert.True(Bonuses.Tiger);
        Assert.True(bonuses.BonusesStarted >= 3);
        Assert.Equal("tiger", h.Summary().Bonuses.Running);
    }

    [Fact]
    public void A_forced_rain_with_a_pause_after_each_lets_the_full_carts_unload_and_the_range_goes_on_working()
    {
        // Full carts never unload while rain falls: a rain that never stopped would empty the stock and send the
        // golfers home. With a pause between two rains the range keeps its golfers and its carts keep unloading.
        var store = new Engine.MemorySaveStore();
        FullyBuiltRange.Seed(store);
        var h = new GameHarness(store, seed: 11, settings: new Game.Services.GameSettings { ForcedBonusNames = ["rain"], ForcedBonusPause = 5f });
        var bonuses = h.Get<Bonuses>();
        h.Until(() => bonuses.active, 5);
        h.Until(() => !bonuses.active, 60);
        // The pause is 5 seconds from the end of the rain: after 4 it must still be dry, and after
        // 5.1 it must rain again.
        h.Seconds(4);
        Assert.False(bonuses.active);
        h.Seconds(1.1);
        Assert.True(bonuses.active);

        h.Seconds(240);
        // The count is taken after four minutes and compared two minutes later, so balls collected
        // early on can't hide a range that has come to a halt.
        long collected = h.Summary().Counts["ballsCollected"];
        h.Seconds(120);
        var s = h.Summary();
        Assert.True(s.Bonuses.RainCollected > 1000, $"{s.Bonuses.RainCollected} rain balls collected");
        Assert.True(s.Counts["golfers"] >= 10, $"{s.Counts["golfers"]} golfers");
        Assert.True(s.Counts["ballsCollected"] - collected > 500, $"{s.Counts["ballsCollected"] - collected} balls collected in two minutes");
    }

    [Theory]
    [InlineData(new[] { "rain" }, null)]
    [InlineData(new[] { "Rain ", "golden" }, "only one timed bonus")]
    [InlineData(new[] { "hurricane" }, "'hurricane' is no bonus")]
    public void Forcing_names_one_known_bonus(string[] names, string? problem)
    {
        var found = ForcedBonuses.Problem(names, TimedBonusSceneData.Bonuses);
        // No problem is reported as null; otherwise only a telling part of the message is
        // compared, which leaves its wording free.
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
