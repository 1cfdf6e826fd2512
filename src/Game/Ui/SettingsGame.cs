using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Game settings; for now the haptic tap played on purchases and taps.</summary>
public sealed partial class SettingsGame : Component
{
    public static SettingsGame? Instance => SceneSingleton<SettingsGame>.Get();

    /// <summary>Haptic feedback; a desktop has none, so the tap is written to the log.</summary>
    public void doVibration() => Log.Write("vibration: light tap");

    /// <summary>Plays the tap when the saved setting allows it ("vibration" 0 means on).</summary>
    public static void VibrateIfOn()
    {
        if (Prefs.GetInt(Core.SaveKeys.Vibration, 0) == 0) Instance?.doVibration();
    }
}
