using System.Numerics;
using DrivingRange.Engine;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The world pass: draws the scene's shapes and world texts in draw order through the scene's camera; what lies
/// wholly off the screen is left out of the draw list (shapes) or skipped when measured (texts). World y points up, so a rotation that turns counter-clockwise
/// in the world turns clockwise on the screen.
/// </summary>
/// <remarks>With a <see cref="StillLayer"/>, the still visuals at the back come from its picture.</remarks>
public sealed class WorldRenderer
{
    private readonly ShapeDrawer shapes;
    private readonly TextDrawer text;
    private readonly StillLayer? still;
    private readonly RlColor background;
    private readonly Action<int> drawFirst;
    private readonly WorldDrawList list = new();
    private OrthoCamera camera = null!;

    public WorldRenderer(ShapeDrawer shapes, TextDrawer text, StillLayer? still, RlColor background)
    {
        this.shapes = shapes;
        this.text = text;
        this.still = still;
        this.background = background;
        drawFirst = count =>
        {
            DrawRange(0, count);
            shapes.Flush();
        };
    }

    /// <summary>
    /// Visuals drawn this frame (listed and not found off the screen or empty when drawn, not counting those the still
    /// picture stood for) and those the still picture stood for.
    /// </summary>
    public int Drawn { get; private set; }
    public int FromPicture { get; private set; }
    /// <summary>Visuals the frame's walk of the world looked at, on screen or not (see <see cref="WorldDrawList"/>).</summary>
    public int Walked => list.Walked;

    public void Draw(Scene scene)
    {
        list.Collect(scene);
        camera = scene.Camera;
        int first = still?.Prepare(list.Items, VisualHash.Of(camera), camera.ScreenWidth, camera.ScreenHeight, background, drawFirst, shapes.Counts) ?? 0;
        FromPicture = first;
        Drawn = DrawRange(first, list.Items.Length);
    }

    /// <summary>Draws the listed visuals [from, to); returns how many of them drew anything.</summary>
    private int DrawRange(int from, int to)
    {
        var items = list.Items;
        int drawn = 0;
        for (int i = from; i < to; i++)
        {
            var item = items[i];
            if (item.Visual is Shape shape && DrawShape(shape, camera)) drawn++;
            else if (item.Visual is WorldText worldText && DrawText(worldText, camera)) drawn++;
        }
        return drawn;
    }

    private bool DrawShape(Shape shape, OrthoCamera camera)
    {
        var t = shape.Transform;
        Vector3 scale = t.LossyScale;
        float w = shape.Size.X * scale.X, h = shape.Size.Y * scale.Y;
        if (w == 0f || h == 0f) return false;
        // The corners of the shape's box relative to the object's position, in world units.
        var a = new Vector2(-shape.Pivot.X * w, -shape.Pivot.Y * h);
        var b = a + new Vector2(w, h);

        // What lies off the screen never made it into the list.
        float ppu = camera.PixelsPerUnit;
        Vector2 center = camera.WorldToScreen(t.Position);
        float radians = float.DegreesToRadians(t.Rotation);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var toScreen = new Matrix3x2(cos * ppu, -sin * ppu, -sin * ppu, -cos * ppu, center.X, center.Y);
        shapes.DrawFigure(shape.Kind, a, b, shape.Roundness, shape.OutlineWidth,
            shape.Color.ToRaylib(shape.Alpha), shape.Outline.ToRaylib(shape.Alpha), toScreen, ppu);
        return true;
    }

    private bool DrawText(WorldText worldText, OrthoCamera camera)
    {
        var chars = worldText.Chars;
        if (chars.IsEmpty) return false;
        var t = worldText.Transform;
        float size = worldText.FontSize * MathF.Abs(t.LossyScale.Y) * camera.PixelsPerUnit;
        if (size < 1f) return false;
        Vector2 center = camera.WorldToScreen(t.Position);
        Vector2 extent = text.Measure(chars, size);
        if (WorldDrawList.OffScreen(center, extent.X * 0.5f, extent.Y * 0.5f, camera)) return false;
        var topLeft = center - extent * 0.5f;
        text.DrawOutlined(chars, topLeft, size, worldText.Color.ToRaylib(worldText.Alpha),
            worldText.Outline.ToRaylib(worldText.Alpha), MathF.Max(1f, size * 0.06f));
        return true;
    }
}
