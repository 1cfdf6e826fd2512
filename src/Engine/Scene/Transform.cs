using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// Position, rotation (degrees about the viewing axis) and scale of an object relative to its parent,
/// and the place of the object in the scene tree. Depth (z) is carried along for draw-order use.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(children);
    /// <summary>Taken from the scene's roots in a batch of removals that has not closed its gaps yet (see SceneTree).</summary>
    internal bool LeftRoots;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    // World values are cached and recomputed only after this object or one of its parents changed.
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private float worldRotation;
    private Vector3 worldScale;
    // The cosine and sine of the world rotation, worked out when the rotation changes, for children and points.
    private float trigRotation, worldCos = 1f, worldSin;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition == value) return; localPosition = value; MarkDirty(); Moved(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation == value) return; localRotation = value; MarkDirty(); Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkDirty();
            Moved();
            // An interface element's scale carries down to everything laid out under it.
            if (GameObject.HoldsInterface && GameObject.GetComponent<UiRect>() is not null) GameObject.NoteInterfaceChange();
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    /// <summary>The forward (driving) direction of the object in the plane: its local +x axis.</summary>
    public Vector2 Right
    {
        get
        {
            Refresh();
            return new Vector2(worldCos, worldSin);
        }
    }

    /// <summary>World position, rotation and scale.</summary>
    public void World(out Vector3 position, out float rotation, out Vector3 scale)
    {
        Refresh();
        position = worldPosition;
        rotation = worldRotation;
        scale = worldScale;
    }

    /// <summary>Tells the parent's subtree that this object moved, once a renderer watches for such changes.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Moved()
    {
        if (Parent is { } parent && parent.GameObject.Scene.VisualEpoch != Scene.FirstVisualEpoch) parent.GameObject.NoteVisualChange();
    }

    // A clean object always has clean parents, so marking stops at an object that is dirty already.
    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        if (GameObject.Volumes is { Count: > 0 } volumes) GameObject.Scene.Triggers.Moved(volumes);
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var parent = Parent;
            parent.Refresh();
            worldPosition = parent.Apply(localPosition);
            worldRotation = parent.worldRotation + localRotation;
            worldScale = parent.worldScale * localScale;
        }
        if (worldRotation != trigRotation)
        {
            trigRotation = worldRotation;
            if (Parent is { } parent && localRotation == 0f)
            {
                // Not turned on its parent: the parent's rotation, whose cosine and sine are worked out already.
                worldCos = parent.worldCos;
                worldSin = parent.worldSin;
            }
            else
            {
                float r = float.DegreesToRadians(worldRotation);
                worldCos = MathF.Cos(r);
                worldSin = MathF.Sin(r);
            }
        }
        worldDirty = false;
    }

    /// <summary>A point in this (refreshed) object's local units, in world units.</summary>
    private Vector3 Apply(Vector3 local)
    {
        Vector3 p = worldPosition, s = worldScale;
        float x = local.X * s.X, y = local.Y * s.Y;
        if (worldRotation == 0f) return new Vector3(p.X + x, p.Y + y, p.Z + local.Z * s.Z);
        float c = worldCos, sn = worldSin;
        return new Vector3(p.X + x * c - y * sn, p.Y + x * sn + y * c, p.Z + local.Z * s.Z);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return Apply(local);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        World(out var p, out float rot, out var s);
        float dx = world.X - p.X, dy = world.Y - p.Y;
        float x = dx, y = dy;
        if (rot != 0f)
        {
            // Turned back by the world rotation, whose cosine and sine are kept (cos -a = cos a, sin -a = -sin a).
            float c = worldCos, sn = worldSin;
            x = dx * c + dy * sn;
            y = dy * c - dx * sn;
        }
        return new Vector3(
            s.X == 0 ? 0 : x / s.X,
            s.Y == 0 ? 0 : y / s.Y,
            s.Z == 0 ? 0 : (world.Z - p.Z) / s.Z);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: the scene root).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        Vector3 world = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        DetachFromParent();
        Parent = parent;
        GameObject.HierarchyVersion++;
        worldDirty = false;
        MarkDirty();
        GameObject.InvalidateActive();
        // Moved under a hidden parent, or out from under one: the object went inactive or active.
        if (wasActive != GameObject.ActiveInHierarchy) GameObject.Scene.OnActiveChanged(GameObject);
        if (parent is null) GameObject.Scene.Tree.AddRoot(this);
        else parent.children.Add(this);
        Moved();
        // What the object holds of the interface now lies under its new parents too.
        var go = GameObject;
        bool fader = go.GetComponent<Fader>() is not null;
        if (go.HoldsInterface || go.HoldsFaderBelow || fader) go.MarkInterface(go.HoldsInterface, fader);
        go.NoteInterfaceChange();
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRot;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
    }

    /// <summary>Moves the object to the end of its parent's children, so it is drawn over its siblings.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent is null ? GameObject.Scene.Tree.Roots : Parent.children;
        if (list.Remove(this)) list.Add(this);
        Parent?.GameObject.NoteVisualChange();
        GameObject.NoteInterfaceChange();
    }

    internal void DetachFromParent()
    {
        if (Parent is null) GameObject.Scene.Tree.RemoveRoot(this);
        else
        {
            Parent.children.Remove(this);
            Parent.GameObject.NoteVisualChange();
        }
        Parent = null;
    }

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
