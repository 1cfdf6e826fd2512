namespace DrivingRange.App.Audio;

/// <summary>
/// The game's sounds, made from sine tones, sweeps and shaped noise when the game starts (no sound files are
/// shipped). Each sound is short, starts and ends at silence, and stays well below full scale so that a few
/// playing together do not clip.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22_050;
    /// <summary>The loudest sample of any sound, as a share of full scale.</summary>
    public const float Peak = 0.45f;

    /// <summary>The samples of the sound with this name (the names of the game's sound list).</summary>
    public static float[] Samples(string name) => name switch
    {
        "coin" => Mix(Tone(1318.5f, 0.07f, 25f), Delay(Tone(1975.5f, 0.10f, 22f), 0.05f)),
        "bucket" => Mix(Tone(180f, 0.12f, 30f), Scale(Noise(0.05f, 60f, seed: 1), 0.4f)),
        "swing" => Whoosh(0.22f),
        "hole" => Mix(Sweep(620f, 260f, 0.10f, 25f), Delay(Tone(1568f, 0.35f, 9f), 0.09f)),
        "purchase" => Mix(Tone(1046.5f, 0.16f, 14f), Delay(Tone(1318.5f, 0.22f, 12f), 0.07f), Delay(Tone(2093f, 0.18f, 16f), 0.14f)),
        "levelUp" => Mix(Tone(523.3f, 0.16f, 10f), Delay(Tone(659.3f, 0.16f, 10f), 0.1f),
            Delay(Tone(784f, 0.16f, 10f), 0.2f), Delay(Tone(1046.5f, 0.4f, 6f), 0.3f)),
        "popup" => Sweep(420f, 840f, 0.12f, 18f),
        "press" => Tone(880f, 0.035f, 90f),
        "tick" => Scale(Noise(0.02f, 180f, seed: 2), 0.6f),
        _ => throw new ArgumentException($"No sound is made for '{name}'.", nameof(name)),
    };

    /// <summary>A sound as a WAV file in memory: mono, 16-bit, <see cref="SampleRate"/> samples a second.</summary>
    public static byte[] Wav(float[] samples)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        return bytes;
    }

    private static int Length(float seconds) => (int)(seconds * SampleRate);

    /// <summary>A sine tone that fades out exponentially, with a 2 ms rise so it does not click.</summary>
    private static float[] Tone(float hz, float seconds, float decay)
    {
        var s = new float[Length(seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = MathF.Sin(MathF.Tau * hz * t) * Envelope(t, seconds, decay) * Peak;
        }
        return s;
    }

    /// <summary>A sine whose pitch glides from one frequency to another.</summary>
    private static float[] Sweep(float fromHz, float toHz, float seconds, float decay)
    {
        var s = new float[Length(seconds)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            phase += MathF.Tau * float.Lerp(fromHz, toHz, t / seconds) / SampleRate;
            s[i] = MathF.Sin(phase) * Envelope(t, seconds, decay) * Peak;
        }
        return s;
    }

    /// <summary>Noise that fades out quickly: a knock or a tick.</summary>
    private static float[] Noise(float seconds, float decay, int seed)
    {
        var rnd = new Random(seed);
        var s = new float[Length(seconds)];
        for (int i = 0; i < s.Length; i++)
            s[i] = (float)(rnd.NextDouble() * 2 - 1) * Envelope(i / (float)SampleRate, seconds, decay) * Peak;
        return s;
    }

    /// <summary>Noise smoothed ever less along the way, swelling and fading: the club cutting the air.</summary>
    private static float[] Whoosh(float seconds)
    {
        var rnd = new Random(3);
        var s = new float[Length(seconds)];
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            float smoothing = float.Lerp(0.04f, 0.3f, u);
            low += ((float)(rnd.NextDouble() * 2 - 1) - low) * smoothing;
            s[i] = low * MathF.Sin(MathF.PI * u) * Peak * 1.6f;
        }
        return s;
    }

    private static float Envelope(float t, float seconds, float decay)
    {
        float rise = Math.Clamp(t / 0.002f, 0f, 1f), fall = Math.Clamp((seconds - t) / 0.004f, 0f, 1f);
        return rise * fall * MathF.Exp(-decay * t);
    }

    private static float[] Delay(float[] s, float seconds)
    {
        var d = new float[s.Length + Length(seconds)];
        Array.Copy(s, 0, d, Length(seconds), s.Length);
        return d;
    }

    private static float[] Scale(float[] s, float k)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }

    /// <summary>Sounds laid over one another, kept within the peak.</summary>
    private static float[] Mix(params float[][] parts)
    {
        var m = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) m[i] += p[i];
        float peak = m.Max(MathF.Abs);
        return peak > Peak ? Scale(m, Peak / peak) : m;
    }
}
