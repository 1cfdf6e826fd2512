using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>The money texts that float up where a fare or a tip was paid; pooled, at most <see cref="Limit"/> at once.</summary>
public sealed class CityTexts : Component
{
    public const int Limit = 24;
    /// <summary>Makes a text object (the template) under the city's text layer.</summary>
    public Func<CoinsPickUpText> text = null!;
    /// <summary>How much higher a tip's text starts than a fare's (world units).</summary>
    public float raise = 6f;

    private readonly Stack<CoinsPickUpText> spare = new();
    private readonly List<CoinsPickUpText> shown = new();
    private Action<CoinsPickUpText>? recycle;

    public int Shown => shown.Count;

    public void Show(Vector3 at, float money, bool raised)
    {
        if (shown.Count >= Limit) Recycle(shown[0]);
        var t = spare.Count > 0 ? spare.Pop() : text();
        t.GameObject.SetActive(true);
        t.Show(raised ? at + new Vector3(0, raise, 0) : at, money, recycle ??= Recycle, WriteAmount);
        shown.Add(t);
    }

    /// <summary>"+$ " and the amount in cents.</summary>
    private static int WriteAmount(float money, Span<char> into)
    {
        const string Prefix = "+$ ";
        Prefix.CopyTo(into);
        return Prefix.Length + (money.TryFormat(into[Prefix.Length..], out int written, "F2", CultureInfo.InvariantCulture) ? written : 0);
    }

    private void Recycle(CoinsPickUpText t)
    {
        if (!shown.Remove(t)) return;
        t.GameObject.SetActive(false);
        spare.Push(t);
    }
}
