using DrivingRange.Engine;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The game's save on disk: one SQLite table of (key, type, value) rows. The whole table is read into memory when
/// the store opens and every read is served from there. Writes only mark their key dirty; <see cref="Flush"/>
/// writes all dirty keys in one transaction, and <see cref="MaybeFlush"/> does so at most once a second from the
/// main loop. Only a save that SQLite rejects after a read-write open (or that is not a save of this game) is
/// moved aside, never deleted. A save that cannot be written (a full disk, a read-only folder) is still read and
/// played from; see <see cref="Condition"/>. Nothing here throws to the game: problems become one log line each.
/// </summary>
public sealed class SqliteSaveStore : SaveStore, IStoredValues, IDisposable
{
    /// <summary>The shortest time between two flushes started by <see cref="MaybeFlush"/>.</summary>
    public const double FlushIntervalSeconds = 1.0;

    /// <summary>Below this much free space a failing write is put down to a full disk.</summary>
    private const long NearlyFullBytes = 1024 * 1024;

    private readonly MemorySaveStore memory = new();
    private readonly HashSet<string> dirtyKeys = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SqliteConnection? connection;
    /// <summary>The flush's statements on the open connection, made at its first flush.</summary>
    private SaveWriter? writer;
    private bool clearPending;
    private bool flushFailing;
    private double lastFlushAttempt = double.NegativeInfinity;

    private SqliteSaveStore(string path, Action<string> log)
    {
        this.Path = path;
        this.log = log;
    }

    /// <summary>The file the store persists to.</summary>
    public string Path { get; }

    /// <summary>True while some write has not reached the file yet.</summary>
    public bool IsDirty => clearPending || dirtyKeys.Count > 0;

    /// <summary>True while the file is open for writing.</summary>
    public bool IsPersistent => connection != null;

    /// <summary>Whether this run's progress reaches the file.</summary>
    public SaveCondition Condition { get; private set; } = SaveCondition.Saving;

    /// <summary>Why the progress is not being saved ("the disk is full", ...); empty while <see cref="Condition"/> is Saving.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>Flushes that wrote the file since the store opened.</summary>
    public int FlushCount { get; private set; }

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it if absent. A damaged file, or one that is not a save of
    /// this game, is renamed to "&lt;name&gt;.corrupt-&lt;time&gt;" beside it, with its journal files, and the store
    /// starts empty. A file without any table is a new save.
    /// </summary>
    public static SqliteSaveStore Open(string path, Action<string> log)
    {
        var store = new SqliteSaveStore(System.IO.Path.GetFullPath(path), log);
        store.OpenFile();
        return store;
    }

    public int getInt(string key, int defaultValue) => memory.getInt(key, defaultValue);

    public float getFloat(string key, float defaultValue) => memory.getFloat(key, defaultValue);

    public string getString(string key, string defaultValue) => memory.getString(key, defaultValue);

    public bool TryGet(string key, out SaveValue value) => memory.TryGet(key, out value);

    public void setInt(string key, int value)
    {
        memory.setInt(key, value);
        dirtyKeys.Add(key);
    }

    public void setFloat(string key, float value)
    {
        memory.setFloat(key, value);
        dirtyKeys.Add(key);
    }

    public void setString(string key, string value)
    {
        memory.setString(key, value);
        dirtyKeys.Add(key);
    }

