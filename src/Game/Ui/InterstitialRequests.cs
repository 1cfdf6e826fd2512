using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Where closing popups and buying places ask for an interstitial. The ad layer answers these requests by
/// its pacing rules; until it exists in a scene, a request is written to the log and nothing is shown.
/// </summary>
public static class InterstitialRequests
{
    public static void PopUp() => Log.Write("interstitial requested: pop-up closed");
    public static void levelUp() => Log.Write("interstitial requested: level up");
    public static void NewGolfer() => Log.Write("interstitial requested: new golfer");
}
