using System.Globalization;
using System.Text;

namespace DrivingRange.Game.Core;

/// <summary>
/// The coins earned in each of the last few periods of play (minutes, quarter hours), newest last: a ring of a fixed
/// number of buckets, so a history never grows however long the game is played. The newest bucket is the period
/// running now. It is saved as one short text: the bucket values from the oldest to the newest, separated by commas.
/// </summary>
public sealed class EarningsHistory
{
    private readonly double[] buckets;
    /// <summary>Kept for the next save, so saving allocates only the text itself.</summary>
    private readonly StringBuilder text = new();
    /// <summary>Index of the newest bucket in the ring.</summary>
    private int newest;

    public EarningsHistory(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        buckets = new double[capacity];
        newest = capacity - 1;
    }

    public int Capacity => buckets.Length;

    /// <summary>The coins of the running period.</summary>
    public double Current => buckets[newest];

    /// <summary>The coins of every bucket together, the running one included.</summary>
    public double Total { get; private set; }

    /// <summary>The coins of the period before the running one.</summary>
    public double Previous => Capacity > 1 ? this[Capacity - 2] : 0;

    /// <summary>The bucket at position i, 0 the oldest and Capacity - 1 the running one.</summary>
    public double this[int i] => buckets[(newest + 1 + i) % buckets.Length];

    /// <summary>The largest bucket, the running one included.</summary>
    public double Max()
    {
        double max = 0;
        foreach (var b in buckets) if (b > max) max = b;
        return max;
    }

    /// <summary>Coins earned in the running period; amounts that are not finite or not positive are not earnings.</summary>
    public void Add(double coins)
    {
        if (!(coins > 0 && double.IsFinite(coins))) return;
        buckets[newest] += coins;
        Total += coins;
    }

    /// <summary>Starts <paramref name="periods"/> new periods (the oldest buckets fall out); more than the ring holds empties it.</summary>
    public void Advance(int periods)
    {
        for (int i = 0; i < Math.Min(periods, buckets.Length); i++)
        {
            newest = (newest + 1) % buckets.Length;
            buckets[newest] = 0;
        }
        // Summed afresh rather than taken off, so that no rounding is left over once the ring is empty.
        double total = 0;
        foreach (var b in buckets) total += b;
        Total = total;
    }

    public void Clear()
    {
        Array.Clear(buckets);
        newest = buckets.Length - 1;
        Total = 0;
    }

    /// <summary>The values from the oldest to the newest, as the save keeps them.</summary>
    public string Serialize()
    {
        text.Clear();
        for (int i = 0; i < buckets.Length; i++)
        {
            if (i > 0) text.Append(',');
            double v = this[i];
            if (v > 0) text.Append(CultureInfo.InvariantCulture, $"{v:G7}");
            else text.Append('0');
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a saved history into the ring. A history of another length keeps its newest periods. A text that is not
    /// such a history (damaged, a value that is not a finite amount of at least 0) gives an empty history and false:
    /// the chart starts afresh rather than showing made-up figures. An empty text is a new history.
    /// </summary>
    public bool Load(string text)
    {
        Clear();
        if (string.IsNullOrEmpty(text)) return true;
        var parts = text.Split(',');
        var values = new double[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v) || v < 0)
                return false;
            values[i] = v;
        }
        int kept = Math.Min(values.Length, buckets.Length);
        for (int i = 0; i < kept; i++)
        {
            buckets[buckets.Length - kept + i] = values[values.Length - kept + i];
            Total += values[values.Length - kept + i];
        }
        newest = buckets.Length - 1;
        return true;
    }
}
