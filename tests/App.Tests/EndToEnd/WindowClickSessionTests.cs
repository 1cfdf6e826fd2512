using DrivingRange.Tests.Support;
using System.Diagnostics;
using System.Numerics;
using DrivingRange.App.Tests.Support;
using DrivingRange.Engine;
using DrivingRange.Game.Scenes;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>A short session in the real window, played with real pointer clicks sent to the X server.</summary>
public sealed class WindowClickSessionTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [VirtualDisplayFact]
    public void Clicking_the_price_badge_buys_the_second_place_and_coins_grow()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Start(Width, Height);
        string shot = dir.File("session.png");
        using var game = AppProcess.StartOnDisplay(
            ["--data-dir", dir.Path, "--seed", "7", "--width", $"{Width}", "--height", $"{Height}", "--screenshot", shot, "--after", "45"],
            display.Name);

        // The second place's price badge, where the opening view shows it.
        var badge = StartView().WorldToScreen(new Vector3(RangeLayout.PlaceCenterX(1), RangeLayout.HittingY + RangeLayout.BadgeOffsetY, 0));
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(40) && !game.HasExited)
        {
            Thread.Sleep(1000);
            // Until the balance reaches the price, a click on the badge does nothing.
            if (watch.Elapsed > TimeSpan.FromSeconds(12)) display.Click((int)badge.X, (int)badge.Y);
        }
        bool exited = game.WaitForExit(60_000);
        if (!exited) game.Kill(entireProcessTree: true);
        Assert.True(exited, "the game did not quit after its screenshot");
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(shot));

        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        float coins = store.getFloat("coins0", 0f);
        output.WriteLine($"coins0 = {coins}, place 1 bought = {store.getInt("spaceUnlocked1City0", 0)}");
        Assert.True(coins > 0f, "no coins were earned in the session");
        Assert.Equal(1, store.getInt("spaceUnlocked1City0", 0));
        Assert.Contains("Golfer_unlocked", File.ReadAllText(Path.Combine(dir.Path, DataFolder.AnalyticsFileName)));
    }

    /// <summary>The camera of a new game: the range view at its lowest, leftmost position.</summary>
    private static OrthoCamera StartView()
    {
        var cam = new OrthoCamera { OrthographicSize = Height / (2f * RangeLayout.ViewPixelsPerUnit) };
        cam.SetScreenSize(Width, Height);
        cam.Position = new Vector2(RangeLayout.ClubhouseLeft - RangeLayout.ViewMarginLeft + cam.HalfWidth,
            RangeLayout.ViewBottom + cam.OrthographicSize);
        return cam;
    }
}

/// <summary>A test that needs Xvfb and xdotool; skipped, with the reason, where either is missing.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = "Xvfb and xdotool are needed to click in the real window (.ci/run installs them)";
    }
}
