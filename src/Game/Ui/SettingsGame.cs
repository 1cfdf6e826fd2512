using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The settings behind the settings popup: the sound and vibration switches with their saved flags (0 means on),
/// and the tap the rest of the game plays on purchases and taps. A desktop has no haptics: the tap is a short
/// tick, still switched by the vibration setting.
/// </summary>
public sealed partial class SettingsGame : Component, IVibration
{
    public static SettingsGame? Instance => SceneSingleton<SettingsGame>.Get();

    /// <summary>The master volume while the sound is on.</summary>
    public const float SoundOnVolume = 0.8f;

    public int sound, vibration, music, like, insta, tutorial;
    /// <summary>The two faces of each switch.</summary>
    public List<GameObject> soundON = new(), soundOFF = new(), vibrationON = new(), vibrationOFF = new();

    protected override void Start()
    {
        sound = Prefs.GetInt("sound", 0);
        vibration = Prefs.GetInt(SaveKeys.Vibration, 0);
        music = Prefs.GetInt("music", 0);
        rate = Prefs.GetInt("rate", 0);
        like = Prefs.GetInt("like", 0);
        insta = Prefs.GetInt("insta", 0);
        checkVibration();
        // A player who switched the sound off does not hear the game at the next start either.
        checkSound();
    }

    public void doVibration()
    {
        Log.Write("vibration: light tap");
        Sound.Play(SoundNames.Tick);
    }

    /// <summary>The confirmation when vibration is switched on: a firmer tap.</summary>
    private void MediumImpact()
    {
        Log.Write("vibration: medium impact");
        Sound.Play(SoundNames.Tick);
    }

    public void checkVibration()
    {
        if (vibration is not (0 or 1)) return;
        foreach (var go in vibrationON) go.SetActive(vibration == 0);
        foreach (var go in vibrationOFF) go.SetActive(vibration == 1);
    }

    public void checkSound()
    {
        if (sound is not (0 or 1)) return;
        // The sound on plays at the volume the player chose (as loud as the game was designed at first).
        if (Scene.GetService<ISoundPlayer>() is { } player) player.Volume = sound == 0 ? DisplaySettings.Instance?.volume ?? SoundOnVolume : 0f;
        foreach (var go in soundON) go.SetActive(sound == 0);
        foreach (var go in soundOFF) go.SetActive(sound == 1);
    }

    public void changeSound()
    {
        if (sound is not (0 or 1)) return;
        sound = sound == 1 ? 0 : 1;
        Prefs.SetInt("sound", sound);
        Log.Write(sound == 0 ? "sound: on" : "sound: off");
        checkSound();
    }

    public void changeVibration()
    {
        if (vibration == 1)
        {
            vibration = 0;
            Prefs.SetInt(SaveKeys.Vibration, 0);
            checkVibration();
            MediumImpact();
        }
        else if (vibration == 0)
        {
            vibration = 1;
            Prefs.SetInt(SaveKeys.Vibration, 1);
            checkVibration();
        }
    }
}
