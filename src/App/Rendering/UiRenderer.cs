/*
 * Draws one frame's interface from the flat item list that UiDrawList collects. Draw refills the
 * list, walks it in order and keeps one scissor rectangle in step with each item's clip index,
 * then hands the item to the image, label or graph method by its element type. Rectangles arrive
 * in pixels with button squash applied, while font sizes, outlines and line widths are still in
 * canvas units and are scaled here. Bars, pies and graph pieces share the shape drawer's scratch
 * polygon, so each is filled before the next is built.
 */
using System.Numerics;
using DrivingRange.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Image = DrivingRange.Engine.Image;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The interface pass, drawn over the world: panels and bars, named sprites and labels, in tree order,
/// in canvas units scaled to the window.
/// </summary>
public sealed class UiRenderer(ShapeDrawer shapes, SpriteLibrary sprites, TextDrawer bold, TextDrawer regular)
{
    private readonly UiDrawList list = new();

    public void Draw(Scene scene)
    {
        list.Collect(scene);
        float uiScale = scene.Ui.Scale;
        int activeClip = -1;
        foreach (var item in list.Items)
        {
            if (item.Clip != activeClip)
            {
                // What was drawn before the clip changes goes to the GPU under the clip it was drawn in.
                shapes.Flush();
                // One scissor is enough at a time, because nested clips were already intersected
                // when the list was collected.
                if (activeClip >= 0) Raylib.EndScissorMode();
                activeClip = item.Clip;
                if (activeClip >= 0)
                {
                    var c = list.Clips[activeClip];
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }
            if (item.Element is Image image) DrawImage(image, item.Pixels, item.Alpha, uiScale * item.Scale);
            else if (item.Element is Label label) DrawLabel(label, item.Pixels, item.Alpha, uiScale * item.Scale);
            else if (item.Element is LineGraph graph) DrawGraph(graph, item.Pixels, item.Alpha, uiScale * item.Scale);
        }
        // A clip still open after the last item must be flushed and closed, or it would also cut
        // whatever is drawn next.
        if (activeClip < 0) return;
        shapes.Flush();
        Raylib.EndScissorMode();
    }

    private void DrawImage(Image image, Rect px, float alpha, float pixelsPerCanvasUnit)
    {
        if (px.Width <= 0f || px.Height <= 0f) return;
        RlColor color = image.Color.ToRaylib(alpha);
        // A sprite that draws replaces the whole panel, including fill amount, rounding and
        // outline; otherwise the plain panel is drawn.
        if (image.Sprite.Length > 0 && sprites.TryDraw(image.Sprite, px, color)) return;

        var min = new Vector2(px.X, px.Y);
        var max = new Vector2(px.Right, px.Bottom);
        // Roundness 1 gives half the shorter side: a 200 by 40 panel gets radius 20.
        float radius = Math.Clamp(image.Roundness, 0f, 1f) * MathF.Min(px.Width, px.Height) * 0.5f;
        float amount = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                FillPart(min, max, radius, color, Vector2.UnitX, px.X + px.Width * amount, amount);
                break;
            // With the normal pointing up, the kept part is y >= the line: top 100, bottom 200 and
            // amount 0.25 give limit -175, so y from 175 down to 200 is filled.
            case FillMethod.Vertical:
                // Bars fill upward: keep the part below the line.
                FillPart(min, max, radius, color, -Vector2.UnitY, -(px.Bottom - px.Height * amount), amount);
                break;
            case FillMethod.Radial:
                if (amount > 0f)
                {
                    var p = shapes.Scratch;
                    var center = new Vector2(px.Center.X, px.Center.Y);
                    float rx = px.Width * 0.5f, ry = px.Height * 0.5f;
                    p.SetPie(center, rx, ry, -MathF.PI / 2f, amount * MathF.Tau, Polygon.SegmentsFor(MathF.Max(rx, ry), amount));
                    shapes.Fill(p, color, center);
                }
                break;
            default:
                shapes.FillRoundedRect(min, max, radius, color);
                break;
        }
        // The outline follows the full rectangle whatever the fill amount, so an empty bar still
        // shows its frame.
        if (image.OutlineWidth > 0f)
            shapes.StrokeRoundedRect(min, max, radius, image.OutlineWidth * pixelsPerCanvasUnit, image.Outline.ToRaylib(alpha));
    }

