using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>Game settings; for now the haptic tap played on purchases and taps.</summary>
public sealed partial class SettingsGame : Component, IVibration
{
    public static SettingsGame? Instance => SceneSingleton<SettingsGame>.Get();

    /// <summary>Haptic feedback; a desktop has none, so the tap is written to the log.</summary>
    public void doVibration() => Log.Write("vibration: light tap");
}
