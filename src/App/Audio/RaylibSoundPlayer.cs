using System.Diagnostics;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using Raylib_cs;
using Sound = Raylib_cs.Sound;

namespace DrivingRange.App.Audio;

/// <summary>
/// Plays the game's sounds through raylib's audio device, each sound with a few voices so that quick repeats
/// overlap without piling up. A machine without an audio device plays nothing and says so once in the log, not on
/// the console.
/// </summary>
public sealed class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    /// <summary>Voices and the shortest time between two starts: coins come by the dozen, the rest one at a time.</summary>
    private static (int Voices, double Gap) LimitsOf(string sound) => sound switch
    {
        SoundNames.Coin => (4, 0.045),
        SoundNames.Swing or SoundNames.Bucket or SoundNames.Hole => (3, 0.06),
        _ => (2, 0.03),
    };

    private sealed record Voices(Sound[] Sounds, VoiceLimiter Limiter, Func<int, bool> Playing);

    private readonly Dictionary<string, Voices> sounds = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly bool ready;
    private float volume = 1f;

    private RaylibSoundPlayer(bool ready) => this.ready = ready;

    public static RaylibSoundPlayer Open(GameLog log)
    {
        // The console stays quiet without a sound device: raylib's warning and ALSA's own lines are left out (the
        // one log line below says it); a debug run shows raylib's lines.
        Raylib.SetTraceLogLevel(log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        bool alsaHidden = AlsaMessages.Hide();
        Raylib.InitAudioDevice();
        string alsa = alsaHidden && AlsaMessages.Hidden > 0 ? $" ({AlsaMessages.Hidden} messages of ALSA left out)" : "";
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("audio: no audio device, the game plays without sound" + alsa);
            return new RaylibSoundPlayer(ready: false);
        }
        if (alsa.Length > 0) log.Write("audio: opened" + alsa);
        var player = new RaylibSoundPlayer(ready: true);
        foreach (var name in SoundNames.All) player.Load(name);
        return player;
    }

    private void Load(string name)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", SoundSynth.Wav(SoundSynth.Samples(name)));
        var first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var (voices, gap) = LimitsOf(name);
        var all = new Sound[voices];
        all[0] = first;
        for (int i = 1; i < voices; i++) all[i] = Raylib.LoadSoundAlias(first);
        sounds[name] = new Voices(all, new VoiceLimiter(voices, gap), v => Raylib.IsSoundPlaying(all[v]));
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (ready) Raylib.SetMasterVolume(volume);
        }
    }

    public void Play(string sound)
    {
        if (!ready || volume <= 0f || !sounds.TryGetValue(sound, out var v)) return;
        int voice = v.Limiter.Start(clock.Elapsed.TotalSeconds, v.Playing);
        if (voice >= 0) Raylib.PlaySound(v.Sounds[voice]);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var v in sounds.Values)
        {
            for (int i = 1; i < v.Sounds.Length; i++) Raylib.UnloadSoundAlias(v.Sounds[i]);
            Raylib.UnloadSound(v.Sounds[0]);
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
