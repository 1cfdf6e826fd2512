/*
 * Drives the restore row of the settings popup through a whole game harness, with a fake
 * ISaveBackups in place of real backups. The tests open the settings, tap the row's buttons, run
 * frames and read the popup, the store and the fake's count of restores. Where a restore is
 * confirmed, harness and fake must share one store, because a restore overwrites that store and
 * the rebuilt scene reads it. Now is the clock of the harness and the base of the backup times, so
 * "today" and "yesterday" come out alike on whatever day the tests run.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The settings' way back to the last backup: it asks first, and the backup is put back between two scenes.</summary>
public sealed class BackupRestoreTests
{
    /// <summary>
    /// Noon leaves room on both sides: two hours earlier is still the same day and reads as "today
    /// 10:00".
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);

    /// <summary>Backups that stand in for the folder: putting one back writes the backup's values over the whole store.</summary>
    private sealed class FakeBackups(SaveStore store, DateTime? lastBackup, bool works = true) : ISaveBackups
    {
        /// <summary>
        /// Counts the calls, failed ones included, since it goes up before the outcome is decided.
        /// </summary>
        public int Restores { get; private set; }
        public DateTime? LastBackupTime { get; } = lastBackup;
        public BackupRestore? LastRestore { get; private set; }

        public BackupRestore RestoreLast()
        {
            Restores++;
            // Returns before the store is touched, so the save of a failed restore keeps its
            // values, such as level 4 in the failure test.
            if (!works) return LastRestore = new BackupRestore(false, "there is no backup to put back");
            // Emptied first, so no key of the running game outlives the restore when the backup
            // does not hold it.
            store.deleteAll();
            store.setInt(SaveKeys.Level, 9);
            store.setFloat(SaveKeys.Coins(0), 123_456f);
            // Out of range, as a hand-made backup could be: the start's repair must bring it back.
            store.setInt(SaveKeys.CurrentWorld, 7);
            return LastRestore = new BackupRestore(true, "put back the backup of 2026-06-01 10:00");
        }
    }

    /// <summary>
    /// Answers "no" first and "yes" second on the same harness, so the count of restores also shows
    /// that a refused question leaves nothing behind.
    /// </summary>
    [Fact]
    public void A_confirmed_restore_puts_the_backup_back_after_the_frame_and_the_range_is_built_again_from_it()
    {
        var store = PrefilledSave.Of(("level", 3), ("coins0", 500.0));
        var backups = new FakeBackups(store, Now.AddHours(-2));
        var h = new GameHarness(store, Now, seed: 3, backups: backups);
        h.Seconds(20);
        h.Popup(m => m.openSettingsMenu());
        Assert.Equal("Last backup: today 10:00", h.Find("RestoreRow").GetComponentInChildren<Label>()!.Text);

        h.Tap("RestoreBackupButton");
        Assert.True(h.Find("RestoreConfirm").ActiveSelf);
        Assert.Equal("Go back to the backup of today 10:00?", h.Find("RestoreConfirm").GetComponentInChildren<Label>()!.Text);
        h.Tap("RestoreNoButton");
        Assert.False(h.Find("RestoreConfirm").ActiveSelf);
        h.Frames(5);
        // Checked after five more frames, not right after the tap: a restore is carried out
        // between frames, so one wrongly asked for would only show now.
        Assert.Equal(0, backups.Restores);

        h.Tap("RestoreBackupButton");
        // Kept to compare by reference: a range that is built again is another Scene object.
        var before = h.Scene;
        h.Tap("RestoreYesButton");
        // Not while the range's frame may still write its old values: only once it has run its last frame.
        Assert.Equal(0, backups.Restores);
        h.Frames(1);
        Assert.Equal(1, backups.Restores);
        Assert.NotSame(before, h.Scene);
        Assert.Equal(9, h.Level.level);
        // The old balance of 500 is far below this range, so it cannot pass; the room above
        // 123,456 lets the new range earn a little in its first moments.
        Assert.InRange(h.Get<CoinManager>().coins, 123_456f, 124_000f);
        // The default of -1 tells a missing key from a stored 0: the repair has to have written 0
        // over the 7.
        Assert.Equal(0, h.Store.getInt(SaveKeys.CurrentWorld, -1));
        Assert.Contains("backup: restored, put back the backup of 2026-06-01 10:00", h.Log.Recent);
        // Gives the new range time to save on its own; level 3 would come back here if anything
        // still held the old values.
        h.Seconds(5);
        Assert.Equal(9, h.Store.getInt(SaveKeys.Level, 0));
    }

    /// <summary>
    /// Escape peels off one layer at a time: the question, then the display page, then the popup
    /// itself. The popup's state is read after each press to show that only one layer went.
    /// </summary>
    [Fact]
    public void Escape_answers_the_question_or_leaves_the_display_page_before_it_closes_the_settings()
    {
        var store = PrefilledSave.Of(("level", 3));
        var backups = new FakeBackups(store, Now.AddHours(-2));
        var h = new GameHarness(store, Now, seed: 3, backups: backups);
        h.Popup(m => m.openSettingsMenu());
        h.Tap("RestoreBackupButton");
        h.Press(Key.Escape);
        h.Frames(5);
        Assert.False(h.Find("RestoreConfirm").ActiveSelf);
        Assert.Equal("shown", h.PopupState("settingsMenuAnim"));
        Assert.Equal(0, backups.Restores);

        h.Tap("DisplayOpenButton");
        Assert.True(h.Find("DisplayPage").ActiveSelf);
        h.Press(Key.Escape);
        h.Frames(5);
        Assert.False(h.Find("DisplayPage").ActiveSelf);
        Assert.Equal("shown", h.PopupState("settingsMenuAnim"));

        h.Press(Key.Escape);
        // The closing is animated, so the state reads "hidden" only after enough frames have run.
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("settingsMenuAnim"));
    }

    [Fact]
    public void Without_backups_the_row_says_so_or_is_hidden_and_a_failed_restore_is_told_at_the_next_opening()
    {
        var none = new GameHarness(seed: 3);
        none.Popup(m => m.openSettingsMenu());
        Assert.False(none.Find("RestoreRow").ActiveSelf);

        // Backups are supported here but none was taken yet, so the row stays and its button gives
        // way to a text; without any ISaveBackups, as above, the whole row is hidden.
        var empty = new GameHarness(seed: 3, backups: new FakeBackups(new MemorySaveStore(), null));
        empty.Popup(m => m.openSettingsMenu());
        Assert.True(empty.Find("NoBackupFace").ActiveSelf);
        Assert.False(empty.Find("RestoreBackupButton").ActiveSelf);
        Assert.Equal("No backup yet", empty.Find("RestoreRow").GetComponentInChildren<Label>()!.Text);

        var store = PrefilledSave.Of(("level", 4));
        var failing = new FakeBackups(store, Now.AddDays(-1), works: false);
        var h = new GameHarness(store, Now, seed: 3, backups: failing);
        h.Popup(m => m.openSettingsMenu());
        h.Tap("RestoreBackupButton");
        h.Tap("RestoreYesButton");
        h.Frames(1);
        Assert.Equal(1, failing.Restores);
        Assert.Equal(4, h.Level.level);
        // The reason is read from the row once the settings open again, with the fake's own
        // message behind "Not restored: ".
        h.Popup(m => m.openSettingsMenu());
        Assert.Equal("Not restored: there is no backup to put back", h.Find("RestoreRow").GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>
    /// The calendar day decides, not the hours gone by: 31 May 23:59 is only about twelve hours
    /// before Now and still reads as yesterday. From two days back the date is written out, and the
    /// year is added only when it differs from that of Now.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 09:05", "today 09:05")]
    [InlineData("2026-06-01 00:00", "today 00:00")]
    [InlineData("2026-05-31 23:59", "yesterday 23:59")]
    [InlineData("2026-05-30 23:59", "30 May 23:59")]
    [InlineData("2025-12-31 18:00", "31 Dec 2025 18:00")]
    public void A_backup_time_reads_as_the_day_it_was_taken_and_its_time(string taken, string text) =>
        Assert.Equal(text, BackupTimes.When(DateTime.Parse(taken, System.Globalization.CultureInfo.InvariantCulture), Now));
}
