namespace DrivingRange.Platform.Files;

/// <summary>A path with every link along it followed, so that two ways to the same folder compare equal.</summary>
public static class RealPath
{
    /// <summary>More links than this on one path is a loop; the path is then taken as it is.</summary>
    private const int MaxLinks = 40;

    public static string Of(string path)
    {
        string full = Path.GetFullPath(path);
        int links = 0;
        string done = Path.GetPathRoot(full) ?? "";
        var rest = new Queue<string>(full[done.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
        while (rest.Count > 0)
        {
            string next = Path.Combine(done, rest.Dequeue());
            string? target = LinkTarget(next);
            if (target is null || ++links > MaxLinks)
            {
                done = next;
                continue;
            }
            // A link's target takes its place, and is itself walked through (it may hold links of its own).
            string resolved = Path.GetFullPath(target, done);
            var remaining = rest.ToArray();
            done = Path.GetPathRoot(resolved) ?? "";
            rest = new Queue<string>(resolved[done.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Concat(remaining));
        }
        return Path.TrimEndingDirectorySeparator(done);
    }

    /// <summary>Whether two paths lead to the same place, once links are followed.</summary>
    public static bool Same(string a, string b) => string.Equals(Of(a), Of(b), Comparison);

    /// <summary>Whether <paramref name="path"/> is <paramref name="folder"/> or lies inside it, once links are followed.</summary>
    public static bool IsWithin(string path, string folder)
    {
        string p = Of(path), f = Of(folder);
        return string.Equals(p, f, Comparison) || p.StartsWith(f.EndsWith(Path.DirectorySeparatorChar) ? f : f + Path.DirectorySeparatorChar, Comparison);
    }

    private static StringComparison Comparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
