using System.Runtime.InteropServices;

namespace DrivingRange.Platform.Files;

/// <summary>What a path names on the disk.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    NamedPipe,
    Device,
    /// <summary>A socket, or anything else that is neither a file nor a folder.</summary>
    Other,
}

/// <summary>
/// Tells what a path names, as the system's stat sees it: a plain file, a folder, a link, or a named pipe or device
/// (which a read would block on, or never finish reading). On Unix the runtime's own native shim answers (the same
/// call the runtime makes for its file information); elsewhere, and should the shim not answer, the file
/// information the runtime gives (which knows folders and links only).
/// </summary>
public static partial class FileKinds
{
    /// <summary>The entry itself: a link is a <see cref="FileKind.Link"/>, whatever it points to.</summary>
    public static FileKind Of(string path) => Stat(path, followLinks: false);

    /// <summary>What the path leads to once links are followed; a dangling link is <see cref="FileKind.Missing"/>.</summary>
    public static FileKind OfTarget(string path) => Stat(path, followLinks: true);

    /// <summary>The kind in words, for a message.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "not a file",
    };

    // The file type bits of a mode, as the runtime's shim gives them on every Unix.
    private const int TypeMask = 0xF000, PipeType = 0x1000, CharDeviceType = 0x2000, FolderType = 0x4000, BlockDeviceType = 0x6000,
        RegularType = 0x8000, LinkType = 0xA000;

    private static bool shimMissing;

    private static FileKind Stat(string path, bool followLinks)
    {
        if (!OperatingSystem.IsWindows() && !shimMissing)
        {
            try
            {
                // The shim fills a status record whose second 32-bit field is the mode; the buffer is larger than the record.
                var status = new byte[512];
                int result = followLinks ? NativeStat(path, status) : NativeLStat(path, status);
                if (result != 0) return FileKind.Missing;
                return (BitConverter.ToInt32(status, 4) & TypeMask) switch
                {
                    RegularType => FileKind.Regular,
                    FolderType => FileKind.Folder,
                    LinkType => FileKind.Link,
                    PipeType => FileKind.NamedPipe,
                    CharDeviceType or BlockDeviceType => FileKind.Device,
                    _ => FileKind.Other,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                shimMissing = true;
            }
        }
        return FromFileInfo(path, followLinks);
    }

    private static FileKind FromFileInfo(string path, bool followLinks)
    {
        FileSystemInfo info = new FileInfo(path);
        if (!info.Exists)
        {
            info = new DirectoryInfo(path);
            if (!info.Exists && info.LinkTarget is null) return FileKind.Missing;
        }
        if (info.LinkTarget is not null)
        {
            if (!followLinks) return FileKind.Link;
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            if (target is null || !target.Exists) return FileKind.Missing;
            info = target;
        }
        return info.Attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder : FileKind.Regular;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int NativeStat(string path, byte[] status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int NativeLStat(string path, byte[] status);
}