    /// <summary>Fills the part of the panel where dot(normal, p) is at most limit (the filled part of a bar).</summary>
    private void FillPart(Vector2 min, Vector2 max, float radius, RlColor color, Vector2 normal, float limit, float amount)
    {
        if (amount <= 0f || !color.Visible()) return;
        if (amount >= 1f)
        {
            shapes.FillRoundedRect(min, max, radius, color);
            return;
        }
        var p = shapes.Scratch;
        // The full rounded shape is built first and then cut, so the outer corners keep their
        // rounding and the cut edge is straight.
        p.SetRoundedRect(min.X, min.Y, max.X, max.Y, radius, ShapeDrawer.CornerSegments(radius));
        p.Clip(normal, limit);
        shapes.Fill(p, color);
    }

    /// <summary>The area under the line as one four-cornered piece per step, then the line with round joins over it.</summary>
    private void DrawGraph(LineGraph graph, Rect px, float alpha, float pixelsPerCanvasUnit)
    {
        int n = Math.Min(graph.Count, graph.Values.Length);
        // Two points are the least that make a step, and this also keeps n - 1 from being zero
        // below.
        if (n < 2 || px.Width <= 0f || px.Height <= 0f) return;
        float step = px.Width / (n - 1);
        // Value 0 lies on the bottom edge and 1 on the top; values are not clamped, so 1.2 rises
        // above the rectangle.
        Vector2 At(int i) => new(px.X + i * step, px.Bottom - graph.Values[i] * px.Height);
        RlColor fill = graph.Fill.ToRaylib(alpha);
        var p = shapes.Scratch;
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = At(i), b = At(i + 1);
            // A step with both ends at or below the bottom edge has no area to fill, though its
            // line is still drawn.
            if (a.Y >= px.Bottom && b.Y >= px.Bottom) continue;
            p.Clear();
            p.Add(new Vector2(a.X, px.Bottom));
            p.Add(a);
            p.Add(b);
            p.Add(new Vector2(b.X, px.Bottom));
            shapes.Fill(p, fill);
        }
        RlColor line = graph.Line.ToRaylib(alpha);
        float width = MathF.Max(1f, graph.LineWidth * pixelsPerCanvasUnit);
        for (int i = 0; i + 1 < n; i++) shapes.Line(At(i), At(i + 1), width, line);
    }

    private void DrawLabel(Label label, Rect px, float alpha, float pixelsPerCanvasUnit)
    {
        var font = label.Bold ? bold : regular;
        float size = label.FontSize * pixelsPerCanvasUnit;
        if (size < 1f) return;
        var text = label.Chars;
        Vector2 extent = font.Measure(text, size);
        if (extent.X > px.Width && px.Width > 0f)
        {
            // Too long for its box: shrink to fit the width.
            float k = px.Width / extent.X;
            // Text 300 wide in a 200 box gets k = 2/3, so size 24 becomes 16; the extent is scaled
            // alike instead of measured again, and the alignment below uses it.
            size *= k;
            extent *= k;
        }
        float x = label.Align switch
        {
            TextAlign.Left => px.X,
            TextAlign.Right => px.Right - extent.X,
            _ => px.Center.X - extent.X * 0.5f,
        };
        var position = new Vector2(x, px.Center.Y - extent.Y * 0.5f);
        // The outline follows the shrunk size: 2 pixels at size 40, and never under 1.
        font.DrawOutlined(text, position, size, label.Color.ToRaylib(alpha), label.Outline.ToRaylib(alpha), MathF.Max(1f, size * 0.05f));
    }
}
