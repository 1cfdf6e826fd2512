namespace DrivingRange.Game.Core;

/// <summary>The type a saved value was written with. The numbers are stored in the save file; do not renumber.</summary>
public enum SaveValueKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>
/// One saved value that keeps the type it was written with, and the rule for reading it as another type:
/// the two numeric types convert into each other (a float read as an integer keeps its whole part, cut toward
/// zero; a float with no whole part that fits an integer gives the reader's default), while a number read as
/// text, or text read as a number, gives the reader's default.
/// </summary>
public readonly struct SaveValue
{
    public readonly SaveValueKind kind;
    public readonly int intValue;
    public readonly float floatValue;
    private readonly string? text;

    private SaveValue(SaveValueKind kind, int intValue, float floatValue, string? text)
    {
        this.kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.text = text;
    }

    public static SaveValue ofInt(int value) => new(SaveValueKind.Int, value, 0f, null);

    public static SaveValue ofFloat(float value) => new(SaveValueKind.Float, 0, value, null);

    public static SaveValue ofString(string value) => new(SaveValueKind.String, 0, 0f, value ?? "");

    /// <summary>The stored text; empty for a numeric value.</summary>
    public string stringValue => text ?? "";

    public int asInt(int defaultValue) => kind switch
    {
        SaveValueKind.Int => intValue,
        SaveValueKind.Float => wholePart(floatValue, defaultValue),
        _ => defaultValue,
    };

    public float asFloat(float defaultValue) => kind switch
    {
        SaveValueKind.Float => floatValue,
        SaveValueKind.Int => intValue,
        _ => defaultValue,
    };

    public string asString(string defaultValue) => kind == SaveValueKind.String ? stringValue : defaultValue;

    // 2^31 is exactly representable as a float; every float in [-2^31, 2^31) has a whole part that fits an int.
    private const float IntRangeEnd = 2147483648f;

    private static int wholePart(float value, int defaultValue)
    {
        if (float.IsNaN(value) || value >= IntRangeEnd || value < -IntRangeEnd)
        {
            return defaultValue;
        }
        return (int)MathF.Truncate(value);
    }

    public override string ToString() => kind switch
    {
        SaveValueKind.Int => $"int {intValue}",
        SaveValueKind.Float => $"float {floatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"string \"{stringValue}\"",
    };
}
