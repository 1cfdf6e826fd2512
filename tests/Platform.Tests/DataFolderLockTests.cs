/*
 * Checks that DataFolderLock lets one holder at a time into a folder and that disposing the lock
 * frees it. A folder already held gives DataFolderInUseException, a lock path that cannot be used
 * gives a different IOException, and a read-only folder gives a lock that holds nothing.
 */
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lock-tests-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_one_run_holds_a_data_folder_until_it_lets_go()
    {
        using (var first = DataFolderLock.Acquire(folder))
        {
            Assert.True(first.IsHeld);
            // The second attempt comes from the same process and is still refused.
            var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder));
            Assert.Contains(folder, e.Message);
            // Another folder is free.
            string other = Path.Combine(folder, "other");
            Directory.CreateDirectory(other);
            // This folder lies inside the held one, so a hold covers its own folder and not those
            // below.
            using var second = DataFolderLock.Acquire(other);
            Assert.True(second.IsHeld);
        }
        using var again = DataFolderLock.Acquire(folder);
        Assert.True(again.IsHeld);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link")]
    public void A_lock_that_cannot_be_taken_refuses_the_start_with_the_reason(string kind)
    {
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        if (kind == "a folder") Directory.CreateDirectory(lockPath);
        else File.CreateSymbolicLink(lockPath, Path.Combine(folder, "elsewhere"));

        var e = Assert.ThrowsAny<IOException>(() => DataFolderLock.Acquire(folder));

        // Callers can tell "in use" from "cannot be locked" by the exception's type.
        Assert.IsNotType<DataFolderInUseException>(e);
        Assert.Contains(lockPath, e.Message);
        Assert.Contains("is " + kind, e.Message);
        // The link dangles, and creating the lock file through it would have made this target.
        Assert.False(File.Exists(Path.Combine(folder, "elsewhere")));
    }

    [MountFact]
    public void A_read_only_folder_needs_no_hold()
    {
        using var readOnly = new ReadOnlyFolder();
        readOnly.Seal();
        using var first = DataFolderLock.Acquire(readOnly.Path);
        using var second = DataFolderLock.Acquire(readOnly.Path);
        // Both calls succeed without a hold, so getting a lock object does not prove exclusive
        // use; IsHeld does.
        Assert.False(first.IsHeld);
        Assert.False(second.IsHeld);
    }
}
