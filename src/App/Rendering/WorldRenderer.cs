using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The world pass: draws the scene's shapes and world texts in draw order through the scene's camera,
/// skipping what lies wholly off the screen. World y points up, so a rotation that turns counter-clockwise
/// in the world turns clockwise on the screen.
/// </summary>
public sealed class WorldRenderer(ShapeDrawer shapes, TextDrawer text)
{
    private readonly WorldDrawList list = new();

    public void Draw(Scene scene)
    {
        list.Collect(scene);
        var camera = scene.Camera;
        foreach (var item in list.Items)
        {
            if (item.Visual is Shape shape) DrawShape(shape, camera);
            else if (item.Visual is WorldText worldText) DrawText(worldText, camera);
        }
    }

    private void DrawShape(Shape shape, OrthoCamera camera)
    {
        var t = shape.Transform;
        Vector3 scale = t.LossyScale;
        float w = shape.Size.X * scale.X, h = shape.Size.Y * scale.Y;
        if (w == 0f || h == 0f) return;
        // The corners of the shape's box relative to the object's position, in world units.
        var a = new Vector2(-shape.Pivot.X * w, -shape.Pivot.Y * h);
        var b = a + new Vector2(w, h);

        float ppu = camera.PixelsPerUnit;
        Vector2 center = camera.WorldToScreen(t.Position);
        float reachX = MathF.Max(MathF.Abs(a.X), MathF.Abs(b.X)), reachY = MathF.Max(MathF.Abs(a.Y), MathF.Abs(b.Y));
        float reach = MathF.Sqrt(reachX * reachX + reachY * reachY) * ppu;
        if (OffScreen(center, reach, reach, camera)) return;

        float radians = float.DegreesToRadians(t.Rotation);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var toScreen = new Matrix3x2(cos * ppu, -sin * ppu, -sin * ppu, -cos * ppu, center.X, center.Y);
        shapes.DrawFigure(shape.Kind, a, b, shape.Roundness, shape.OutlineWidth,
            shape.Color.ToRaylib(shape.Alpha), shape.Outline.ToRaylib(shape.Alpha), toScreen, ppu);
    }

    private void DrawText(WorldText worldText, OrthoCamera camera)
    {
        if (worldText.Text.Length == 0) return;
        var t = worldText.Transform;
        float size = worldText.FontSize * MathF.Abs(t.LossyScale.Y) * camera.PixelsPerUnit;
        if (size < 1f) return;
        Vector2 center = camera.WorldToScreen(t.Position);
        Vector2 extent = text.Measure(worldText.Text, size);
        if (OffScreen(center, extent.X * 0.5f, extent.Y * 0.5f, camera)) return;
        var topLeft = center - extent * 0.5f;
        text.DrawOutlined(worldText.Text, topLeft, size, worldText.Color.ToRaylib(worldText.Alpha),
            worldText.Outline.ToRaylib(worldText.Alpha), MathF.Max(1f, size * 0.06f));
    }

    private static bool OffScreen(Vector2 c, float halfWidth, float halfHeight, OrthoCamera camera) =>
        c.X + halfWidth < 0f || c.X - halfWidth > camera.ScreenWidth || c.Y + halfHeight < 0f || c.Y - halfHeight > camera.ScreenHeight;
}
