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
    private string? text = "";
    // A written text lives in these characters; its string is made only when someone asks for one.
    private char[] written = [];
    private int writtenLength;
    private float fontSize = 0.5f;

    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set
        {
            if (text is not null ? text == value : Chars.SequenceEqual(value)) return;
            text = value;
            NoteVisualChange();
        }
    }

    /// <summary>The text's characters, without making a string of a written text.</summary>
    public ReadOnlySpan<char> Chars => text is not null ? text.AsSpan() : written.AsSpan(0, writtenLength);

    /// <summary>
    /// Takes the text from characters, kept in the text's own: an amount that is new every time (a fare) is shown
    /// without making a string.
    /// </summary>
    public void Write(ReadOnlySpan<char> chars)
    {
        if (Chars.SequenceEqual(chars)) return;
        if (written.Length < chars.Length) written = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(written);
        writtenLength = chars.Length;
        text = null;
        NoteVisualChange();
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
