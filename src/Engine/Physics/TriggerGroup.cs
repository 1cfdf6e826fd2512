namespace DrivingRange.Engine;

/// <summary>
/// The volumes of one tag on a grid of square cells: each volume sits in the cell of its centre, and a query
/// looks at the cells its box reaches, grown by the largest half-size among the members. The cells around
/// the members are an array (a window over the grid that grows to take in newcomers), so a query costs a
/// few array reads; cells far outside a bounded window fall back to a dictionary.
/// </summary>
internal sealed class TriggerGroup
{
    public const float CellSize = 2f;
    /// <summary>The most cells a side of the array window may span (1 km of world at 2 units a cell).</summary>
    private const int MaxWindow = 512;
    /// <summary>Cells added on every side when the window grows, so that neighbours do not make it grow again.</summary>
    private const int Margin = 8;

    private List<TriggerVolume>?[] window = [];
    private int wx0, wy0, ww, wh;
    private readonly Dictionary<long, List<TriggerVolume>> far = new();
    private float maxHalf;

    /// <summary>Some active listener names this group's tag, so its members are placed and measured.</summary>
    public bool Queried;

    private static long KeyOf(int cx, int cy) => ((long)cx << 32) | (uint)cy;
    private static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    public static long CellKey(TriggerVolume v) =>
        KeyOf(CellOf((v.MinX + v.MaxX) * 0.5f), CellOf((v.MinY + v.MaxY) * 0.5f));

    public void Insert(TriggerVolume v, long key)
    {
        maxHalf = MathF.Max(maxHalf, MathF.Max(v.MaxX - v.MinX, v.MaxY - v.MinY) * 0.5f);
        int cx = (int)(key >> 32), cy = (int)key;
        if (!InWindow(cx, cy)) Grow(cx, cy);
        List<TriggerVolume> list;
        if (InWindow(cx, cy)) list = window[(cy - wy0) * ww + (cx - wx0)] ??= new List<TriggerVolume>();
        else if (!far.TryGetValue(key, out list!)) far[key] = list = new List<TriggerVolume>();
        list.Add(v);
    }

    public void Remove(TriggerVolume v, long key)
    {
        var list = Cell((int)(key >> 32), (int)key);
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], v)) { list.RemoveAt(i); return; }
    }

    public void Clear()
    {
        foreach (var list in window) list?.Clear();
        foreach (var list in far.Values) list.Clear();
        maxHalf = 0f;
        Queried = false;
    }

    /// <summary>Adds the members that touch the listener, cell row by cell row.</summary>
    public void Collect(TriggerVolume l, List<TriggerVolume> into)
    {
        int x0 = CellOf(l.MinX - maxHalf), x1 = CellOf(l.MaxX + maxHalf);
        int y0 = CellOf(l.MinY - maxHalf), y1 = CellOf(l.MaxY + maxHalf);
        for (int cy = y0; cy <= y1; cy++)
            for (int cx = x0; cx <= x1; cx++)
            {
                var list = Cell(cx, cy);
                if (list is null) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var o = list[i];
                    if (o.MaxX < l.MinX || o.MinX > l.MaxX || o.MinY > l.MaxY || o.MaxY < l.MinY) continue;
                    if (o.GameObject == l.GameObject) continue;
                    if (l.Touches(o)) into.Add(o);
                }
            }
    }

    private bool InWindow(int cx, int cy) => (uint)(cx - wx0) < (uint)ww && (uint)(cy - wy0) < (uint)wh;

    private List<TriggerVolume>? Cell(int cx, int cy)
    {
        if (InWindow(cx, cy)) return window[(cy - wy0) * ww + (cx - wx0)];
        if (far.Count == 0) return null;
        return far.TryGetValue(KeyOf(cx, cy), out var list) ? list : null;
    }

    /// <summary>Widens the window to take in a cell (and a margin around it), unless it would grow past the bound.</summary>
    private void Grow(int cx, int cy)
    {
        long nx0 = ww == 0 ? cx - Margin : Math.Min(wx0, cx - Margin), ny0 = wh == 0 ? cy - Margin : Math.Min(wy0, cy - Margin);
        long nx1 = ww == 0 ? cx + Margin : Math.Max(wx0 + ww - 1, cx + Margin), ny1 = wh == 0 ? cy + Margin : Math.Max(wy0 + wh - 1, cy + Margin);
        if (nx1 - nx0 + 1 > MaxWindow || ny1 - ny0 + 1 > MaxWindow) return;
        int nw = (int)(nx1 - nx0 + 1), nh = (int)(ny1 - ny0 + 1);
        var grown = new List<TriggerVolume>?[nw * nh];
        for (int y = 0; y < wh; y++)
            for (int x = 0; x < ww; x++)
                grown[(wy0 + y - (int)ny0) * nw + (wx0 + x - (int)nx0)] = window[y * ww + x];
        // Cells kept far away until now move into the window where it reaches them.
        foreach (var (key, list) in far)
        {
            int fx = (int)(key >> 32), fy = (int)key;
            if (fx < nx0 || fx > nx1 || fy < ny0 || fy > ny1) continue;
            grown[(fy - (int)ny0) * nw + (fx - (int)nx0)] = list;
            far.Remove(key);
        }
        window = grown;
        wx0 = (int)nx0; wy0 = (int)ny0; ww = nw; wh = nh;
    }
}
