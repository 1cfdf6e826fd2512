namespace DrivingRange.Engine;

/// <summary>Plays short sounds by name at a master volume; a run without a window or an audio device plays none.</summary>
public interface ISoundPlayer
{
    void Play(string sound);
    /// <summary>The master volume, 0 to 1.</summary>
    float Volume { get; set; }
}

/// <summary>Plays a sound through the current scene's player, if it has one.</summary>
public static class Sound
{
    public static void Play(string sound) => Scene.Current?.GetService<ISoundPlayer>()?.Play(sound);
}
