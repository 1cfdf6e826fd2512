using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DrivingRange.Engine;

/// <summary>
/// The volumes of one tag on a grid of square cells: each volume sits in the cell of its centre, and a query
/// looks at the cells its box reaches, grown by the largest half-size among the members. The cells around
/// the members are an array (a window over the grid that grows to take in newcomers), so a query costs a
/// few array reads; cells far outside a bounded window fall back to a dictionary. A cell's members are linked
/// through the volumes themselves (in the order they came in), so volumes that wander into cells never met
/// before build nothing.
/// </summary>
/// <param name="ofAll">The group of every volume, whose links a volume keeps beside those of its tag's group.</param>
internal sealed class TriggerGroup(bool ofAll = false)
{
    public const float CellSize = 2f;
    /// <summary>The most cells a side of the array window may span (1 km of world at 2 units a cell).</summary>
    private const int MaxWindow = 512;
    /// <summary>Cells added on every side when the window grows, so that neighbours do not make it grow again.</summary>
    private const int Margin = 8;

    /// <summary>The first and the last member of a cell; an empty cell has neither.</summary>
    private struct Cell
    {
        public TriggerVolume? First, Last;
    }

    private Cell[] window = [];
    private int wx0, wy0, ww, wh;
    private readonly Dictionary<long, Cell> far = new();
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
        ref var cell = ref InWindow(cx, cy)
            ? ref window[(cy - wy0) * ww + (cx - wx0)]
            : ref CollectionsMarshal.GetValueRefOrAddDefault(far, key, out _);
        ref var link = ref LinkOf(v);
        link.Previous = cell.Last;
        link.Next = null;
        if (cell.Last is null) cell.First = v;
        else LinkOf(cell.Last).Next = v;
        cell.Last = v;
    }

    /// <summary>Takes a member out of the cell it was inserted into with this key.</summary>
    public void Remove(TriggerVolume v, long key)
    {
        int cx = (int)(key >> 32), cy = (int)key;
        ref var cell = ref CellRef(cx, cy);
        if (Unsafe.IsNullRef(ref cell)) return;
        ref var link = ref LinkOf(v);
        if (link.Previous is null && !ReferenceEquals(cell.First, v)) return; // not a member here
        if (link.Previous is null) cell.First = link.Next;
        else LinkOf(link.Previous).Next = link.Next;
        if (link.Next is null) cell.Last = link.Previous;
        else LinkOf(link.Next).Previous = link.Previous;
        link = default;
        if (cell.First is null && !InWindow(cx, cy)) far.Remove(key);
    }

    public void Clear()
    {
        Array.Clear(window);
        far.Clear();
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
                ref var cell = ref CellRef(cx, cy);
                if (Unsafe.IsNullRef(ref cell)) continue;
                for (var o = cell.First; o is not null; o = LinkOf(o).Next)
                {
                    if (o.MaxX < l.MinX || o.MinX > l.MaxX || o.MinY > l.MaxY || o.MaxY < l.MinY) continue;
                    if (o.GameObject == l.GameObject) continue;
                    if (l.Touches(o)) into.Add(o);
                }
            }
    }

    private bool InWindow(int cx, int cy) => (uint)(cx - wx0) < (uint)ww && (uint)(cy - wy0) < (uint)wh;

    /// <summary>The cell, or a null reference where the grid holds none.</summary>
    private ref Cell CellRef(int cx, int cy)
    {
        if (InWindow(cx, cy)) return ref window[(cy - wy0) * ww + (cx - wx0)];
        if (far.Count == 0) return ref Unsafe.NullRef<Cell>();
        return ref CollectionsMarshal.GetValueRefOrNullRef(far, KeyOf(cx, cy));
    }

    private ref CellLink LinkOf(TriggerVolume v) => ref ofAll ? ref v.InAllCell : ref v.InTagCell;

    /// <summary>Widens the window to take in a cell (and a margin around it), unless it would grow past the bound.</summary>
    private void Grow(int cx, int cy)
    {
        long nx0 = ww == 0 ? cx - Margin : Math.Min(wx0, cx - Margin), ny0 = wh == 0 ? cy - Margin : Math.Min(wy0, cy - Margin);
        long nx1 = ww == 0 ? cx + Margin : Math.Max(wx0 + ww - 1, cx + Margin), ny1 = wh == 0 ? cy + Margin : Math.Max(wy0 + wh - 1, cy + Margin);
        if (nx1 - nx0 + 1 > MaxWindow || ny1 - ny0 + 1 > MaxWindow) return;
        int nw = (int)(nx1 - nx0 + 1), nh = (int)(ny1 - ny0 + 1);
        var grown = new Cell[nw * nh];
        for (int y = 0; y < wh; y++)
            for (int x = 0; x < ww; x++)
                grown[(wy0 + y - (int)ny0) * nw + (wx0 + x - (int)nx0)] = window[y * ww + x];
        // Cells kept far away until now move into the window where it reaches them.
        foreach (var (key, cell) in far)
        {
            int fx = (int)(key >> 32), fy = (int)key;
            if (fx < nx0 || fx > nx1 || fy < ny0 || fy > ny1) continue;
            grown[(fy - (int)ny0) * nw + (fx - (int)nx0)] = cell;
            far.Remove(key);
        }
        window = grown;
        wx0 = (int)nx0; wy0 = (int)ny0; ww = nw; wh = nh;
    }
}

/// <summary>A volume's neighbours in its cell of a group: the one that came in before it and the one after.</summary>
internal struct CellLink
{
    public TriggerVolume? Previous, Next;
}
