using DrivingRange.Engine;
using DrivingRange.Game.Services;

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

    /// <summary>Opens an outside page through the system's opener (http and https only).</summary>
    public static void OpenUrl(string url) => Links.Open(url);
}
