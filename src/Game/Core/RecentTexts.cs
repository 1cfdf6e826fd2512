namespace DrivingRange.Game.Core;

/// <summary>
/// The texts of the last few amounts shown, so that an amount that comes again (a payout of the same size, and most
/// are) is shown with the same string instead of a newly formatted one. A few comparisons per lookup, no allocation
/// on a hit.
/// </summary>
public sealed class RecentTexts(Func<float, string> format, int size = 32)
{
    private readonly float[] values = new float[size];
    private readonly string?[] texts = new string?[size];
    private int next;

    /// <summary>Forgets every text (the notation of amounts changed).</summary>
    public void Clear() => Array.Clear(texts);

    public string For(float amount)
    {
        for (int i = 0; i < texts.Length; i++)
            if (texts[i] is { } text && values[i].Equals(amount)) return text;
        string made = format(amount);
        values[next] = amount;
        texts[next] = made;
        next = (next + 1) % texts.Length;
        return made;
    }
}
