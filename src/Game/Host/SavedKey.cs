using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.Host;

/// <summary>
/// One key the game saves: the type its readers ask for and the values play can give it (from <see cref="Min"/> to
/// <see cref="Max"/>; text has no range). <see cref="Reset"/> is what a value out of range is repaired to when the
/// nearest value in range would read otherwise than meant (a tuning value goes back to what a document without it
/// stores).
/// </summary>
public sealed record SavedKey(string Name, SaveValueKind Kind, double Min, double Max, double? Reset = null)
{
    /// <summary>Whether a number lies in the key's range (not-a-number never does); always true for text.</summary>
    public bool InRange(double value) => Kind == SaveValueKind.String || (value >= Min && value <= Max);

    /// <summary>Whether a stored value is of a type the key's readers can read and lies in its range.</summary>
    public bool Accepts(SaveValue value) =>
        KnownSaveKeys.Readable(Kind, value.Kind) && (Kind == SaveValueKind.String || InRange(value.Kind == SaveValueKind.Int ? value.IntValue : value.FloatValue));

    /// <summary>What a value out of range is repaired to: <see cref="Reset"/>, else the nearest value of the range (not-a-number goes to the one nearest to 0).</summary>
    public double Repaired(double value) => Reset ?? (double.IsNaN(value) ? Math.Clamp(0, Min, Max) : Math.Clamp(value, Min, Max));

    /// <summary>The range as a message shows it ("0 to 100").</summary>
    public string RangeText => $"{Shown(Min)} to {Shown(Max)}";

    private string Shown(double bound) => Kind == SaveValueKind.Int
        ? ((long)bound).ToString(CultureInfo.InvariantCulture)
        : ((float)bound).ToString(CultureInfo.InvariantCulture);
}
