/*
 * Checks how analytics events are held back and sent, how attribution depends on its key, and how
 * the minutes since the first launch are counted. In-memory sinks and stores and fixed clocks
 * stand in for services and real time, so the results are exact.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void Events_wait_until_the_service_is_initialised_and_those_without_parameters_go_first()
    {
        var sink = new MemoryAnalyticsSink();
        var service = new AppEventsService(sink, new ManualClock(new DateTime(2026, 1, 1)));
        var manager = new AppEventsManager(service);
        manager.TrackEvent("with", new Dictionary<string, object> { ["a"] = 1 });
        manager.TrackEvent("plain");
        Assert.Empty(sink.Events);

        // Activation sends the stored events. Those without parameters sit in a list of their own
        // that is sent first, so "plain" overtakes "with" although it was tracked later.
        manager.CheckActivation();
        Assert.Equal(["plain", "with"], sink.Events.Select(e => e.Name));
        Assert.Equal(1, service.Activations);
        manager.TrackEvent("later");
        Assert.Equal("later", sink.Events[^1].Name);
        Assert.Empty(manager.storedEvent);
        Assert.Empty(manager.storedComplexEvent);
    }

    [Fact]
    public void Attribution_without_a_key_drops_events_and_with_one_sends_them_by_name_or_with_a_value()
    {
        var sink = new MemoryAnalyticsSink();
        var lines = new List<string>();
        var attribution = new AttributionManager(sink, new ManualClock(new DateTime(2026, 1, 1)), lines.Add);
        attribution.SendEvent("10th_rewarded");
        Assert.Empty(sink.Events);
        Assert.Contains(lines, l => l.Contains("no attribution key"));

        attribution.SetApiKey("RLZ5MBY58YR1DC7O28AEK32SN1PCIXS2");
        attribution.SendEvent("10th_rewarded");
        // An empty value is still a value: the event carries a "value" parameter, unlike the call
        // without one.
        attribution.SendEvent("spent", "");
        Assert.Empty(sink.Events[0].Parameters);
        Assert.Equal("", sink.Events[1].Parameters["value"]);
        Assert.True(attribution.Connected);
        Assert.DoesNotContain(lines, l => l.Contains("RLZ5MBY58YR1DC7O28AEK32SN1PCIXS2"));
    }

    /// <summary>
    /// Each day's difference adds 1440 minutes, up to 2880: day 11 at 11 against day 10 at 12 gives
    /// 1440 - 60 = 1380, and three days also give 2880. An earlier day, or day 1 against day 365,
    /// adds nothing, leaving only the hours.
    /// </summary>
    [Theory]
    [InlineData(2026, 10, 12, 0, 2026, 10, 12, 0, 0)]
    [InlineData(2026, 11, 11, 0, 2026, 10, 12, 0, 1380)]
    [InlineData(2026, 12, 11, 0, 2026, 10, 12, 0, 2820)]
    [InlineData(2026, 13, 12, 0, 2026, 10, 12, 0, 2880)]
    [InlineData(2027, 1, 12, 0, 2026, 365, 12, 0, 0)]
    [InlineData(2027, 1, 13, 0, 2026, 365, 12, 0, 60)]
    [InlineData(2026, 10, 11, 0, 2026, 10, 12, 0, -60)]
    [InlineData(2026, 9, 12, 0, 2026, 10, 12, 0, 0)]
    public void Minutes_since_the_first_launch_come_from_the_date_parts(int y, int d, int h, int m, int y0, int d0, int h0, int m0, int minutes) =>
        Assert.Equal(minutes, FirstDayTimer.MinutesPassed(y, d, h, m, y0, d0, h0, m0));

    [Fact]
    public void The_first_launch_writes_its_stamp_and_a_later_launch_counts_from_it()
    {
        var store = new MemorySaveStore();
        var first = new DrivingRange.Game.Host.GameHarness(store, new DateTime(2026, 6, 1, 12, 0, 0));
        Assert.Equal(0, first.Get<FirstDayTimer>().minutesPassed);
        Assert.Equal(1, store.getInt("firstTimeOpening", 0));
        // The same store is reused, so the second launch finds the first one's stamp: 23 hours
        // later is 1380 minutes.
        var later = new DrivingRange.Game.Host.GameHarness(store, new DateTime(2026, 6, 2, 11, 0, 0));
        Assert.Equal(1380, later.Get<FirstDayTimer>().minutesPassed);
    }
}
