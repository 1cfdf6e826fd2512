/*
 * Builds the display and sound settings in three parts: the DisplaySettings component under the
 * systems node, the row that opens the page, and the page itself, laid over the settings popup's
 * content. Controls call methods on the component, and the component gets back the labels, switch
 * faces and volume bar that show its state. Page rows sit on a grid of RowStep, and the small
 * helpers at the end keep their looks and columns alike. A change reported by NumberNotation leads
 * to RewriteMoneyTexts, which refreshes the places where money is written.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The display and sound settings: their component, a row at the foot of the settings popup that opens their page,
/// and the page over the popup's content (the volume with its bar, full screen, anti-aliasing, the frame cap, the
/// interface size, scientific numbers, and the way back). A change of notation writes every money text again.
/// </summary>
public static class DisplaySettingsBuilder
{
    /// <summary>
    /// The step is the row height plus a gap of 8. Rows 0 to 5 thus end at 5 × 64 + 56 = 376 units.
    /// </summary>
    public const float RowWidth = 500f, RowHeight = 56f, RowStep = 64f, StepperButton = 44f;
    /// <summary>The row that opens the page, under the restore row and like it.</summary>
    public const float EntryY = 392f, EntryHeight = 62f;

    public static void Build(Scene scene, Transform systems, Transform content, Menus menus)
    {
        // The component lives outside the page, so it keeps working while the page is hidden.
        var display = Make.Node(scene, "DisplaySettings", systems).AddComponent(new DisplaySettings
        {
            frameCaps = DisplaySceneData.FrameCaps, uiScaleMin = DisplaySceneData.UiScaleMin, uiScaleMax = DisplaySceneData.UiScaleMax,
            uiScaleStep = DisplaySceneData.UiScaleStep, volumeStep = DisplaySceneData.VolumeStep,
        });

        var entry = RowPanel(scene, "DisplayRow", content, EntryY, EntryHeight);
        Caption(scene, entry, "Display and sound", 20);
        LevelBuilder.Button(scene, "DisplayOpenButton", entry, UiRect.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(180, 44), new Vector2(1, 0.5f)),
            Palette.LinkButton, Palette.LinkButtonEdge, "OPEN...", 20, display.openPage);

        // Stretched over the whole content, the opening row included. The controls are children of
        // the page, so switching this one object shows or hides them together.
        var page = Make.Panel(scene, "DisplayPage", content, UiRect.Stretch(), Palette.PopupCard, 0.1f);
        display.page = page.GameObject;
        var p = page.Transform;
        Volume(scene, p, display);
        // A switch comes back as two faces, on and off, and both must be registered for the
        // component to show one and hide the other.
        var full = SwitchRowBuilder.Build(scene, "FullScreenSwitch", p, Row(1), "Full screen (F11)", 22, display.changeFullScreen);
        display.fullScreenOn.Add(full.On);
        display.fullScreenOff.Add(full.Off);
        var aa = SwitchRowBuilder.Build(scene, "AntiAliasingSwitch", p, Row(2), "Smooth edges (next start)", 22, display.changeAntiAliasing);
        display.antiAliasingOn.Add(aa.On);
        display.antiAliasingOff.Add(aa.Off);
        display.frameCapText = Stepper(scene, p, "FrameCap", 3, "Frame cap", ("<", display.previousFrameCap), (">", display.nextFrameCap));
        display.uiScaleText = Stepper(scene, p, "UiScale", 4, "Interface size", ("–", display.uiScaleDown), ("+", display.uiScaleUp));
        // The sample number comes from the formatter itself, so the caption matches what the
        // switch will produce.
        var notation = SwitchRowBuilder.Build(scene, "NotationSwitch", p, Row(5), "Numbers as " + MoneyFormat.Scientific(1.5e6f) + ", not 1.5M", 22, display.changeNotation);
        display.scientificOn.Add(notation.On);
        display.scientificOff.Add(notation.Off);
        // Starts at 6 × 64 + 6 = 390, 14 units under the last row.
        var back = LevelBuilder.Button(scene, "DisplayBackButton", p, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 6 * RowStep + 6), new Vector2(200, 50), new Vector2(0.5f, 0)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "BACK", 22, display.closePage);
        // Escape on the page goes back to the settings, as BACK does.
        menus.animator.AddBackButton(PopupCatalog.Settings, back, first: true);
        // The page starts closed; openPage is what the opening row calls.
        page.GameObject.SetActive(false);

        // Subscribes if the scene has the notation service. The texts to rewrite are looked up
        // when the event fires, so ones added after this build are found too.
        if (scene.GetService<NumberNotation>() is { } n) n.Changed += () => RewriteMoneyTexts(scene);
    }

    /// <summary>Every money text on screen is written again in the notation now chosen.</summary>
    private static void RewriteMoneyTexts(Scene scene)
    {
        // The null checks let the rewrite run in a scene that lacks some of these managers; the
        // rest are still refreshed.
        CoinManager.Instance?.RefreshText();
        Dollars.Instance?.RefreshText();
        scene.GetService<UpgradeTrackRegistry>()?.AmountChanged();
        GolfersTrainingGround.Instance?.RefreshPriceTexts();
        Worlds.Instance?.RefreshTexts();
        // The amounts are the same as before and just their notation differs, so the refresh is
        // forced.
        foreach (var u in scene.FindComponents<CityUpgrade>()) u.Refresh(force: true);
        foreach (var l in scene.FindComponents<LandmarkInfo>()) l.updateStatus();
    }

    /// <summary>
    /// Gives the place of grid row i, counted down from the top: row 5 starts at 320. RowPanel
    /// yields the same place when given i × RowStep.
    /// </summary>
    private static UiRect Row(int i) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, i * RowStep), new Vector2(RowWidth, RowHeight), new Vector2(0.5f, 0));

    /// <summary>
    /// Takes a height in units instead of a row index, because the opening row lies off the page's
    /// grid and is taller.
    /// </summary>
    private static Transform RowPanel(Scene scene, string name, Transform parent, float y, float height = RowHeight)
    {
        var row = Make.Panel(scene, name, parent, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(RowWidth, height), new Vector2(0.5f, 0)), Palette.RowCard, 0.4f);
        row.Outline = Palette.RowCardEdge;
        row.OutlineWidth = 2f;
        return row.Transform;
    }

    /// <summary>
    /// The 230 units kept free on the right clear the stepper controls, which reach 214 units in
    /// from that edge.
    /// </summary>
    private static void Caption(Scene scene, Transform row, string text, float size = 22) =>
        Make.Text(scene, "Caption", row, UiRect.Stretch(left: 18, right: 230), text, size, Palette.Ink, TextAlign.Left).Outline = Color.Clear;

    /// <summary>The volume: a bar that follows a press held on it, with a step down and up and the figure.</summary>
    private static void Volume(Scene scene, Transform page, DisplaySettings display)
    {
        // Fills grid row 0. Measured from the right edge, the value takes 4 to 56, plus 58 to 102,
        // the bar 106 to 246 and minus 262 to 306, so a wider bar means moving the minus button.
        var row = RowPanel(scene, "VolumeRow", page, 0f);
        Caption(scene, row, "Volume");
        SmallButton(scene, row, "VolumeDown", -262f, "–", display.volumeDown);
        var track = Make.Panel(scene, "VolumeBar", row, UiRect.At(new Vector2(1, 0.5f), new Vector2(-106, 0), new Vector2(140, 18), new Vector2(1, 0.5f)), Palette.BuyGrey, 1f);
        var trackRect = track.GameObject.GetComponent<UiRect>()!;
        track.GameObject.AddComponent(new Button
        {
            Squash = false,
            OnHold = at =>
            {
                // The rectangle is read anew on each hold, so the bar still answers correctly
                // after the layout has changed size.
                var r = trackRect.GetRect();
                // The volume is the pointer's share of the bar's width: with the bar at 300 and
                // 140 wide, a press at 370 gives 0.5. A bar without width is ignored, which avoids
                // dividing by zero.
                if (r.Width > 0f) display.setVolume((at.X - r.X) / r.Width);
            },
        });
        var fill = Make.Panel(scene, "Fill", track.Transform, UiRect.Stretch(), Palette.BuyGreen, 1f);
        // Lets the press through to the track underneath, which carries the hold handler.
        fill.CatchesPointer = false;
        fill.Fill = FillMethod.Horizontal;
        display.volumeBar = fill;
        SmallButton(scene, row, "VolumeUp", -58f, "+", display.volumeUp);
        display.volumeText = Value(scene, row, -4f, 52f);
    }

    /// <summary>A row with a step back, the value and a step on; the value's label is given back.</summary>
    private static Label Stepper(Scene scene, Transform page, string name, int index, string caption, (string Text, Action Click) back, (string Text, Action Click) on)
    {
        // The name is a prefix for the row and its two buttons, so it has to differ between
        // steppers. From the right edge, the forward button takes 8 to 52, the value 58 to 168 and
        // the back button 170 to 214.
        var row = RowPanel(scene, name + "Row", page, index * RowStep);
        Caption(scene, row, caption);
        SmallButton(scene, row, name + "Down", -170f, back.Text, back.Click);
        var value = Value(scene, row, -58f, 110f);
        SmallButton(scene, row, name + "Up", -8f, on.Text, on.Click);
        return value;
    }

    /// <summary>
    /// The x is the distance of the button's right edge from the row's right edge, negative towards
    /// the inside.
    /// </summary>
    private static void SmallButton(Scene scene, Transform row, string name, float x, string text, Action click) =>
        LevelBuilder.Button(scene, name, row, UiRect.At(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(StepperButton, StepperButton), new Vector2(1, 0.5f)),
            Palette.LinkButton, Palette.LinkButtonEdge, text, 24, click);

    /// <summary>
    /// Makes an empty label placed by its right edge, like SmallButton; the caller hands it to
    /// DisplaySettings, which supplies the text.
    /// </summary>
    private static Label Value(Scene scene, Transform row, float x, float width)
    {
        var l = Make.Text(scene, "Value", row, UiRect.At(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(width, 40), new Vector2(1, 0.5f)), "", 21, Palette.Ink);
        l.Outline = Color.Clear;
        return l;
    }
}