    public void deleteAll()
    {
        memory.deleteAll();
        // Every row goes at the next flush, so keys written before this call need no write of their own; keys
        // written after it are marked dirty again and are written after the delete, in the same transaction.
        dirtyKeys.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Flushes if something is dirty and the last flush started by this method began at least a second before
    /// <paramref name="nowSeconds"/> (a wall clock in seconds). Called every frame.
    /// </summary>
    public void MaybeFlush(double nowSeconds)
    {
        if (!IsDirty || nowSeconds - lastFlushAttempt < FlushIntervalSeconds) return;
        lastFlushAttempt = nowSeconds;
        Flush();
    }

    /// <summary>
    /// Writes every dirty key in one transaction. Returns true when nothing is left unwritten. On failure the
    /// transaction is rolled back and the keys stay dirty; a write that ran out of space is tried once more after
    /// the write-ahead log has been emptied, and a file that could not be opened for writing is tried again.
    /// </summary>
    public bool Flush()
    {
        if (!IsDirty) return true;
        if (connection == null && !(Condition == SaveCondition.Retrying && Reopen())) return false;
        if (!TryWrite(out var failure) && !(SaveFaults.IsSpace(failure!) && EmptyLog() && TryWrite(out failure)))
        {
            Condition = SaveCondition.Retrying;
            Problem = Describe(failure!);
            // Logged once per run of failures so that a full disk does not fill the log once a second.
            if (!flushFailing)
            {
                flushFailing = true;
                LogLine($"save: could not write {Path}, will retry: {SaveFaults.OneLine(failure!)}");
            }
            return false;
        }
        dirtyKeys.Clear();
        clearPending = false;
        FlushCount++;
        if (Condition != SaveCondition.Saving)
        {
            Condition = SaveCondition.Saving;
            Problem = "";
            flushFailing = false;
            LogLine($"save: writing {Path} works again");
        }
        return true;
    }

    /// <summary>
    /// Puts a checked save file (in the save's folder) in the place of the save, and reads it. What is dirty is
    /// flushed first; the files are swapped while no connection has the save open; then the store holds exactly the
    /// new file's values. Returns null when it does, or the problem, in which case the old save is read again as it
    /// was on disk. The game's components must not be running on the old values meanwhile: call it between scenes.
    /// </summary>
    public string? ReplaceWith(string replacement)
    {
        if (connection == null) return Problem.Length > 0 ? Problem : "the save is not open for writing";
        if (!Flush()) return Problem;
        CloseConnection();
        string? problem = null;
        try
        {
            SaveFile.Replace(Path, replacement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = SaveFaults.OneLine(e);
        }
        memory.deleteAll();
        dirtyKeys.Clear();
        clearPending = false;
        OpenFile();
        return problem;
    }

    /// <summary>Flushes what is dirty and closes the file.</summary>
    public void Dispose()
    {
        Flush();
        CloseConnection();
    }

    private bool TryWrite(out Exception? failure)
    {
        failure = null;
        try
        {
            using (var transaction = connection!.BeginTransaction(deferred: false))
            {
                if (clearPending)
                {
                    using var delete = connection.CreateCommand();
                    delete.Transaction = transaction;
                    delete.CommandText = $"DELETE FROM {SaveSchema.TableName}";
                    delete.ExecuteNonQuery();
                }
                if (dirtyKeys.Count > 0) (writer ??= new SaveWriter(connection)).Write(transaction, dirtyKeys, memory);
                transaction.Commit();
            }
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            failure = e;
            return false;
        }
        try
        {
            // The flush is committed; copying it into the file now keeps the log at a page or two.
            (writer ??= new SaveWriter(connection)).Checkpoint();
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            // The log keeps the flush; the next checkpoint copies it.
        }
        return true;
    }

    /// <summary>Empties the write-ahead log into the file, freeing the log's space for another attempt.</summary>
    private bool EmptyLog()
    {
        try
        {
            SaveFile.Checkpoint(connection!, truncate: true);
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            // Try the write again all the same: the checkpoint may have freed some of the log before it stopped.
        }
        return true;
    }

    private void OpenFile()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Condition = SaveCondition.ReadOnly;
            Problem = "the save folder cannot be created";
            LogLine($"save: cannot create the folder of {Path}, playing without saving: {SaveFaults.OneLine(e)}");
            return;
        }

        var asFound = DamagedSave.Remember(Path);
        try
        {
            LoadWritable();
        }
        catch (Exception e) when (e is DamagedSaveException || SaveFaults.IsDamage(e))
        {
            CloseConnection();
            memory.deleteAll();
            StartAfresh(asFound, SaveFaults.OneLine(e));
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            CloseConnection();
            memory.deleteAll();
            PlayWithoutWriting(e);
        }
    }

    /// <summary>Opens the file for writing, checks it and reads every row; throws when it is damaged or cannot be written.</summary>
    private void LoadWritable()
    {
        connection = SaveFile.OpenReadWrite(Path);
        string integrity = SaveFile.IntegrityProblems(connection);
        if (integrity != "ok") throw new DamagedSaveException($"integrity check failed: {integrity}");
        var (shape, problem) = SaveSchema.Check(connection);
        if (shape == SaveSchema.Shape.Foreign) throw new DamagedSaveException(problem);
        if (shape == SaveSchema.Shape.Ours) ReadRows(connection);
        // Only now that the file is known to be a good save may it be changed.
        SaveFile.PrepareForWriting(connection);
        if (shape == SaveSchema.Shape.Empty) SaveFile.Execute(connection, SaveSchema.CreateSql);
    }

