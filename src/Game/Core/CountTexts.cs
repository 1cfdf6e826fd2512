using System.Globalization;

namespace DrivingRange.Game.Core;

/// <summary>
/// The texts of small whole numbers (a stock of balls that changes many times a second), each made once and kept,
/// so that showing a count that moves up and down allocates nothing once every value has been seen. Larger numbers
/// are made each time.
/// </summary>
public static class CountTexts
{
    /// <summary>The largest count kept.</summary>
    public const int Kept = 100_000;

    [ThreadStatic] private static string?[]? texts;

    public static string Of(int n)
    {
        if ((uint)n > Kept) return n.ToString(CultureInfo.InvariantCulture);
        var t = texts ??= new string?[256];
        if (n >= t.Length) Array.Resize(ref texts, Math.Min(Kept + 1, Math.Max(n + 1, t.Length * 2)));
        return texts![n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
