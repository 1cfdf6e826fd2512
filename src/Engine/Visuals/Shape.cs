using System.Numerics;

namespace DrivingRange.Engine;

public enum ShapeKind { Rect, RoundedRect, Circle, Ellipse, Triangle, Capsule, Ring }

/// <summary>
/// What an object looks like in the world: a shape of a size (world units, scaled by the object), a fill
/// colour, an optional outline, and where it sits in the draw order. Components never draw; the renderer
/// draws every active shape, ordered by layer, then order, then place in the tree.
/// </summary>
public sealed class Shape : Component
{
    private Vector2 size = Vector2.One, pivot = new(0.5f, 0.5f);

    public ShapeKind Kind = ShapeKind.Rect;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; NoteVisualChange(); }
    }

    /// <summary>Point of the shape that sits on the object's position, (0.5, 0.5) = centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot == value) return; pivot = value; NoteVisualChange(); }
    }
    public Color Color = Color.White;
    public Color Outline = Color.Clear;
    public float OutlineWidth;
    /// <summary>Corner roundness of a rounded rectangle, 0..1.</summary>
    public float Roundness = 0.3f;
    public int Layer;
    public int Order;
    /// <summary>Extra opacity multiplier (fades, flashes).</summary>
    public float Alpha = 1f;
}

/// <summary>Text drawn in the world (floating coin texts, badges), in world units.</summary>
public sealed class WorldText : Component
{
    private string text = "";
    private float fontSize = 0.5f;

    public string Text
    {
        get => text;
        set { if (text == value) return; text = value; NoteVisualChange(); }
    }

    public float FontSize
    {
        get => fontSize;
        set { if (fontSize == value) return; fontSize = value; NoteVisualChange(); }
    }
    public Color Color = Color.White;
    public Color Outline = new(0, 0, 0, 160);
    public int Layer;
    public int Order;
    public float Alpha = 1f;
}