    /// <summary>The damaged save goes aside and an empty one takes its place.</summary>
    private void StartAfresh(DamagedSave damaged, string problem)
    {
        var (target, error) = damaged.MoveAside();
        if (target == null)
        {
            Condition = SaveCondition.ReadOnly;
            Problem = "the save is damaged and could not be set aside";
            LogLine($"save: {Path} is unusable ({problem}) and could not be moved aside, playing without saving: {SaveFaults.OneLine(error!)}");
            return;
        }
        LogLine($"save: {Path} is unusable ({problem}); moved to {System.IO.Path.GetFileName(target)}, starting a fresh save");
        try
        {
            LoadWritable();
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e) || e is DamagedSaveException)
        {
            CloseConnection();
            memory.deleteAll();
            PlayWithoutWriting(e);
        }
    }

    /// <summary>
    /// The file cannot be written: its rows are read without writing (so a good save is never lost to a full disk or
    /// a read-only folder) and the game plays from memory. A full disk is tried again at every flush.
    /// </summary>
    private void PlayWithoutWriting(Exception cause)
    {
        Condition = SaveFaults.IsReadOnly(cause) ? SaveCondition.ReadOnly : SaveCondition.Retrying;
        Problem = Describe(cause);
        flushFailing = Condition == SaveCondition.Retrying;
        string read = "";
        if (File.Exists(Path))
        {
            read = ReadWithoutWriting() is { } readProblem ? $"; its contents could not be read either: {readProblem}" : "; playing from its contents";
        }
        string then = Condition == SaveCondition.Retrying ? "will retry at every flush" : "progress is not saved";
        LogLine($"save: cannot write {Path} ({SaveFaults.OneLine(cause)}){read}; {then}");
    }

    /// <summary>Reads the rows over a read-only connection; returns the problem, or null when they were read.</summary>
    private string? ReadWithoutWriting()
    {
        // The immutable open ignores a write-ahead log, so it is only the first choice when there is none.
        bool hasLog = SaveFile.HasLogContent(Path);
        string? problem = null;
        foreach (bool immutable in hasLog ? new[] { false, true } : new[] { true })
        {
            try
            {
                using var reader = SaveFile.OpenForReading(Path, immutable);
                var (shape, shapeProblem) = SaveSchema.Check(reader);
                if (shape == SaveSchema.Shape.Foreign) return shapeProblem;
                if (shape == SaveSchema.Shape.Ours) ReadRows(reader);
                return null;
            }
            catch (Exception e) when (SaveFaults.IsStorageProblem(e))
            {
                memory.deleteAll();
                problem = SaveFaults.OneLine(e);
            }
        }
        return problem;
    }

    /// <summary>After a failure to open for writing, tries again; true when the file is open for writing now.</summary>
    private bool Reopen()
    {
        try
        {
            connection = SaveFile.OpenReadWrite(Path);
            var (shape, problem) = SaveSchema.Check(connection);
            if (shape == SaveSchema.Shape.Foreign) throw new DamagedSaveException(problem);
            SaveFile.PrepareForWriting(connection);
            if (shape == SaveSchema.Shape.Empty) SaveFile.Execute(connection, SaveSchema.CreateSql);
            return true;
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e) || e is DamagedSaveException)
        {
            CloseConnection();
            Problem = Describe(e);
            return false;
        }
    }

    private void ReadRows(SqliteConnection source)
    {
        int unreadable = SaveRows.ReadAll(source, memory);
        // The rest of the save is good; the reader's default stands in for these keys.
        if (unreadable > 0) LogLine($"save: ignored {unreadable} unreadable row(s) in {Path}");
    }

    /// <summary>The reason in words a player understands.</summary>
    private string Describe(Exception e)
    {
        if (SaveFaults.IsSpace(e) && FreeBytes() is { } free && free < NearlyFullBytes) return "the disk is full";
        if (SaveFaults.IsReadOnly(e)) return "the save folder is read-only";
        return SaveFaults.OneLine(e);
    }

    private long? FreeBytes()
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            return folder == null ? null : new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private void CloseConnection()
    {
        writer?.Dispose();
        writer = null;
        connection?.Dispose();
        connection = null;
    }

    private void LogLine(string message) => log(message.ReplaceLineEndings(" "));
}
