using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>The save tick in the bottom right corner: a small dark chip with a green check and "saved".</summary>
public static class SaveTickDrawer
{
    public static readonly RlColor Chip = new(30, 42, 56, 225), Check = new(61, 220, 132, 255), Text = new(255, 255, 255, 255);
    public const int Width = 78, Height = 24, Margin = 6, FontSize = 14;

    /// <summary>Draws between BeginDrawing and EndDrawing, on top of the scene; nothing at alpha 0.</summary>
    public static void Draw(float alpha, int screenWidth, int screenHeight)
    {
        if (alpha <= 0f) return;
        var box = new Rectangle(screenWidth - Width - Margin, screenHeight - Height - Margin, Width, Height);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Fade(Chip, alpha));
        var a = new Vector2(box.X + 9, box.Y + 12);
        Raylib.DrawLineEx(a, a + new Vector2(4, 5), 3f, Fade(Check, alpha));
        Raylib.DrawLineEx(a + new Vector2(4, 5), a + new Vector2(12, -5), 3f, Fade(Check, alpha));
        Raylib.DrawText("saved", (int)box.X + 28, (int)box.Y + 5, FontSize, Fade(Text, alpha));
    }

    private static RlColor Fade(RlColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));
}
