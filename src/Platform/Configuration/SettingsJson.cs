using System.Globalization;
using System.Text.Json;

namespace DrivingRange.Platform.Configuration;

/// <summary>
/// Checks a settings file's JSON before the settings take it: valid JSON, one object, and no key given twice in one
/// object (the settings do not tell case apart, so "Region" and "region" are the same key). What is wrong is told
/// with the line it is on.
/// </summary>
internal static class SettingsJson
{
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private sealed class Level(string prefix, HashSet<string>? keys)
    {
        public string Prefix { get; } = prefix;
        /// <summary>The keys met so far in an object; null in an array.</summary>
        public HashSet<string>? Keys { get; } = keys;
        public int NextIndex { get; set; }
    }

    /// <summary>"line N: what is wrong", or null for a file the settings can take.</summary>
    public static string? Problem(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var levels = new Stack<Level>();
        string? pendingKey = null;
        try
        {
            while (reader.Read())
            {
                if (levels.Count == 0 && reader.TokenType != JsonTokenType.StartObject)
                    return "line 1: the settings must be one JSON object";
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        var level = levels.Peek();
                        string name = reader.GetString() ?? "";
                        string key = Join(level.Prefix, name);
                        if (!level.Keys!.Add(name))
                            return $"line {Line(utf8, reader.TokenStartIndex)}: the key '{key}' is given twice " +
                                "(keys that differ only in case are the same key)";
                        pendingKey = key;
                        break;
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        string prefix = ValueKey(levels, ref pendingKey);
                        levels.Push(new Level(prefix, reader.TokenType == JsonTokenType.StartObject ? new(StringComparer.OrdinalIgnoreCase) : null));
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        levels.Pop();
                        break;
                    default:
                        ValueKey(levels, ref pendingKey);
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            return $"line {(e.LineNumber ?? 0) + 1}: not valid JSON ({Reason(e.Message)})";
        }
        return levels.Count == 0 && reader.BytesConsumed > 0 ? null : "line 1: the settings must be one JSON object";
    }

    /// <summary>The key of the value about to be read: the property named before it, or the next index of an array.</summary>
    private static string ValueKey(Stack<Level> levels, ref string? pendingKey)
    {
        if (levels.Count == 0) return "";
        var level = levels.Peek();
        if (level.Keys is null) return Join(level.Prefix, (level.NextIndex++).ToString(CultureInfo.InvariantCulture));
        string key = pendingKey ?? level.Prefix;
        pendingKey = null;
        return key;
    }

    private static string Join(string prefix, string name) => prefix.Length == 0 ? name : prefix + ":" + name;

    private static long Line(ReadOnlySpan<byte> utf8, long index) => utf8[..(int)index].Count((byte)'\n') + 1;

    /// <summary>The parser's reason without its position details (the line is given separately).</summary>
    private static string Reason(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
