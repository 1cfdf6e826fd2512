using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>One button of a row: its name, caption and press, its caption's size, and its colours when not the row's own.</summary>
public sealed record RowButton(string Name, string Text, Action OnClick, float FontSize = 24f, Color? Color = null, Color? Edge = null);

/// <summary>
/// The two buttons at the foot of a question popup: the one that declines on the left (grey unless told otherwise), the
/// one that confirms on the right (green unless told otherwise), each inset from its side and lifted from the bottom.
/// </summary>
public static class ButtonRow
{
    public const float Inset = 10f;

    public static (Button Decline, Button Confirm) Build(Scene scene, Transform content, Vector2 size, float lift, RowButton decline, RowButton confirm)
    {
        var left = LevelBuilder.Button(scene, decline.Name, content, UiRect.At(new Vector2(0, 1), new Vector2(Inset, -lift), size, new Vector2(0, 1)),
            decline.Color ?? Palette.DeclineButton, decline.Edge ?? Palette.DeclineButtonEdge, decline.Text, decline.FontSize, decline.OnClick);
        var right = LevelBuilder.Button(scene, confirm.Name, content, UiRect.At(new Vector2(1, 1), new Vector2(-Inset, -lift), size, new Vector2(1, 1)),
            confirm.Color ?? Palette.BuyGreen, confirm.Edge ?? Palette.BuyGreenEdge, confirm.Text, confirm.FontSize, confirm.OnClick);
        return (left, right);
    }
}
