using System.Numerics;
using DrivingRange.App.Rendering;
using DrivingRange.Platform.Ads;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>While an ad plays it takes the window's input: a click on its close button or Escape closes it; the game gets none.</summary>
public static class AdOverlayInput
{
    /// <summary>True while an overlay has the input this frame.</summary>
    public static bool Handle(LocalAdNetwork network, int width, int height)
    {
        if (network.Overlay is null) return false;
        bool clicked = Raylib.IsMouseButtonReleased(MouseButton.Left)
            && AdOverlayLayout.CloseButton(width, height).Contains(Raylib.GetMousePosition());
        if (clicked || Raylib.IsKeyPressed(KeyboardKey.Escape)) network.Close();
        return true;
    }
}
