/*
 * Opens saves on small or read-only file systems and follows the store's `Condition` and `Problem`
 * as writes fail and recover. The tests prepare a good save first, then fill or seal the disk,
 * because the question is what happens to a save that already exists. Disposal runs in reverse
 * order of declaration, so the disk is declared first and outlives the store and the folder on it.
 */
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests.Save;

/// <summary>A healthy save on a disk that is full, nearly full or read-only is kept, read and played from.</summary>
public sealed class SaveDiskTests
{
    [MountFact]
    public void A_full_disk_at_start_keeps_the_save_plays_from_it_and_saves_once_space_is_freed()
    {
        using var disk = new SmallDisk(1024 * 1024);
        using var save = new SaveFolder(disk.Path);
        save.WriteGoodSave();
        disk.Fill();

        using (var store = save.Open())
        {
            // A failed write at start must not be taken for a corrupt file, which would be moved
            // aside.
            Assert.Empty(save.MovedAside());
            Assert.Equal(5, store.getInt("level", 0));
            Assert.Equal(1234.5f, store.getFloat("coins0", 0f));
            Assert.Equal(SaveCondition.Retrying, store.Condition);
            Assert.Equal("the disk is full", store.Problem);

            store.setInt("level", 6);
            Assert.False(store.Flush());
            // A second failure shows that the store stays in `Retrying` and does not give up.
            Assert.False(store.Flush());
            Assert.Equal(SaveCondition.Retrying, store.Condition);

            disk.Free();
            // Level 6 was kept in memory through both failures and is written now without being
            // set again.
            Assert.True(store.Flush());
            Assert.Equal(SaveCondition.Saving, store.Condition);
        }
        Assert.Empty(save.MovedAside());
        using var reopened = save.Open();
        Assert.Equal(6, reopened.getInt("level", 0));
        Assert.Equal(1234.5f, reopened.getFloat("coins0", 0f));
    }

    [MountFact]
    public void With_little_space_left_every_flush_still_writes_because_the_log_stays_small()
    {
        using var disk = new SmallDisk(4 * 1024 * 1024);
        using var save = new SaveFolder(disk.Path);
        save.WriteGoodSave(extraRows: 200);
        disk.Fill(leaveFree: 192 * 1024);

        using (var store = save.Open())
        {
            Assert.Equal(SaveCondition.Saving, store.Condition);
            // 300 flushes of 20 rows with 60 characters pass 360,000 characters through the log,
            // more than the 192 KiB left free, so a log that only grew would fill the disk.
            for (int i = 0; i < 300; i++)
            {
                store.setInt("level", 100 + i);
                // The index wraps round the 200 existing rows: flush 28 starts at row 196 and goes
                // on from 199 to 0. New values are as long as the old ones, so the table need not
                // grow.
                for (int k = 0; k < 20; k++) store.setString("row" + (i * 7 + k) % 200, new string((char)('a' + i % 26), 60));
                Assert.True(store.Flush(), $"flush {i} failed: {string.Join(" | ", save.Log)}");
            }
            // Measured while the store is open, since SQLite normally deletes the log when the
            // last connection closes.
            Assert.True(new FileInfo(save.SavePath + "-wal").Length < 64 * 1024, "the write-ahead log kept growing");
        }
        using var reopened = save.Open();
        Assert.Equal(399, reopened.getInt("level", 0));
    }

    [MountFact]
    public void A_write_that_fills_the_disk_is_kept_in_memory_and_written_once_space_is_freed()
    {
        using var disk = new SmallDisk(1024 * 1024);
        using var save = new SaveFolder(disk.Path);
        save.WriteGoodSave();
        using var store = save.Open();
        disk.Fill();
        // More than the last free pages can take.
        for (int i = 0; i < 400; i++) store.setString("big" + i, new string('b', 500));
        Assert.False(store.Flush());
        Assert.Equal(SaveCondition.Retrying, store.Condition);
        Assert.Single(save.Log, l => l.Contains("could not write"));

        disk.Free();
        Assert.True(store.Flush());
        Assert.Equal(SaveCondition.Saving, store.Condition);
        // A second store knows only what is in the file, so `big399`, the last key set, must have
        // been written.
        using var other = save.Open();
        Assert.Equal(new string('b', 500), other.getString("big399", ""));
    }

    [MountFact]
    public void A_read_only_folder_with_a_cleanly_closed_save_is_played_from_and_left_untouched()
    {
        using var folder = new ReadOnlyFolder();
        // Closed before the folder is sealed, so no log is left that would need writing back.
        using (var writable = new SaveFolder(folder.Source)) writable.WriteGoodSave();
        byte[] original = File.ReadAllBytes(Path.Combine(folder.Source, "save.db"));
        folder.Seal();

        using var save = new SaveFolder(folder.Path);
        using (var store = save.Open())
        {
            Assert.Equal(5, store.getInt("level", 0));
            Assert.Equal(1234.5f, store.getFloat("coins0", 0f));
            Assert.Equal(SaveCondition.ReadOnly, store.Condition);
            Assert.Equal("the save folder is read-only", store.Problem);
            store.setInt("level", 6);
            Assert.False(store.Flush());
            Assert.Equal(6, store.getInt("level", 0));
        }
        Assert.Equal(original, File.ReadAllBytes(save.SavePath));
        // No log, shared-memory file or moved copy may appear beside the save.
        Assert.Equal("save.db", Assert.Single(Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f))));
    }
}
