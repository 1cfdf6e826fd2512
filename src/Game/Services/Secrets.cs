namespace DrivingRange.Game.Services;

/// <summary>How keys and identifiers appear in the log: never in full.</summary>
public static class Secrets
{
    /// <summary>The first four characters and the length ("371a… (32 characters)").</summary>
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(empty)";
        string head = value.Length > 8 ? value[..4] : "";
        return $"{head}… ({value.Length} characters)";
    }
}
