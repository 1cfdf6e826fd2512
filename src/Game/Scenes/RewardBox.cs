using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The outlined box a popup shows its amount in (a reward, a price, the time away's coins): the reward colours, centred
/// across the content at a height from its top. What goes inside (a coin or a bill, the amount) is the popup's.
/// </summary>
public static class RewardBox
{
    public static Image Build(Scene scene, Transform content, string name, float top, Vector2 size)
    {
        var box = Make.Panel(scene, name, content, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, top), size, new Vector2(0.5f, 0)), Palette.RewardBox, 0.45f);
        box.Outline = Palette.RewardBoxEdge;
        box.OutlineWidth = 3f;
        box.CatchesPointer = false;
        return box;
    }
}
