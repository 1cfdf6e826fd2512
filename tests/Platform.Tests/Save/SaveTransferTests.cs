/*
 * SaveTransfer is tested between two separate folders: current plays the game's data folder, and
 * outside holds the files that come from or go elsewhere. The import tests build a file at
 * Incoming with MakeFile or WriteSave, import it, and compare the outcome's message with what is
 * left on disk. The export tests do the reverse and look for leftovers in both folders. Refused
 * transfers must leave everything as it was, while an accepted import must keep the replaced save
 * as a backup or set it aside.
 */
using System.Security.Cryptography;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests.Save;

/// <summary>Exporting a save to a file and importing one: only a save of this game gets in, and never at the cost of the current one.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly SaveFolder current = new();
    private readonly SaveFolder outside = new();

    public void Dispose()
    {
        current.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// Each read makes a new BackupFolder on the same path, so List shows what is on disk and not
    /// what an earlier instance remembers.
    /// </summary>
    private BackupFolder Backups => new(Path.Combine(current.Folder, DataFolder.BackupsFolderName));
    private string Incoming => Path.Combine(outside.Folder, "incoming.db");

    /// <summary>
    /// The first text selects the file that MakeFile builds, and the second must appear in the
    /// message, so a file refused for the wrong reason fails too.
    /// </summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        { "a text file", "not a SQLite file" },
        { "another program's database", "not a save of this game (table scores)" },
        { "a damaged save", "it is damaged" },
        { "text under a number key", "'level' holds text, where the game reads a whole number" },
        { "a number under a text key", "'stringABtest' holds a whole number, where the game reads text" },
        { "a value unlike its stored type", "the value of 'level' is not of the type stored with it" },
        { "none of the game's keys", "it holds none of this game's saved values" },
        { "a save holding nothing", "it holds no saved values" },
        { "a huge file", "it is far larger than a save" },
        { "a table that refuses the game's writes", "not a save of this game (its table entries is not the game's" },
        { "a named pipe", "is not a regular file (a named pipe)" },
        { "a link to a device", "is not a regular file (a device)" },
        { "a folder", "is a folder, not a save" },
        { "no file at all", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_that_is_not_a_good_save_of_this_game_is_refused_with_its_reason_and_changes_nothing(string kind, string reason)
    {
        current.WriteGoodSave();
        // The save is closed at this point, so its hash covers the whole content and any later
        // write to the file would show.
        byte[] before = SHA256.HashData(File.ReadAllBytes(current.SavePath));
        string source = MakeFile(kind);

        // Within a few seconds: a pipe must not keep the import (and the data folder it holds) waiting.
        var outcome = SpecialFiles.Within(() => SaveTransfer.Import(current.Folder, source, Backups));

        Assert.False(outcome.Done);
        Assert.Contains(reason, outcome.Message);
        Assert.EndsWith("the current save is unchanged", outcome.Message);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(current.SavePath)));
        Assert.Empty(Backups.List());
        // Only save.db may remain: no half-imported copy, no log file and no save moved aside.
        Assert.Equal(["save.db"], Directory.GetFiles(current.Folder).Select(Path.GetFileName));
        // The store is opened last, because opening it can itself change the folder that was just
        // checked.
        using var store = current.Open();
        Assert.Equal(5, store.getInt("level", 0));
    }

    [Fact]
    public void An_exported_save_imports_into_another_data_folder_after_the_save_there_is_backed_up()
    {
        // The target lies in the other data folder, not in the one being exported, so the rule
        // against targets among the game's own files does not apply.
        string exported = Path.Combine(current.Folder, "transfer", "export.db");
        Directory.CreateDirectory(Path.GetDirectoryName(exported)!);
        using (var store = outside.Open())
        {
            // A remote override leaves a float under a key read as a whole number; a newer game may add keys.
            store.setFloat("level", 9f);
            store.setFloat("coins0", 5e6f);
            store.setInt("someLaterFeature", 1);
            // The values are committed but may still be in the write-ahead log, so an export that
            // copied just the main file could miss them.
            Assert.True(store.Flush());
            // Exported while the game still has the save open.
            var export = SaveTransfer.Export(outside.Folder, exported);
            Assert.True(export.Done, export.Message);
        }
        // The export must be a single complete file, without a log or a temporary file beside it.
        Assert.Equal(["export.db"], Directory.GetFiles(Path.GetDirectoryName(exported)!).Select(Path.GetFileName));
        current.WriteGoodSave();

        var import = SaveTransfer.Import(current.Folder, exported, Backups);

        Assert.True(import.Done, import.Message);
        // The three values are level, coins0 and someLaterFeature. The unknown key is counted and
        // reported, but it does not cause a refusal.
        Assert.Contains("3 values, 1 of them unknown to this version", import.Message);
        using (var store = current.Open())
        {
            Assert.Equal(9, store.getInt("level", 0));
            Assert.Equal(5e6f, store.getFloat("coins0", 0f));
        }
        // The one backup holds level 5, the save that was in place before the import brought level
        // 9.
        var backup = Assert.Single(Backups.List());
        Assert.Equal("before-import", backup.Reason);
        Assert.Equal("5", current.Stored("level", backup.Path));
        Assert.False(File.Exists(current.SavePath + ".incoming"));
    }

    [Fact]
    public void A_save_with_values_out_of_range_comes_in_and_says_the_start_brings_them_back()
    {
        // Of the three values, the level is fine while 100,000 and -1 are out of range. Such
        // values are reported, whereas a value of the wrong type is refused.
        WriteSave(("level", 3), ("currentLevelTaxis0", 100_000), ("Xp_multiplier", -1f));

        var outcome = SaveTransfer.Import(current.Folder, Incoming, Backups);

        Assert.True(outcome.Done, outcome.Message);
        Assert.Contains("3 values, 2 out of range (brought back into range when the game starts)", outcome.Message);
    }

    [Fact]
    public void A_damaged_current_save_is_set_aside_rather_than_backed_up_when_a_good_save_comes_in()
    {
        // Plain text is no database, so no good backup can be made of it; the import must still go
        // ahead and keep the file.
        File.WriteAllText(current.SavePath, "scrambled");
        MakeFile("a good save");

        var outcome = SaveTransfer.Import(current.Folder, Incoming, Backups);

        Assert.True(outcome.Done, outcome.Message);
        Assert.Contains("set aside", outcome.Message);
        Assert.Equal("scrambled", File.ReadAllText(Assert.Single(current.MovedAside())));
        using var store = current.Open();
        Assert.Equal(12, store.getInt("level", 0));
    }

    public static TheoryData<string, string> RefusedExports => new()
    {
        { "no save yet", "there is no progress to export yet" },
        { "a damaged save", "the save was not exported: it is damaged" },
        { "a folder as the target", "is a folder; name the file to write" },
        { "a target in a missing folder", "does not exist" },
        { "a target among the game's files", "choose a file outside the data folder" },
        { "a target in the game's backups folder", "choose a file outside the data folder" },
    };

    [Theory]
    [MemberData(nameof(RefusedExports))]
    public void An_export_that_cannot_give_a_good_copy_writes_nothing_and_says_why(string kind, string reason)
    {
        string target = Path.Combine(outside.Folder, "export.db");
        // "no save yet" has no case here: the data folder simply stays empty.
        switch (kind)
        {
            case "a damaged save": WriteDamagedSave(current); break;
            case "a folder as the target": current.WriteGoodSave(); target = outside.Folder; break;
            case "a target in a missing folder": current.WriteGoodSave(); target = Path.Combine(outside.Folder, "nowhere", "export.db"); break;
            case "a target among the game's files": current.WriteGoodSave(); target = Path.Combine(current.Folder, "export.db"); break;
            case "a target in the game's backups folder":
                current.WriteGoodSave();
                // The folder has to exist, or the export could be refused for a missing folder
                // instead of for its place among the game's files.
                Directory.CreateDirectory(Path.Combine(current.Folder, DataFolder.BackupsFolderName));
                target = Path.Combine(current.Folder, DataFolder.BackupsFolderName, "export.db");
                break;
        }

        var outcome = SaveTransfer.Export(current.Folder, target);

        Assert.False(outcome.Done);
        Assert.Contains(reason, outcome.Message);
        // This holds for every kind, including those whose target is elsewhere, so it also catches
        // a temporary file left in this folder.
        Assert.Empty(Directory.GetFiles(outside.Folder));
        Assert.False(File.Exists(Path.Combine(current.Folder, "export.db")));
        Assert.False(File.Exists(Path.Combine(current.Folder, DataFolder.BackupsFolderName, "export.db")));
    }

    /// <summary>
    /// Builds the named kind of file at Incoming and returns that path. A name without a case
    /// leaves nothing there, just like "no file at all", so a misspelt kind would be refused as a
    /// missing file.
    /// </summary>
    private string MakeFile(string kind)
    {
        switch (kind)
        {
            case "a text file":
                File.WriteAllText(Incoming, "level=20\ncoins0=1e9\n");
                break;
            case "another program's database":
                // This is a sound SQLite database, so it has to be recognised by its tables and
                // not by its header.
                outside.Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);", Incoming);
                break;
            case "a damaged save":
                WriteDamagedSave(outside, Incoming);
                break;
            case "text under a number key":
                WriteSave(("level", "twenty"), ("coins0", 5f));
                break;
            case "a number under a text key":
                WriteSave(("level", 3), ("stringABtest", 7));
                break;
            case "a value unlike its stored type":
                WriteSave(("coins0", 5f));
                // Raw SQL is needed here, because the store's setters write the type and the value
                // together. Type 1 goes with a whole number, and 'abc' is not one.
                outside.Sql("INSERT INTO entries (key, type, value) VALUES ('level', 1, 'abc')", Incoming);
                break;
            case "none of the game's keys":
                WriteSave(("highScore", 3), ("playerName", "me"));
                break;
            case "a save holding nothing":
                // The table has the right columns but no rows, so only the missing values can be
                // the reason for refusal.
                outside.Sql("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)", Incoming);
                break;
            case "a huge file":
                WriteSave(("level", 3));
                // The save is sound and is merely stretched to one byte past the limit, so its
                // size alone decides.
                using (var file = new FileStream(Incoming, FileMode.Open)) file.SetLength(SaveCheck.MaxBytes + 1);
                break;
            case "a table that refuses the game's writes":
                // Every row it holds is good, but no value of 10 or more may ever be written.
                outside.Sql("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value CHECK (value < 10)); " +
                    "INSERT INTO entries VALUES ('level', 1, 3)", Incoming);
                break;
            case "a named pipe":
                // Opening a pipe for reading normally blocks until something opens it for writing,
                // which is why the test runs the import under a time limit.
                SpecialFiles.NamedPipe(Incoming);
                break;
            case "a link to a device":
                // /dev/zero never ends, so an import that followed the link and read to the end
                // would not return.
                File.CreateSymbolicLink(Incoming, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(Incoming);
                break;
            case "no file at all":
                break;
            case "a good save":
                WriteSave(("level", 12), ("coins0", 3e4f));
                break;
        }
        return Incoming;
    }

    /// <summary>
    /// The setter follows the runtime type: 5f is stored as a float and 7 as a whole number.
    /// Anything else is cast to string, so a double, for instance, would throw.
    /// </summary>
    private void WriteSave(params (string Key, object Value)[] values)
    {
        // Disposing the store at the end of the method closes the file, so the import finds a
        // finished save.
        using var store = SqliteSaveStore.Open(Incoming, _ => { });
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i: store.setInt(key, i); break;
                case float f: store.setFloat(key, f); break;
                default: store.setString(key, (string)value); break;
            }
        }
    }

    /// <summary>A save of many rows whose b-tree pages are scribbled over; its header still says SQLite.</summary>
    private static void WriteDamagedSave(SaveFolder folder, string? path = null)
    {
        // Without a path, the folder's own save is the one damaged.
        path ??= folder.SavePath;
        using (var store = SqliteSaveStore.Open(path, _ => { }))
        {
            store.setInt("level", 3);
            // The 2000 rows take up roughly 100,000 bytes, so the garbage written below lands on
            // pages in use.
            for (int i = 0; i < 2000; i++) store.setString("key" + i, new string('x', 40) + i);
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        // The garbage covers bytes 4096 to 16383 and leaves the first 4096, with the SQLite
        // header, intact. A check of the header alone would therefore accept this file.
        var garbage = new byte[3 * 4096];
        // The fixed seed gives the same damage on every run.
        new Random(99).NextBytes(garbage);
        file.Position = 4096;
        file.Write(garbage);
    }
}
