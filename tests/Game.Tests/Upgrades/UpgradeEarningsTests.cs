/*
 * Plays the range for two simulated minutes with and without upgrades, and expects the upgraded
 * one to earn over half as much again. It needs the running harness, since the quiet one has no
 * stock to earn from.
 */
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradeEarningsTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Coins earned in two simulated minutes after spending a starting budget on the given tracks.</summary>
    private static float EarnedAfterBuying(params string[] tracks)
    {
        var h = Harness(("coins0", 20_000f), ("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1));
        foreach (var t in tracks) Assert.True(h.BuyUpgrade(t), t);
        // Read after the purchases, so the 4,400 coins they cost in the longer run do not count as
        // lost earnings.
        float start = Coins(h);
        h.Seconds(120);
        return Coins(h) - start;
    }

    [Fact]
    public void A_range_with_bought_upgrades_earns_more_per_minute()
    {
        float plain = EarnedAfterBuying();
        string[] shopping = [.. Enumerable.Repeat("FairwayBallValue", 6), .. Enumerable.Repeat("GolferShootRate", 4), "FairwayCapacity", "CarsSpeed"];
        float upgraded = EarnedAfterBuying(shopping);
        output.WriteLine($"earned a minute: {plain / 2f:F0} without upgrades, {upgraded / 2f:F0} with them");
        Assert.True(upgraded > plain * 1.5f, $"without upgrades {plain / 2f:F0} a minute, with them {upgraded / 2f:F0} a minute");
    }
}
