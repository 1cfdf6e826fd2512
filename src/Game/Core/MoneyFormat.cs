using System.Globalization;
using System.Numerics;

namespace DrivingRange.Game.Core;

/// <summary>
/// The engine behind every money text of the game: a band table picks a row by the size of the number, adds the
/// row's (negative) rounding offset and formats the result with the row's pattern.
/// </summary>
/// <remarks>
/// Floats are compared and offset in single precision, then taken to 7 significant figures (rounded half away from
/// zero on the exact float value) before the pattern rounds them again; figures beyond the seventh are noise.
/// Integers are offset and formatted exactly. Texts use "," between groups of three and "." as decimal point,
/// whatever the machine's locale. Patterns are parsed once when a table is built; formatting does a handful of
/// comparisons, some integer arithmetic on the stack and allocates only the result string (or, written into a
/// buffer, nothing).
/// </remarks>
public static class MoneyFormat
{
    /// <summary>How a pattern turns the value into text.</summary>
    public enum PatternKind : byte
    {
        /// <summary>"F2": exactly two decimals.</summary>
        Fixed2,
        /// <summary>"F0": a whole number, no group separators.</summary>
        Fixed0,
        /// <summary>The shortest decimal text (at most 7 significant figures for floats), never an exponent.</summary>
        Plain,
        /// <summary>Cut toward zero to a whole number, then plain.</summary>
        WholePlain,
        /// <summary>"{0:#,#}": a whole number with "," between groups of three.</summary>
        Grouped,
        /// <summary>"{0:#,,.##}M" and kin: divided by 1000 per comma, at most N decimals, suffix appended.</summary>
        Scaled,
    }

    /// <summary>A pattern, parsed once from its text.</summary>
    public readonly struct Pattern
    {
        public readonly PatternKind Kind;
        /// <summary>How many times the value is divided by 1000 (the commas before the point).</summary>
        public readonly byte Thousands;
        /// <summary>The most decimals shown (the '#' after the point).</summary>
        public readonly byte Decimals;
        public readonly string Suffix;
        public readonly string Text;

        private Pattern(PatternKind kind, int thousands, int decimals, string suffix, string text)
        {
            Kind = kind;
            Thousands = (byte)thousands;
            Decimals = (byte)decimals;
            Suffix = suffix;
            Text = text;
        }

        public static Pattern Plain { get; } = new(PatternKind.Plain, 0, 0, "", "plain");
        public static Pattern WholePlain { get; } = new(PatternKind.WholePlain, 0, 0, "", "whole, plain");

        /// <summary>Parses "F2", "F0", "{0:#,#}" or "{0:#" + commas + optional "." and '#'s + "}" + suffix.</summary>
        public static Pattern Parse(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            switch (text)
            {
                case "F2": return new(PatternKind.Fixed2, 0, 2, "", text);
                case "F0": return new(PatternKind.Fixed0, 0, 0, "", text);
                case "{0:#,#}": return new(PatternKind.Grouped, 0, 0, "", text);
            }

            const string Head = "{0:#";
            if (!text.StartsWith(Head, StringComparison.Ordinal))
                throw new FormatException($"Unknown money pattern \"{text}\".");
            int i = Head.Length;
            int thousands = 0;
            while (i < text.Length && text[i] == ',') { thousands++; i++; }
            int decimals = 0;
            if (i < text.Length && text[i] == '.')
            {
                i++;
                while (i < text.Length && text[i] == '#') { decimals++; i++; }
            }
            if (i >= text.Length || text[i] != '}' || thousands > MaxThousands || decimals > MaxDecimals)
                throw new FormatException($"Unknown money pattern \"{text}\".");
            return new(PatternKind.Scaled, thousands, decimals, text[(i + 1)..], text);
        }

        public override string ToString() => Text;
    }

