using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The tooltips: the panel over everything, and the hints it shows: every upgrade card (what it does, what it gives
/// now and after the amount chosen, from the track's own figures), the buttons of the heads-up display, the golfer
/// places' badges, and the chips of a running bonus.
/// </summary>
public static class HintsBuilder
{
    public static void Build(Scene scene, Transform systems, Transform overlay, UpgradeTrackRegistry tracks)
    {
        BuildPanel(scene, systems, overlay);

        foreach (var row in TrackSceneData.Rows)
        {
            var track = tracks.ByName(row.Track.Name)!;
            string card = (row.Group == UpgradeGroup.Club ? "ClubRow_" : "Row_") + row.Track.Name;
            Hint(scene, card, () => track.HintText(row.Name, row.Does));
        }
        foreach (var hud in HintSceneData.Hud)
        {
            string title = hud.Command is { } command && KeyOf(command) is { } key ? hud.Title + " (" + key + ")" : hud.Title;
            string text = string.Join('\n', [title, .. hud.Lines]);
            Hint(scene, hud.Button, () => text);
        }
        Places(scene);
        RunningBonus(scene);
    }

    private static void BuildPanel(Scene scene, Transform systems, Transform overlay)
    {
        var tooltip = new Tooltip();
        var back = Make.Panel(scene, "Tooltip", overlay, UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(tooltip.width, 60)), Palette.TooltipBack, 0.18f);
        back.CatchesPointer = false;
        back.Outline = Palette.TooltipEdge;
        back.OutlineWidth = 2f;
        float inner = tooltip.width - 2 * tooltip.padding;
        tooltip.panel = back.GameObject.GetComponent<UiRect>()!;
        tooltip.title = Make.Text(scene, "Title", back.Transform, UiRect.At(Vector2.Zero, new Vector2(tooltip.padding, tooltip.padding), new Vector2(inner, tooltip.titleHeight)),
            "", 20, Palette.TooltipTitle, TextAlign.Left);
        for (int i = 0; i < HintSceneData.MaxLines; i++)
        {
            var line = Make.Text(scene, "Line" + i, back.Transform,
                UiRect.At(Vector2.Zero, new Vector2(tooltip.padding, tooltip.padding + tooltip.titleHeight + i * tooltip.lineHeight), new Vector2(inner, tooltip.lineHeight)),
                "", 17, Palette.TooltipText, TextAlign.Left);
            line.Bold = false;
            line.Outline = Color.Clear;
            tooltip.lines.Add(line);
        }
        back.GameObject.SetActive(false);
        Make.Node(scene, "Tooltips", systems).AddComponent(tooltip);
    }

    /// <summary>The key that runs a command, as the list of keys writes it.</summary>
    private static string? KeyOf(string command) => Array.Find(KeySceneData.Bindings, b => b.Command == command)?.KeysText;

    private static void Hint(Scene scene, string name, Func<string> text) =>
        (scene.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the scene to give a tooltip.")).AddComponent(new HoverHint { Text = text });

    /// <summary>Each golfer place's badges: what a place brings, and its price or the level it waits for.</summary>
    private static void Places(Scene scene)
    {
        var ground = scene.FindComponent<GolfersTrainingGround>()!;
        for (int k = 0; k < ground.Places; k++)
        {
            int place = k;
            string title = "Golfer place " + (k + 1).ToString(CultureInfo.InvariantCulture);
            ground.lockedPriceObject[k].AddComponent(new HoverHint
            {
                Text = () => string.Join('\n', title, HintSceneData.PlaceDoes, "Costs " + GolfersTrainingGround.displayPrice(ground.price[place])),
            });
            ground.lockedLevelObject[k].AddComponent(new HoverHint
            {
                Text = () => string.Join('\n', title, HintSceneData.PlaceDoes,
                    "Opens at level " + ground.LevelNeededOf(CurrentWorld.Index)[place].ToString(CultureInfo.InvariantCulture), "Places are bought in order"),
            });
        }
    }

    /// <summary>The chip of the running timed bonus: its name, what it does and the time it has left.</summary>
    private static void RunningBonus(Scene scene)
    {
        var bonuses = Incentives.Bonuses.Instance!;
        var chip = scene.Find("BonusRunning")!;
        // The chips let the pointer rest on them, so that their tooltips can show.
        chip.GetComponent<Image>()!.CatchesPointer = true;
        scene.Find("DoubleEarningsRunning")!.GetComponent<Image>()!.CatchesPointer = true;
        chip.AddComponent(new HoverHint
        {
            Text = () => bonuses.Running is { } k
                ? string.Join('\n', k.Title, k.Hint,
                    Incentives.Bonuses.CountdownText((int)MathF.Ceiling(bonuses.currentTime)) + " left")
                : "",
        });
    }
}
