/*
 * Opens the city by clicking its button until the log reports the view, lets the game quit after
 * its screenshot, then measures how much of the picture has the road and park colours. The log
 * shows that the view changed; the picture shows that it was drawn.
 */
using DrivingRange.App.Tests.Support;
using DrivingRange.Game.Scenes;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The city in the real window: the CITY button shows its roads and parks.</summary>
public sealed class WindowCityTests(ITestOutputHelper output)
{
    [VirtualDisplayFact]
    public void The_city_button_shows_the_citys_roads_and_parks()
    {
        using var rig = new WindowRig(1280, 720);
        string shot = Path.Combine(rig.Data.Path, "city.png");
        using (var game = rig.Start("--seed", "3", "--screenshot", shot, "--after", "12", "--set", "tipShown0=1", "--set", "tipShown1=1"))
        {
            Assert.True(rig.Log.WaitFor("start:"), "the game did not start");
            Assert.True(rig.Log.RetryClick(rig.Display, rig.Points.Game("CityButton"), "view: city"), "the city did not open");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit after its screenshot");
            output.WriteLine(game.Stderr);
            Assert.Equal(0, game.ExitCode);
        }

        var image = PngImage.Load(shot);
        // Of the 921,600 pixels in a 1280x720 picture, the limits below ask for more than 73,728
        // of road and 9,216 of park.
        double roads = ColourStats.ShareNear(image, Palette.Asphalt), parks = ColourStats.ShareNear(image, Palette.Park);
        output.WriteLine($"roads {roads:P1}, parks {parks:P1}");
        Assert.True(roads > 0.08, $"roads cover {roads:P1} of the window");
        Assert.True(parks > 0.01, $"parks cover {parks:P1} of the window");
        // A return to the range before the screenshot would leave the shares above measuring the
        // wrong view.
        Assert.True(rig.Log.Count("view: range") == 0);
    }
}