    /// <summary>One row of a band table: from its lower bound up to the next row's lower bound.</summary>
    public readonly struct Band
    {
        public readonly float From;
        public readonly float Offset;
        public readonly Pattern Pattern;
        /// <summary>In the compact screen layout, numbers above <see cref="CompactAbove"/> use this pattern.</summary>
        public readonly Pattern CompactPattern;
        public readonly float CompactAbove;
        public readonly bool HasCompact;

        public Band(float from, float offset, string pattern) : this(from, offset, Pattern.Parse(pattern)) { }

        public Band(float from, float offset, Pattern pattern)
        {
            From = from;
            Offset = offset;
            Pattern = pattern;
            CompactPattern = pattern;
            CompactAbove = float.PositiveInfinity;
            HasCompact = false;
        }

        private Band(in Band band, Pattern compactPattern, float compactAbove)
        {
            this = band;
            CompactPattern = compactPattern;
            CompactAbove = compactAbove;
            HasCompact = true;
        }

        /// <summary>The same row, switching to another pattern in the compact layout for numbers above a limit.</summary>
        public Band WithCompact(string compactPattern, float above) => new(this, Pattern.Parse(compactPattern), above);

        public override string ToString() => $"from {From}: {Offset} \"{Pattern.Text}\"";
    }

    /// <summary>An ordered list of bands; the first row covers everything below the second row's bound.</summary>
    public sealed class BandTable
    {
        private readonly Band[] _bands;
        private readonly float[] _bounds;     // lower bounds of rows 1.., the first row has none
        private readonly long[] _wholeBounds; // the same bounds for integer numbers
        private readonly long[] _wholeOffsets;

        public BandTable(params Band[] bands)
        {
            ArgumentNullException.ThrowIfNull(bands);
            if (bands.Length == 0) throw new ArgumentException("A band table needs at least one row.", nameof(bands));
            _bands = (Band[])bands.Clone();
            _bounds = new float[bands.Length - 1];
            _wholeBounds = new long[bands.Length - 1];
            _wholeOffsets = new long[bands.Length];
            for (int i = 0; i < bands.Length; i++)
            {
                _wholeOffsets[i] = (long)bands[i].Offset;
                if (i == 0) continue;
                if (!(bands[i].From > bands[i - 1].From))
                    throw new ArgumentException("Band bounds must rise.", nameof(bands));
                _bounds[i - 1] = bands[i].From;
                _wholeBounds[i - 1] = (long)bands[i].From;
            }
        }

        /// <summary>The money text of a float number.</summary>
        public string Format(float number, bool compactLayout = false)
        {
            Span<char> text = stackalloc char[MaxLength];
            return new string(text[..Write(number, text, compactLayout)]);
        }

        /// <summary>Writes the money text of a float number into <paramref name="into"/> (at least <see cref="MaxLength"/> long) and returns its length.</summary>
        public int Write(float number, Span<char> into, bool compactLayout = false)
        {
            // First row whose upper bound (the next row's lower bound) is above the number; NaN falls through to the last.
            float[] bounds = _bounds;
            int lo = 0, hi = bounds.Length;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (number < bounds[mid]) hi = mid; else lo = mid + 1;
            }
            ref readonly Band band = ref _bands[lo];
            if (band.Pattern.Kind == PatternKind.Scaled && NumberNotation.InScene) return WriteScientific(number, into);
            float value = number + band.Offset;
            return WriteValue(compactLayout && band.HasCompact && number > band.CompactAbove ? band.CompactPattern : band.Pattern, value, into);
        }

