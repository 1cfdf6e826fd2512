using System.Globalization;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// A line in the top left corner of a debug run (--debug): frames a second, the frame's time, and what the
/// renderer handed to raylib (figures, vertices, batches). The text is made anew twice a second, so the
/// overlay allocates next to nothing.
/// </summary>
public sealed class DebugOverlay
{
    private static readonly RlColor Back = new(0, 0, 0, 160);
    private double shownAt = double.NegativeInfinity;
    private string text = "";

    public void Draw(DrawCounts counts, double now)
    {
        if (now - shownAt >= 0.5)
        {
            shownAt = now;
            text = string.Create(CultureInfo.InvariantCulture,
                $"{Raylib.GetFPS()} fps  {Raylib.GetFrameTime() * 1000:F1} ms  {counts.Figures} figures  {counts.Vertices} vertices  {counts.Batches} batches");
        }
        int width = Raylib.MeasureText(text, 16);
        Raylib.DrawRectangle(4, 4, width + 12, 24, Back);
        Raylib.DrawText(text, 10, 8, 16, RlColor.White);
    }
}
