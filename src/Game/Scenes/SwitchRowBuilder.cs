using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The parts of a switch row: the row (a button over its whole width) and the switch's two faces.</summary>
public sealed record SwitchRow(Button Row, GameObject Off, GameObject On);

/// <summary>A row with a caption at the left and an on/off switch at the right; a press anywhere on it flips the switch.</summary>
public static class SwitchRowBuilder
{
    public static SwitchRow Build(Scene scene, string name, Transform parent, UiRect rect, string caption, float fontSize, Action onClick)
    {
        var row = Make.Panel(scene, name, parent, rect, Palette.RowCard, 0.4f);
        row.Outline = Palette.RowCardEdge;
        row.OutlineWidth = 2f;
        var button = row.GameObject.AddComponent(new Button { OnClick = onClick });
        Make.Text(scene, "Caption", row.Transform, UiRect.Stretch(left: 18, right: 110), caption, fontSize, Palette.Ink, TextAlign.Left).Outline = Color.Clear;
        var off = Face(scene, row.Transform, "Off", Palette.ToggleOff, knobRight: false);
        var on = Face(scene, row.Transform, "On", Palette.ToggleOn, knobRight: true);
        return new SwitchRow(button, off, on);
    }

    private static GameObject Face(Scene scene, Transform row, string name, Color color, bool knobRight)
    {
        var pill = Make.Panel(scene, name, row, UiRect.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(76, 38), new Vector2(1, 0.5f)), color, 1f);
        var knob = Make.Panel(scene, "Knob", pill.Transform, UiRect.At(new Vector2(knobRight ? 1 : 0, 0.5f), new Vector2(knobRight ? -4 : 4, 0), new Vector2(30, 30),
            new Vector2(knobRight ? 1 : 0, 0.5f)), Palette.ToggleKnob, 1f, "circle");
        // A press on the switch itself flips it too: its row's button takes it.
        pill.CatchesPointer = false;
        knob.CatchesPointer = false;
        return pill.GameObject;
    }
}
