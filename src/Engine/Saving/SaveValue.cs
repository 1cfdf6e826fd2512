namespace DrivingRange.Engine;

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
    public readonly SaveValueKind Kind;
    public readonly int IntValue;
    public readonly float FloatValue;
    private readonly string? text;

    private SaveValue(SaveValueKind kind, int intValue, float floatValue, string? text)
    {
        this.Kind = kind;
        this.IntValue = intValue;
        this.FloatValue = floatValue;
        this.text = text;
    }

    public static SaveValue OfInt(int value) => new(SaveValueKind.Int, value, 0f, null);

    public static SaveValue OfFloat(float value) => new(SaveValueKind.Float, 0, value, null);

    public static SaveValue OfString(string value) => new(SaveValueKind.String, 0, 0f, value ?? "");

    /// <summary>The stored text; empty for a numeric value.</summary>
    public string StringValue => text ?? "";

    public int AsInt(int defaultValue) => Kind switch
    {
        SaveValueKind.Int => IntValue,
        SaveValueKind.Float => WholePart(FloatValue, defaultValue),
        _ => defaultValue,
    };

    public float AsFloat(float defaultValue) => Kind switch
    {
        SaveValueKind.Float => FloatValue,
        SaveValueKind.Int => IntValue,
        _ => defaultValue,
    };

    public string AsString(string defaultValue) => Kind == SaveValueKind.String ? StringValue : defaultValue;

    // 2^31 is exactly representable as a float; every float in [-2^31, 2^31) has a whole part that fits an int.
    private const float IntRangeEnd = 2147483648f;

    private static int WholePart(float value, int defaultValue)
    {
        if (float.IsNaN(value) || value >= IntRangeEnd || value < -IntRangeEnd)
        {
            return defaultValue;
        }
        return (int)MathF.Truncate(value);
    }

    public override string ToString() => Kind switch
    {
        SaveValueKind.Int => $"int {IntValue}",
        SaveValueKind.Float => $"float {FloatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"string \"{StringValue}\"",
    };
}
