namespace DrivingRange.Game.Services;

/// <summary>The game's sounds, by the name the sound player knows them by.</summary>
public static class SoundNames
{
    public const string Coin = "coin";
    public const string Bucket = "bucket";
    public const string Swing = "swing";
    public const string Hole = "hole";
    public const string Purchase = "purchase";
    public const string LevelUp = "levelUp";
    public const string PopupOpen = "popup";
    public const string Press = "press";
    /// <summary>The desktop's stand-in for a haptic tap: a short tick, still switched by the vibration setting.</summary>
    public const string Tick = "tick";

    public static readonly string[] All = [Coin, Bucket, Swing, Hole, Purchase, LevelUp, PopupOpen, Press, Tick];
}
