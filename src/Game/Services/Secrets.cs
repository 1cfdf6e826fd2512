namespace DrivingRange.Game.Services;

/// <summary>How keys and identifiers appear in the log: never in full.</summary>
public static class Secrets
{
    private static readonly System.Text.RegularExpressions.Regex Identifier =
        new("[0-9a-fA-F]{32}", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>A text with every run of 32 hexadecimal characters (an ad unit identifier) masked.</summary>
    public static string MaskIdentifiers(string text) => Identifier.Replace(text, m => Mask(m.Value));

    /// <summary>The first four characters and the length ("371a… (32 characters)").</summary>
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(empty)";
        string head = value.Length > 8 ? value[..4] : "";
        return $"{head}… ({value.Length} characters)";
    }
}
