/*
 * Each test runs the game twice on one data folder, the second time with the clock two hours
 * ahead, and checks the coins offered for the gap. The headless test reads the offer from the JSON
 * summary on stdout. The window test has only the log file to follow: WaitForLine polls it, clicks
 * are repeated until a collection is logged, and the Offer and Paid patterns turn the two log
 * lines into numbers to compare with the save. The first run has to end before the second starts,
 * because the second picks up what it left in the folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>
/// Closing the game and coming back, as a player does it: a run, then a second start with the clock two hours on.
/// A fresh range earns 40 coins a minute away.
/// </summary>
public sealed partial class TimeAwayEndToEndTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [Fact]
    public void A_second_headless_start_two_hours_later_offers_the_time_away_and_the_summary_says_so()
    {
        using var dir = new TempFolder();
        var first = AppProcess.Run(["--headless", "--seconds", "5", "--json", "--seed", "3", "--data-dir", dir.Path], TimeSpan.FromSeconds(30));
        Assert.Equal(0, first.ExitCode);
        // A new folder has no earlier session to measure from, so "offline" must be present but
        // null; GetProperty would throw if it were left out.
        using (var doc = JsonDocument.Parse(first.Stdout))
        {
            Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("offline").ValueKind);
            Assert.Equal(1.0, doc.RootElement.GetProperty("boosters").GetProperty("multiplier").GetDouble());
        }

        // The shared data folder ties the two runs together, and the offset replaces a real
        // two-hour wait. The value given to --set is expected back in the summary below.
        var second = AppProcess.Run(["--headless", "--seconds", "5", "--json", "--seed", "3", "--data-dir", dir.Path, "--clock-offset", "+2h", "--set", "dollars=42"],
            TimeSpan.FromSeconds(30));
        output.WriteLine(second.Stdout);
        Assert.Equal(0, second.ExitCode);
        using var summary = JsonDocument.Parse(second.Stdout);
        var offline = summary.RootElement.GetProperty("offline");
        int minutes = offline.GetProperty("minutes").GetInt32();
        Assert.InRange(minutes, 119, 121);
        // The reward is worked out from the reported minutes, not from a fixed 120, so it must fit
        // whichever minute was counted: 120 gives 4800, 121 gives 4840.
        Assert.Equal(40.0 * minutes, offline.GetProperty("reward").GetDouble());
        Assert.False(offline.GetProperty("collected").GetBoolean());
        Assert.Equal(42, summary.RootElement.GetProperty("dollars").GetInt32());
    }

    [VirtualDisplayFact]
    public void Started_again_two_hours_after_quitting_the_window_offers_the_time_away_and_collecting_adds_it_to_the_coins()
    {
        using var dir = new TempFolder();
        var first = AppProcess.Run(["--data-dir", dir.Path, "--seed", "3", "--screenshot", dir.File("first.png"), "--after", "1"],
            TimeSpan.FromSeconds(60), underXvfb: true);
        Assert.Equal(0, first.ExitCode);

        using var display = VirtualDisplay.Start(Width, Height);
        string log = Path.Combine(dir.Path, DataFolder.LogFileName);
        // The point is worked out for the same Width and Height that the display and the game are
        // given; a size changed in one place only would send the clicks astray.
        var collect = new ScreenPoints(Width, Height).Game("OfflineCollectButton");
        using var game = AppProcess.StartOnDisplay(
            ["--data-dir", dir.Path, "--seed", "3", "--width", $"{Width}", "--height", $"{Height}", "--clock-offset", "+2h",
             "--screenshot", dir.File("back.png"), "--after", "7"],
            display.Name);
        string offered = "", collected = "";
        try
        {
            offered = WaitForLine(log, "offline earnings: ", " coins offered");
            Assert.True(offered.Length > 0, "the offline popup was not offered");
            // The collect button shows when the count-up has ended; a click before that lands on the card.
            var watch = Stopwatch.StartNew();
            // Each pass clicks once and then watches the log for up to a second. Running out of
            // time throws nothing here: collected stays empty and the Paid match fails further
            // down, after the log has been printed.
            while (collected.Length == 0 && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                display.Click((int)collect.X, (int)collect.Y, holdMilliseconds: 300);
                collected = WaitForLine(log, "offline earnings: collected ", ")", TimeSpan.FromSeconds(1));
            }
        }
        finally
        {
            // Runs after a failed assertion too, so no game is left behind on the display and the
            // log is printed either way. The game normally quits by itself after its screenshot;
            // the kill is for one that hangs.
            if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
            if (File.Exists(log)) output.WriteLine(File.ReadAllText(log));
        }
        Assert.Equal(0, game.ExitCode);

        var offer = Offer().Match(offered);
        int minutes = int.Parse(offer.Groups[1].Value, CultureInfo.InvariantCulture);
        float reward = float.Parse(offer.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.InRange(minutes, 120, 121);
        Assert.Equal(40f * minutes, reward);
        var paid = Paid().Match(collected);
        Assert.True(paid.Success, "the reward was not collected: " + collected);
        float amount = float.Parse(paid.Groups[1].Value, CultureInfo.InvariantCulture);
        float before = float.Parse(paid.Groups[2].Value, CultureInfo.InvariantCulture);
        float after = float.Parse(paid.Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.Equal(reward, amount);
        // Exact equality holds only if the logged numbers keep their full float value, for example
        // 150 -> 4950 for a reward of 4800.
        Assert.Equal(before + reward, after);
        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        // At least, not equal: coins earned between the collection and the quit may come on top.
        Assert.True(store.getFloat("coins0", 0f) >= after, "the collected coins were not saved");
    }

    /// <summary>
    /// Group 1 is the minutes and group 2 the reward. The character class also takes exponent forms
    /// such as 4.8E+03, which float.Parse reads under the invariant culture.
    /// </summary>
    [GeneratedRegex(@"offline earnings: (\d+) minutes away, \+([0-9.E+-]+) coins offered")]
    private static partial Regex Offer();

    /// <summary>
    /// The groups are the amount paid, the balance before and the balance after. A change to the
    /// wording of this log line must be made here and in the WaitForLine call that looks for it.
    /// </summary>
    [GeneratedRegex(@"offline earnings: collected ([0-9.E+-]+) coins \(balance ([0-9.E+-]+) -> ([0-9.E+-]+)\)")]
    private static partial Regex Paid();

    /// <summary>The first log line holding both parts, waited for; "" when none came in time.</summary>
    private static string WaitForLine(string log, string start, string end, TimeSpan? timeout = null)
    {
        var watch = Stopwatch.StartNew();
        // The time is checked before each pass, so a zero timeout would return "" without reading
        // the log at all.
        while (watch.Elapsed < (timeout ?? TimeSpan.FromSeconds(30)))
        {
            // The whole log is read again on each pass, so a line written before the call is found
            // too. The wide sharing flags let the game keep writing meanwhile, and asking for the
            // end text as well passes over a line caught half written.
            if (File.Exists(log))
                using (var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
                using (var reader = new StreamReader(stream))
                    foreach (var line in reader.ReadToEnd().Split('\n'))
                        if (line.Contains(start, StringComparison.Ordinal) && line.Contains(end, StringComparison.Ordinal)) return line;
            Thread.Sleep(100);
        }
        return "";
    }
}
