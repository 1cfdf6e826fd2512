using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>A red band along the bottom of the window telling the player that the progress is not being saved.</summary>
public static class SaveNoticeDrawer
{
    public static readonly RlColor Band = new(178, 34, 34, 235);
    private const int FontSize = 20;
    private const int Padding = 8;

    /// <summary>Draws between BeginDrawing and EndDrawing, on top of the scene.</summary>
    public static void Draw(string text, int screenWidth, int screenHeight)
    {
        int height = FontSize + 2 * Padding;
        Raylib.DrawRectangle(0, screenHeight - height, screenWidth, height, Band);
        Raylib.DrawText(text, Padding, screenHeight - height + Padding, FontSize, RlColor.White);
    }
}
