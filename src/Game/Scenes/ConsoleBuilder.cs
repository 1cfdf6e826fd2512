/*
 * Builds the debug console's panel and fills a Console component with the fields, swatches and
 * world pictures it works on. Build first collects the pictures, then lays the rows out from top
 * to bottom with a running y, and attaches the component last, once its references are set. The
 * row helpers share Field, Caption and Row, so sizes and colours stay alike. Button and field
 * actions go through Console.Instance when they fire and do nothing while there is none.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Scenes.ConsoleSceneData;
using Console = DrivingRange.Game.Ui.Console;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The testers' panel at the left of the window: balance fields, the two colour rows with their swatches, and
/// the level, worlds, drone and wipe buttons; the wipe asks for a confirmation first. It tints the turf and the holes'
/// greens, and can swap the holes for plain markers.
/// </summary>
public static class ConsoleBuilder
{
    /// <summary>
    /// The turf and the holes must already stand under the world node, because the search for them
    /// throws if it comes back empty.
    /// </summary>
    public static Console Build(Scene scene, Transform systems, Transform canvas, Transform world, bool reachable, bool qaTest)
    {
        var console = new Console { reachable = reachable, QATest = qaTest };
        // Runs before any panel is made, so a failure here leaves no half-built console on the
        // canvas.
        CollectPictures(world, console);

        var panel = Make.Panel(scene, "Console", canvas, UiRect.At(Vector2.Zero, Position, Size, Vector2.Zero), Palette.ConsolePanel, 0.12f);
        panel.Outline = Palette.ConsoleEdge;
        panel.OutlineWidth = 2f;
        var p = panel.Transform;
        console.panel = panel.GameObject;
        Make.Text(scene, "Title", p, Row(0, TitleHeight, Inset, 200), "DEBUG CONSOLE  (F2)", TitleFontSize, Palette.HudText, TextAlign.Left);
        LevelBuilder.Button(scene, "ConsoleCloseButton", p, UiRect.At(new Vector2(1, 0), new Vector2(-Inset, 10), new Vector2(40, 36), new Vector2(1, 0)),
            Palette.CloseButton, Palette.CloseButtonEdge, "X", 20, () => Console.Instance?.Close());

        // y is the distance from the panel's top edge to the next row. Every row has to add its
        // height and gap, or the following one lands on top of it.
        float y = TitleHeight + 6f;
        console.coinsInput = BalanceRow(scene, p, y, "Coins", "CoinsInput", () => Console.Instance?.changeCoins());
        y += RowHeight + RowGap;
        console.dollarsInput = BalanceRow(scene, p, y, "Dollars", "DollarsInput", () => Console.Instance?.changeDollars());
        y += RowHeight + RowGap;
        // The row writes its three fields and its swatch straight into the console's own
        // collections, and the callback passes on which component was set: 0 red, 1 green, 2 blue.
        ColourRow(scene, p, y, "Turf", "Turf", console.rgbInput_bg, console.rgbSwatch_bg, i => Console.Instance?.changeRGB_bg(i));
        y += RowHeight + RowGap;
        ColourRow(scene, p, y, "Holes", "Holes", console.rgbInput_holes, console.rgbSwatch_holes, i => Console.Instance?.changeRGB_holes(i));
        y += RowHeight + RowGap + 8f;

        // Three insets are taken off: left, middle and right. With a width of 400 and an inset of
        // 20, each button would be 170 wide, the second starting at 210 and ending at 380.
        float half = (Size.X - 3 * Inset) / 2f;
        LevelBuilder.Button(scene, "ConsoleLevelUpButton", p, Row(y, RowHeight, Inset, half), Palette.LinkButton, Palette.LinkButtonEdge,
            "LEVEL UP", FontSize, () => Console.Instance?.levelUp());
        LevelBuilder.Button(scene, "ConsoleWorldsButton", p, Row(y, RowHeight, 2 * Inset + half, half), Palette.LinkButton, Palette.LinkButtonEdge,
            "OPEN ALL WORLDS", FontSize, () => Console.Instance?.openAllWorlds());
        y += RowHeight + RowGap;
        LevelBuilder.Button(scene, "ConsoleDroneButton", p, Row(y, RowHeight, Inset, half), Palette.LinkButton, Palette.LinkButtonEdge,
            "SEND A DRONE", FontSize, () => Console.Instance?.sendDrone());
        LevelBuilder.Button(scene, "ConsoleWipeButton", p, Row(y, RowHeight, 2 * Inset + half, half), Palette.CloseButton, Palette.CloseButtonEdge,
            "WIPE THE SAVE...", FontSize, () => Console.Instance?.askWipe());

        // The confirmation covers the wipe button: a second, deliberate press wipes.
        var confirm = Make.Panel(scene, "WipeConfirm", p, Row(y - 4f, RowHeight + 8f, Inset - 4f, Size.X - 2 * Inset + 8f), Palette.ConsolePanel, 0.3f);
        // The panel reaches 4 units past the button row on all sides, so it lies over the drone
        // button as well as the wipe button.
        confirm.Outline = Palette.CloseButton;
        confirm.OutlineWidth = 2f;
        // The right margin of 200 keeps the question clear of the two buttons, which take up 8 +
        // 94 + 6 + 90 = 198 units from the right edge.
        Make.Text(scene, "Question", confirm.Transform, UiRect.Stretch(left: 12, right: 200), "Wipe everything?", FontSize, Palette.HudText, TextAlign.Left);
        LevelBuilder.Button(scene, "ConsoleWipeYesButton", confirm.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-108, 0), new Vector2(90, 40), new Vector2(1, 0.5f)),
            Palette.CloseButton, Palette.CloseButtonEdge, "WIPE", FontSize, () => Console.Instance?.confirmWipe());
        LevelBuilder.Button(scene, "ConsoleWipeNoButton", confirm.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(94, 40), new Vector2(1, 0.5f)),
            Palette.LinkButton, Palette.LinkButtonEdge, "CANCEL", FontSize, () => Console.Instance?.cancelWipe());
        confirm.GameObject.SetActive(false);
        console.wipeConfirm = confirm.GameObject;

        // The panel starts closed. The component lives on a separate node under systems, so hiding
        // the panel does not deactivate the console itself.
        panel.GameObject.SetActive(false);
        Make.Node(scene, "Console", systems).AddComponent(console);
        return console;
    }

    /// <summary>The turf and every world's hole greens, and the holes' normal looks and their test markers.</summary>
    private static void CollectPictures(Transform world, Console console)
    {
        var shapes = new List<Shape>();
        world.GameObject.GetComponentsInChildren(shapes);
        foreach (var s in shapes)
        {
            // Shapes are recognised by exact node name. The constants belong to the builders that
            // draw them, so a renamed node has to go through the constant to keep being tinted.
            if (s.GameObject.Name == BackdropBuilder.TurfName) console.rgbImage_bg.Add(s);
            else if (s.GameObject.Name == RangeBuilder.HoleGreenName) console.rgbImage_holes.Add(s);
        }
        // Look and marker are added in pairs, so the same index in both lists means the same hole.
        foreach (var hole in RangeBuilder.HoleLooks(world))
        {
            console.normalHoles.Add(hole.Look);
            console.QAimages.Add(hole.Marker);
        }
        // An empty list means the world was built later or its names changed; stopping here shows
        // that at once, where a console that tints nothing would hide it.
        if (console.rgbImage_bg.Count == 0 || console.rgbImage_holes.Count == 0 || console.QAimages.Count == 0)
            throw new InvalidOperationException("the console found no turf or no holes to tint in the world");
    }

    /// <summary>
    /// The same action runs from the SET button and from submitting the field, so both ways of
    /// entering a balance behave alike.
    /// </summary>
    private static TextField BalanceRow(Scene scene, Transform panel, float y, string caption, string name, Action set)
    {
        Caption(scene, panel, y, caption);
        // The filter looks at one character at a time: it lets 1.5e6 or 2E+3 be typed, but also an
        // unfinished 1e-, so accepted text is not necessarily a number.
        var field = Field(scene, panel, name, Row(y, RowHeight, Inset + CaptionWidth, FieldWidth), BalanceLength, c => char.IsAsciiDigit(c) || c is '.' or 'e' or 'E' or '+' or '-', set);
        LevelBuilder.Button(scene, name + "Set", panel, Row(y + 4f, RowHeight - 8f, Inset + CaptionWidth + FieldWidth + 10f, SetButtonWidth),
            Palette.BuyGreen, Palette.BuyGreenEdge, "SET", FontSize, set);
        return field;
    }

    /// <summary>
    /// Fills the caller's array in place, so it must have room for at least three fields; the
    /// swatch is appended to the list.
    /// </summary>
    private static void ColourRow(Scene scene, Transform panel, float y, string caption, string name, TextField?[] fields, List<Image> swatches, Action<int> set)
    {
        Caption(scene, panel, y, caption);
        float x = Inset + CaptionWidth;
        // Half the spare height goes above the swatch to centre it: a 28 unit swatch in a 40 unit
        // row would start 6 down.
        var swatch = Make.Panel(scene, name + "Swatch", panel, Row(y + (RowHeight - SwatchSize) / 2f, SwatchSize, x, SwatchSize), Palette.ConsoleField, 0.3f);
        swatch.Outline = Palette.ConsoleEdge;
        swatch.OutlineWidth = 2f;
        swatches.Add(swatch);
        x += SwatchSize + 12f;
        string[] letters = ["R", "G", "B"];
        for (int i = 0; i < 3; i++)
        {
            // Each callback needs its own copy: a for loop has a single i, which is 3 by the time
            // anyone submits, so all three fields would report component 3.
            int which = i;
            var field = Field(scene, panel, name + letters[i] + "Input", Row(y, RowHeight, x, ComponentFieldWidth), ComponentLength,
                c => char.IsAsciiDigit(c) || c == '.', () => set(which));
            field.Placeholder = letters[i];
            fields[i] = field;
            x += ComponentFieldWidth + 10f;
        }
    }

    /// <summary>
    /// Stops 8 units short of the caption column, leaving a gap before the field or swatch that
    /// starts where the column ends.
    /// </summary>
    private static void Caption(Scene scene, Transform panel, float y, string caption) =>
        Make.Text(scene, "Caption", panel, Row(y, RowHeight, Inset, CaptionWidth - 8f), caption, FontSize, Palette.HudText, TextAlign.Left);

    /// <summary>
    /// The submitted text is dropped and the action is called without it, so the action has to read
    /// the value from the field the console holds.
    /// </summary>
    private static TextField Field(Scene scene, Transform panel, string name, UiRect rect, int length, Func<char, bool> accepts, Action submit)
    {
        var box = Make.Panel(scene, name, panel, rect, Palette.ConsoleField, 0.3f);
        box.Outline = Palette.ConsoleFieldEdge;
        box.OutlineWidth = 2f;
        box.GameObject.AddComponent(new Button());
        var label = Make.Text(scene, "Text", box.Transform, UiRect.Stretch(left: 10, right: 8), "", FontSize, Palette.HudText, TextAlign.Left);
        return box.GameObject.AddComponent(new TextField
        {
            Label = label, MaxLength = length, Accepts = accepts, OnSubmit = _ => submit(),
            Frame = box, Outline = Palette.ConsoleFieldEdge, FocusOutline = Palette.Gold,
        });
    }

    /// <summary>
    /// Places a box by its top left corner, measured from the panel's top left with y growing
    /// downwards. The arguments run y, height, x, width, and all are floats, so a swapped pair
    /// still compiles.
    /// </summary>
    private static UiRect Row(float y, float height, float x, float width) =>
        UiRect.At(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
}
