using System.Diagnostics;

namespace DrivingRange.Tests.Support;

/// <summary>
/// Small file systems made for one test: a tiny tmpfs that can be filled up, and a read-only bind mount of a
/// prepared folder. Both need root (mount), so the tests that use them are skipped with the reason elsewhere.
/// </summary>
public static class Mounts
{
    /// <summary>Why mounting is not possible here, or null when it is.</summary>
    public static readonly string? Unavailable = FindReason();

    private static string? FindReason()
    {
        if (!OperatingSystem.IsLinux()) return "mounting a test file system needs Linux";
        if (!Environment.IsPrivilegedProcess) return "mounting a tmpfs or a read-only bind mount needs root";
        if (!File.Exists("/bin/mount") && !File.Exists("/usr/bin/mount")) return "the mount command is missing";
        using var probe = new SmallDisk(64 * 1024, throwOnFailure: false);
        return probe.Mounted ? null : "mount -t tmpfs failed here (no permission to mount in this container?)";
    }

    internal static bool Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    internal static string NewFolder(string label)
    {
        string path = Path.Combine(Path.GetTempPath(), $"driving-range-{label}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }
}

/// <summary>A fact that needs <see cref="Mounts"/>; skipped, with its reason, where mounting is not possible.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (Mounts.Unavailable is { } reason) Skip = reason;
    }
}

/// <summary>A tmpfs of a few hundred kilobytes, unmounted again on dispose.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly List<string> fillers = new();

    public SmallDisk(long bytes, bool throwOnFailure = true)
    {
        Path = Mounts.NewFolder("disk");
        Mounted = Mounts.Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", Path);
        if (!Mounted && throwOnFailure) throw new InvalidOperationException($"could not mount a tmpfs on {Path}");
    }

    public string Path { get; }
    public bool Mounted { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a filler file until the disk is full, or until only <paramref name="leaveFree"/> bytes remain.</summary>
    public void Fill(long leaveFree = 0)
    {
        string filler = File($"filler-{fillers.Count}");
        fillers.Add(filler);
        long free = new DriveInfo(Path).AvailableFreeSpace;
        var block = new byte[4096];
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);
        try
        {
            for (long written = 0; leaveFree == 0 || written + block.Length <= free - leaveFree; written += block.Length)
                stream.Write(block);
        }
        catch (IOException)
        {
            // The disk is full: that is what was asked for.
        }
        try
        {
            stream.Flush();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Removes every filler file again, as a player freeing space would.</summary>
    public void Free()
    {
        foreach (var f in fillers) System.IO.File.Delete(f);
        fillers.Clear();
    }

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    public void Dispose()
    {
        if (Mounted) Mounts.Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A folder that is prepared writable and then shown read-only at <see cref="Path"/> through a bind mount.</summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private bool mounted;

    public ReadOnlyFolder()
    {
        Source = Mounts.NewFolder("source");
        Path = Mounts.NewFolder("readonly");
    }

    /// <summary>The writable folder behind the mount: prepare the files here first.</summary>
    public string Source { get; }

    /// <summary>The same files, read-only once <see cref="Seal"/> has run.</summary>
    public string Path { get; }

    public void Seal()
    {
        mounted = Mounts.Run("mount", "--bind", Source, Path) && Mounts.Run("mount", "-o", "remount,bind,ro", Path);
        if (!mounted) throw new InvalidOperationException($"could not bind {Source} read-only onto {Path}");
    }

    public void Dispose()
    {
        if (mounted) Mounts.Run("umount", "-l", Path);
        foreach (var dir in new[] { Path, Source })
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
