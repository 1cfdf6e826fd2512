using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

public sealed partial class SettingsGame
{
    /// <summary>The store page of the game (a setting, handed over by the scene builder).</summary>
    public string StoreUrl = "";
    public int rate;

    /// <summary>Marks the game as rated and opens its store page.</summary>
    public void doRate()
    {
        rate = 1;
        Prefs.SetInt("rate", 1);
        OpenUrl(StoreUrl);
    }

    /// <summary>Opening an outside address; the desktop build has no browser hand-off, so the address is logged.</summary>
    public static void OpenUrl(string url) => Log.Write("open url: " + url);
}
