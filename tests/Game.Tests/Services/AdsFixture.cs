using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Services;

/// <summary>A quiet range with a scripted ad network, and the few looks at the ad state the tests share.</summary>
internal static class AdsFixture
{
    public static (GameHarness H, ScriptedAdNetwork Network) Harness(params (string Key, object Value)[] saved)
    {
        var network = new ScriptedAdNetwork();
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(saved), ads: network));
        return (h, network);
    }

    public static Ads Ads(GameHarness h) => h.Get<Ads>();

    public static bool OfferShown(GameHarness h) => h.Find("LevelUpTripleButton").ActiveSelf;

    public static List<AnalyticsEvent> Events(GameHarness h) => ((MemoryAnalyticsSink)h.Services.Analytics).Events;
}
