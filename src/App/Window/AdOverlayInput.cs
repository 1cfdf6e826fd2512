using System.Numerics;
using DrivingRange.App.Rendering;
using DrivingRange.Platform.Ads;
using DrivingRange.Engine;

namespace DrivingRange.App.Window;

/// <summary>While an ad plays it takes the window's input: a click on its close button or Escape closes it; the game gets none.</summary>
public static class AdOverlayInput
{
    /// <summary>True while an overlay has the input this frame (the frame's input, taken from the window).</summary>
    public static bool Handle(LocalAdNetwork network, InputState input, int width, int height)
    {
        if (network.Overlay is null) return false;
        var close = AdOverlayLayout.CloseButton(width, height);
        bool clicked = false;
        foreach (var e in input.PointerEvents)
            if (!e.Down && close.Contains(e.Position)) clicked = true;
        if (clicked || input.WasPressed(Key.Escape)) network.Close();
        return true;
    }
}
