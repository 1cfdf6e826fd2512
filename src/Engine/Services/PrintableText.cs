using System.Globalization;
using System.Text;

namespace DrivingRange.Engine;

/// <summary>
/// Text from outside (a remote document, a save, a settings file) as it may be written to a log or a terminal:
/// every control character is written as an escape (\t, \u001b), so that nothing can move the cursor, clear the
/// screen or retitle the window of whoever reads the log. Text without control characters comes back as it is.
/// </summary>
public static class PrintableText
{
    public static string Escape(string text)
    {
        int first = FirstControl(text);
        if (first < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsControl(c)) sb.Append(c);
            else if (c == '\t') sb.Append("\\t");
            else sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private static int FirstControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i])) return i;
        return -1;
    }
}
