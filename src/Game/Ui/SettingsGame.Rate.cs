using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

public sealed partial class SettingsGame
{
    /// <summary>The store page of the game (configuration, set by the scene).</summary>
    public string storeUrl = "";
    public int rate;

    /// <summary>Marks the game as rated and opens its store page.</summary>
    public void doRate()
    {
        rate = 1;
        Core.Prefs.setInt("rate", 1);
        openUrl(storeUrl);
    }

    /// <summary>Opening an outside address; the desktop build has no browser hand-off, so the address is logged.</summary>
    public static void openUrl(string url) => Log.Write("open url: " + url);
}
