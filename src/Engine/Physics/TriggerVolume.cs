using System.Numerics;

namespace DrivingRange.Engine;

public enum TriggerShape { Circle, Box }

/// <summary>
/// A trigger volume: a circle or box around its object (offset in local units, size scaled by the object).
/// After each fixed step the scene reports "entered" to the components of an object whose volume another
/// volume has just begun to overlap. The other object's tag says what it is.
/// </summary>
/// <remarks>The volume is measured again whenever its object moves, turns or is scaled; a change of its own
/// shape fields takes effect at the next such move (or when the object is shown again).</remarks>
public sealed class TriggerVolume : Component
{
    public TriggerShape Shape = TriggerShape.Circle;
    public float Radius = 0.5f;
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    /// <summary>Tags of the volumes this one wants to hear about; null: every volume.</summary>
    public string[]? ListensTo;

    internal List<TriggerVolume> Overlapping = new();
    internal TriggerGroup? Group;
    /// <summary>Its place among the members of its cell, in its tag's group and in the group of all volumes.</summary>
    internal CellLink InTagCell, InAllCell;
    internal bool Moved;
    internal long CellKey;
    internal string? GroupTag;
    internal bool InActiveSet;
    /// <summary>Placed in its tag's group (someone listens for the tag) and in the group of all volumes.</summary>
    internal bool Listed, InAll;
    /// <summary>Its component was destroyed; the trigger system drops it at its next gathering.</summary>
    internal bool Removed;
    internal float MinX, MaxX, MinY, MaxY;
    internal bool Listens;
    /// <summary>The groups of the tags it listens to, as the trigger system found them at its version of the groups.</summary>
    internal TriggerGroup[]? HeardGroups;
    internal int HeardGroupsVersion;

    public string Tag => GameObject.Tag;

    protected internal override void Awake()
    {
        foreach (var c in GameObject.Components)
            if (LifecycleFlags.Of(c.GetType()).TriggerEnter) Listens = true;
    }

    /// <summary>Measures the volume where its object now is (the trigger system calls this when the object moved).</summary>
    internal void ComputeBounds()
    {
        Vector3 c = Transform.TransformPoint(new Vector3(Offset, 0));
        Vector3 s = Transform.LossyScale;
        float hx, hy;
        if (Shape == TriggerShape.Circle) { hx = hy = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)); }
        else { hx = Size.X * 0.5f * MathF.Abs(s.X); hy = Size.Y * 0.5f * MathF.Abs(s.Y); }
        MinX = c.X - hx; MaxX = c.X + hx; MinY = c.Y - hy; MaxY = c.Y + hy;
    }

    internal bool Touches(TriggerVolume o)
    {
        if (o.MinX > MaxX || o.MaxX < MinX || o.MinY > MaxY || o.MaxY < MinY) return false;
        if (Shape == TriggerShape.Box && o.Shape == TriggerShape.Box) return true;
        if (Shape == TriggerShape.Circle && o.Shape == TriggerShape.Circle)
        {
            float ax = (MinX + MaxX) * 0.5f, ay = (MinY + MaxY) * 0.5f, ar = (MaxX - MinX) * 0.5f;
            float bx = (o.MinX + o.MaxX) * 0.5f, by = (o.MinY + o.MaxY) * 0.5f, br = (o.MaxX - o.MinX) * 0.5f;
            float dx = ax - bx, dy = ay - by, r = ar + br;
            return dx * dx + dy * dy <= r * r;
        }
        var circle = Shape == TriggerShape.Circle ? this : o;
        var box = circle == this ? o : this;
        float cx = (circle.MinX + circle.MaxX) * 0.5f, cy = (circle.MinY + circle.MaxY) * 0.5f;
        float rr = (circle.MaxX - circle.MinX) * 0.5f;
        float nx = Math.Clamp(cx, box.MinX, box.MaxX), ny = Math.Clamp(cy, box.MinY, box.MaxY);
        float ex = cx - nx, ey = cy - ny;
        return ex * ex + ey * ey <= rr * rr;
    }
}
