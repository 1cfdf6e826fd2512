/*
 * Checks the sound and vibration switches against a recording ISoundPlayer that the harness hands
 * to the game. The saved value decides the volume at start, changeSound and changeVibration flip
 * it, and the names collected in Played show which sounds the game asked for. The last test leaves
 * the player out and expects the switch to work all the same.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The game asks for its sounds, and the saved sound switch decides the volume from the first frame on.</summary>
public class SoundSettingTests
{
    private sealed class RecordingPlayer : ISoundPlayer
    {
        public List<string> Played { get; } = new();
        public float Volume { get; set; } = 1f;
        public void Play(string sound) => Played.Add(sound);
    }

    /// <summary>
    /// A saved 0 means sound on and 1 means off. Starting from 0, the volume is SoundOnVolume, and
    /// changeSound then stores 1 - 0 = 1 and sets the volume to 0; starting from 1 goes the other
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0, SettingsGame.SoundOnVolume)]
    [InlineData(1, 0f)]
    public void The_saved_sound_switch_is_applied_at_start(int savedSound, float volume)
    {
        var player = new RecordingPlayer();
        var h = new GameHarness(PrefilledSave.Of(("sound", savedSound)), sound: player);
        h.Frames(2);
        Assert.Equal(volume, player.Volume);
        h.Get<SettingsGame>().changeSound();
        Assert.Equal(1 - savedSound, h.Store.getInt("sound", -1));
        Assert.Equal(savedSound == 0 ? 0f : SettingsGame.SoundOnVolume, player.Volume);
    }

    [Fact]
    public void A_switch_holding_neither_0_nor_1_does_nothing()
    {
        var player = new RecordingPlayer();
        var h = new GameHarness(sound: player);
        h.Frames(2);
        var settings = h.Get<SettingsGame>();
        // As read from a store written by another hand (a save holding them at start has them repaired first).
        h.Store.setInt("sound", 7);
        // The store and the component's own fields get the same odd values, so the result does not
        // depend on which of the two a switch reads.
        h.Store.setInt("vibration", 3);
        (settings.sound, settings.vibration) = (7, 3);
        float volume = player.Volume;
        settings.changeSound();
        settings.changeVibration();
        // The default of -1 differs from the expected values, so a missing key cannot pass as an
        // unchanged one.
        Assert.Equal(7, h.Store.getInt("sound", -1));
        Assert.Equal(3, h.Store.getInt("vibration", -1));
        Assert.Equal(volume, player.Volume);
    }

    [Fact]
    public void Play_asks_for_its_sounds_and_the_tick_follows_the_vibration_switch()
    {
        var player = new RecordingPlayer();
        var h = new GameHarness(PrefilledSave.Of(("coins0", 5000f)), sound: player, seed: 2);
        h.Seconds(20);
        Assert.Contains("swing", player.Played);
        Assert.Contains("coin", player.Played);
        Assert.Contains("bucket", player.Played);

        // The list is emptied so that only sounds from the purchase on are counted. The filter
        // below drops others, such as swings, but keeps the order: purchase first, then tick.
        player.Played.Clear();
        h.Get<DrivingRange.Game.Range.GolfersTrainingGround>().buyNewPlace(1);
        Assert.Equal(["purchase", "tick"], player.Played.Where(p => p is "purchase" or "tick").ToArray());
        // Vibration off: a purchase ticks no more; switching it on again confirms with a tick.
        var settings = h.Get<SettingsGame>();
        settings.changeVibration();
        player.Played.Clear();
        h.Tap("Buy_FairwayCapacity");
        Assert.DoesNotContain("tick", player.Played);
        settings.changeVibration();
        // No frame runs between the switch and this check, so the last entry comes from
        // changeVibration itself.
        Assert.Equal("tick", player.Played[^1]);
    }

    [Fact]
    public void A_run_without_a_sound_player_plays_nothing_and_fails_nothing()
    {
        var h = new GameHarness(PrefilledSave.Of(("coins0", 5000f), ("sound", 1)), seed: 2);
        h.Seconds(10);
        h.Get<SettingsGame>().changeSound();
        Assert.Equal(0, h.Store.getInt("sound", -1));
    }
}