        /// <summary>The money text of an integer number: bounds and offset in integer arithmetic.</summary>
        public string Format(int number)
        {
            long[] bounds = _wholeBounds;
            int lo = 0, hi = bounds.Length;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (number < bounds[mid]) hi = mid; else lo = mid + 1;
            }
            if (_bands[lo].Pattern.Kind == PatternKind.Scaled && NumberNotation.InScene) return Scientific(number);
            return FormatValue(_bands[lo].Pattern, number + _wholeOffsets[lo]);
        }
    }

    /// <summary>
    /// An amount in scientific notation with three figures, cut (never rounded up, as the letters never show more
    /// than there is): 1,239,000 is 1.23e6.
    /// </summary>
    public static string Scientific(float number)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteScientific(number, text)]);
    }

    /// <summary>Writes <see cref="Scientific"/>'s text into <paramref name="into"/> and returns its length.</summary>
    public static int WriteScientific(float number, Span<char> into)
    {
        var inv = CultureInfo.InvariantCulture;
        int written;
        if (!float.IsFinite(number)) return number.TryFormat(into, out written, default, inv) ? written : 0;
        if (number == 0f) return "0.00e0".AsSpan().TryCopyTo(into) ? 6 : 0;
        SevenFigures(number, out ulong mantissa, out int exponent);
        int digits = 1;
        while (digits < Pow10.Length && mantissa >= Pow10[digits]) digits++;
        ulong three = digits > 3 ? mantissa / Pow10[digits - 3] : mantissa * Pow10[3 - digits];
        int power = exponent + digits - 1;
        string sign = float.IsNegative(number) ? "-" : "";
        return into.TryWrite(inv, $"{sign}{three / 100}.{three % 100:00}e{power}", out written) ? written : 0;
    }

    /// <summary>Formats a float with a pattern (no band, no offset).</summary>
    public static string FormatValue(in Pattern pattern, float value)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteValue(pattern, value, text)]);
    }

    /// <summary>Writes <see cref="FormatValue(in Pattern, float)"/>'s text into <paramref name="into"/> and returns its length.</summary>
    public static int WriteValue(in Pattern pattern, float value, Span<char> into)
    {
        if (!float.IsFinite(value)) return value.TryFormat(into, out int written, default, CultureInfo.InvariantCulture) ? written : 0;
        if (pattern.Kind == PatternKind.WholePlain) value = MathF.Truncate(value);
        SevenFigures(value, out ulong mantissa, out int exponent);
        return Render(pattern, float.IsNegative(value), mantissa, exponent, into);
    }

    /// <summary>Formats an integer with a pattern (no band, no offset).</summary>
    public static string FormatValue(in Pattern pattern, long value)
    {
        bool negative = value < 0;
        ulong magnitude = negative ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Render(pattern, negative, magnitude, 0, text)]);
    }

    /// <summary>The longest money text: room enough for the largest float with every group and decimal.</summary>
    public const int MaxLength = 200;

    private const int Figures = 7;
    private const int MaxThousands = 12;
    private const int MaxDecimals = 7;
    private const int MaxFivePower = 44; // 5^44 times a 24-bit mantissa still fits in 128 bits

    private static readonly ulong[] Pow10 = BuildPow10();
    private static readonly UInt128[] Pow10Wide = BuildPow10Wide();
    private static readonly UInt128[] Pow5Wide = BuildPow5Wide();

    /// <summary>|value| = mantissa × 10^exponent, rounded half away from zero to 7 significant figures.</summary>
    private static void SevenFigures(float value, out ulong mantissa, out int exponent)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value) & 0x7FFF_FFFF;
        if (bits == 0) { mantissa = 0; exponent = 0; return; }
        uint mant = bits & 0x7F_FFFF;
        int biased = (int)(bits >> 23);
        int exp2;
        if (biased == 0) exp2 = -149;
        else { mant |= 0x80_0000; exp2 = biased - 150; }
        int zeros = BitOperations.TrailingZeroCount(mant);
        mant >>= zeros;
        exp2 += zeros;

        if (exp2 >= 0)
        {
            // A whole number: mant × 2^exp2 exactly.
            if (exp2 <= 40) RoundToFigures((ulong)mant << exp2, 0, out mantissa, out exponent);
            else RoundToFigures((UInt128)mant << exp2, 0, out mantissa, out exponent);
        }
        else if (-exp2 <= MaxFivePower)
        {
            // mant / 2^f = mant × 5^f / 10^f exactly.
            int f = -exp2;
            UInt128 scaled = mant * Pow5Wide[f];
            if (scaled <= ulong.MaxValue) RoundToFigures((ulong)scaled, -f, out mantissa, out exponent);
            else RoundToFigures(scaled, -f, out mantissa, out exponent);
        }
        else
        {
            // Below about 5e-7 only; no money value gets here.
            int f = -exp2;
            string digits = (mant * BigInteger.Pow(5, f)).ToString(CultureInfo.InvariantCulture);
            if (digits.Length <= Figures)
            {
                mantissa = ulong.Parse(digits, CultureInfo.InvariantCulture);
                exponent = -f;
            }
            else
            {
                mantissa = ulong.Parse(digits.AsSpan(0, Figures), CultureInfo.InvariantCulture);
                if (digits[Figures] >= '5') mantissa++;
                exponent = digits.Length - Figures - f;
            }
        }
    }

    private static void RoundToFigures(ulong n, int exponent10, out ulong mantissa, out int exponent)
    {
        int digits = 1;
        while (digits < Pow10.Length && n >= Pow10[digits]) digits++;
        if (digits <= Figures) { mantissa = n; exponent = exponent10; return; }
        int drop = digits - Figures;
        mantissa = RoundOff(n, drop);
        exponent = exponent10 + drop;
    }

    private static void RoundToFigures(UInt128 n, int exponent10, out ulong mantissa, out int exponent)
    {
        int digits = 1;
        while (digits < Pow10Wide.Length && n >= Pow10Wide[digits]) digits++;
        if (digits <= Figures) { mantissa = (ulong)n; exponent = exponent10; return; }
        int drop = digits - Figures;
        UInt128 unit = Pow10Wide[drop];
        UInt128 q = n / unit;
        UInt128 rest = n - q * unit;
        if (rest >= unit - rest) q++;
        mantissa = (ulong)q;
        exponent = exponent10 + drop;
    }

    /// <summary>n / 10^drop, rounded half away from zero.</summary>
    private static ulong RoundOff(ulong n, int drop)
    {
        if (drop >= Pow10.Length) return 0; // n < 10^20 / 2
        ulong unit = Pow10[drop];
        ulong q = n / unit;
        ulong rest = n - q * unit;
        return rest >= unit - rest ? q + 1 : q;
    }

    /// <summary>Writes ±mantissa × 10^exponent with the pattern into <paramref name="text"/>; returns the length.</summary>
    private static int Render(in Pattern pattern, bool negative, ulong mantissa, int exponent, Span<char> text)
    {
        int decimals;
        bool fixedDecimals = false, leadingZero = true, group = false;
        switch (pattern.Kind)
        {
            case PatternKind.Fixed2:
                decimals = 2; fixedDecimals = true; break;
            case PatternKind.Fixed0:
                decimals = 0; fixedDecimals = true; break;
            case PatternKind.Grouped:
                decimals = 0; leadingZero = false; group = true; break;
            case PatternKind.Scaled:
                exponent -= 3 * pattern.Thousands;
                decimals = pattern.Decimals; leadingZero = false; break;
            default:
                decimals = exponent < 0 ? -exponent : 0; break;
        }
        if (exponent < -decimals)
        {
            mantissa = RoundOff(mantissa, -decimals - exponent);
            exponent = -decimals;
        }

        // Digits of the mantissa, least significant first.
        Span<char> digits = stackalloc char[20];
        int count = 0;
        for (ulong t = mantissa; t != 0; t /= 10) digits[count++] = (char)('0' + (int)(t % 10));

        int length = 0;
        if (negative && mantissa != 0) text[length++] = '-';

        // Figure at power k of ten (k = 0 for units).
        int integerFigures = mantissa == 0 ? 0 : Math.Max(count + exponent, 0);
        if (integerFigures == 0)
        {
            // '#' placeholders show no leading zero, "F0", "F2" and plain do.
            if (leadingZero) text[length++] = '0';
        }
        else
        {
            for (int k = integerFigures - 1; k >= 0; k--)
            {
                int i = k - exponent;
                text[length++] = i >= 0 && i < count ? digits[i] : '0';
                if (group && k > 0 && k % 3 == 0) text[length++] = ',';
            }
        }

        int fraction = fixedDecimals ? decimals : (exponent < 0 ? -exponent : 0);
        if (fraction > 0)
        {
            text[length++] = '.';
            for (int k = -1; k >= -fraction; k--)
            {
                int i = k - exponent;
                text[length++] = i >= 0 && i < count ? digits[i] : '0';
            }
            if (!fixedDecimals)
            {
                while (text[length - 1] == '0') length--;
                if (text[length - 1] == '.') length--;
            }
        }

        string suffix = pattern.Suffix;
        suffix.AsSpan().CopyTo(text[length..]);
        return length + suffix.Length;
    }

    private static ulong[] BuildPow10()
    {
        var table = new ulong[20]; // 10^0 .. 10^19
        table[0] = 1;
        for (int i = 1; i < table.Length; i++) table[i] = table[i - 1] * 10;
        return table;
    }

    private static UInt128[] BuildPow10Wide()
    {
        var table = new UInt128[39]; // 10^0 .. 10^38
        table[0] = 1;
        for (int i = 1; i < table.Length; i++) table[i] = table[i - 1] * 10;
        return table;
    }

    private static UInt128[] BuildPow5Wide()
    {
        var table = new UInt128[MaxFivePower + 1];
        table[0] = 1;
        for (int i = 1; i < table.Length; i++) table[i] = table[i - 1] * 5;
        return table;
    }
}
