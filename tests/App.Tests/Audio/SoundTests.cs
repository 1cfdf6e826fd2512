/*
 * Checks each synthesised sound as samples and as WAV bytes, then steps the voice limiter through
 * a simulated second in which the test itself keeps the time at which each voice ends.
 */
using DrivingRange.App.Audio;
using DrivingRange.Game.Services;

namespace DrivingRange.App.Tests.Audio;

public class SoundTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundNames.All) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_short_starts_and_ends_in_silence_and_leaves_room_to_overlap(string name)
    {
        var s = SoundSynth.Samples(name);
        Assert.InRange(s.Length, SoundSynth.SampleRate / 100, SoundSynth.SampleRate);
        float peak = s.Max(MathF.Abs);
        // The lower bound catches a sound that is all but silent; 1e-4 leaves room for float
        // rounding at the peak.
        Assert.InRange(peak, 0.05f, SoundSynth.Peak + 1e-4f);
        Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{name} clicks at its ends");

        var wav = SoundSynth.Wav(s);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A 44-byte header, then two bytes a sample. The sample rate is the 32-bit value at byte
        // 24.
        Assert.Equal(44 + 2 * s.Length, wav.Length);
        Assert.Equal(SoundSynth.SampleRate, BitConverter.ToInt32(wav, 24));
    }

    [Fact]
    public void A_shower_of_coins_starts_at_most_one_voice_a_gap_and_never_more_voices_than_it_has()
    {
        var limiter = new VoiceLimiter(voices: 4, minimumGap: 0.045);
        var endsAt = new double[4];
        double now = 0;
        int started = 0, mostAtOnce = 0;
        // A thousand payouts in one second; each sound lasts 0.15 s.
        for (int i = 0; i < 1000; i++, now += 0.001)
        {
            int v = limiter.Start(now, k => endsAt[k] > now);
            if (v >= 0) { started++; endsAt[v] = now + 0.15; }
            mostAtOnce = Math.Max(mostAtOnce, endsAt.Count(e => e > now));
        }
        // The gap alone allows 23 starts, from 0 to 0.99 s; rounding in the summed clock can push
        // starts a step later and lose one.
        Assert.InRange(started, 20, 23);
        // The fourth voice starts at about 0.135 s, before the first ends at 0.15 s, so four
        // overlap.
        Assert.Equal(4, mostAtOnce);

        // With every voice busy a start is dropped, even after the gap.
        var busy = new VoiceLimiter(voices: 2, minimumGap: 0);
        Assert.Equal(0, busy.Start(0, _ => false));
        Assert.Equal(-1, busy.Start(1, _ => true));
    }
}
