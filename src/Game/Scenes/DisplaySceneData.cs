using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>The choices of the display and sound settings.</summary>
public static class DisplaySceneData
{
    /// <summary>The frame caps the settings step through (0: no cap), the default first.</summary>
    public static readonly int[] FrameCaps = [60, 120, 144, 0, 30];
    /// <summary>The interface size in percent: from, to and the step.</summary>
    public const int UiScaleMin = 90, UiScaleMax = 150, UiScaleStep = 10;
    /// <summary>How much the volume buttons change the volume.</summary>
    public const float VolumeStep = 0.1f;
    /// <summary>
    /// The least canvas a larger interface size may leave (canvas units): as wide as the narrowest window gives, and tall
    /// enough for the top bar, a bottom sheet and the tallest popup; the size stops growing there.
    /// </summary>
    public static readonly Vector2 SmallestCanvas = new(LayoutSceneData.MinWindowWidth / LayoutSceneData.MinUiScale, 600f);
}
