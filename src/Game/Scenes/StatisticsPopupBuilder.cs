/*
 * Lays out the statistics popup once and wires its changing labels, tab faces and graph into a
 * StatisticsPanel, which is what later code needs to fill in figures. Build makes the shell
 * through PopupBuilder, then the world tiles, the two rows of figures and, through BuildChart, the
 * lower half. Tile gives back its value label so that the caller can store it in the right panel
 * field. Positions are worked out by hand from StatisticsSceneData, so a changed size there moves
 * neighbours that must still fit. Clicks look up the current Instance when they happen and do
 * nothing if there is none.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The statistics popup: the coins each world has earned, eight tiles of lifetime figures, and a chart of the coins
/// the range earned a minute over the last hour or, on the second tab, the last day.
/// </summary>
public static class StatisticsPopupBuilder
{
    /// <summary>
    /// Equals one full row: 4 tiles of 152 and 3 gaps of 8 make 608 + 24 = 632. Change it together
    /// with the tile width, the gap or RowTiles, or the chart and the tiles stop lining up.
    /// </summary>
    private const float ContentWidth = 632f;

    /// <summary>
    /// Expects menus.animator to be set already, as it is handed to the popup shell. The panel
    /// component is added before the tiles, because the loops below store their labels in it.
    /// </summary>
    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, IReadOnlyList<WorldDefinition> worlds)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Statistics, StatisticsSceneData.CardSize, "STATISTICS",
            () => Menus.Instance?.closeStatisticsMenu(), menus.animator, animator);
        animator.statisticsMenu = parts.Panel;
        // The achievements are a step away, from the title bar (the title moves left to make room).
        parts.Title.Align = TextAlign.Left;
        LevelBuilder.Button(scene, "AchievementsButton", parts.Card, UiRect.At(new Vector2(1, 0), new Vector2(-76, 10), new Vector2(200, 44), new Vector2(1, 0)),
            Palette.AchievementsButton, Palette.AchievementsButtonEdge, "ACHIEVEMENTS", 20, () => Menus.Instance?.statisticsToAchievements());
        // The panel gets both sets of time captions, as the labels under the chart are shared by
        // the two tabs.
        var panel = parts.Panel.AddComponent(new StatisticsPanel
        {
            hourTimes = StatisticsSceneData.HourTimes, dayTimes = StatisticsSceneData.DayTimes,
        });
        var c = parts.Content;
        const float w = StatisticsSceneData.TileWidth, h = StatisticsSceneData.TileHeight, gap = StatisticsSceneData.Gap;

        // The worlds share the width of a row of four tiles (narrower tiles when there are more worlds).
        panel.worldEarned = new Label[worlds.Count];
        // Up to four worlds keep the normal width, so three worlds leave the row's right end
        // empty. With five, the width is (4 * 152 - 8) / 5 = 120, and 5 * 120 plus 4 gaps of 8 is
        // again 632.
        float worldWidth = worlds.Count <= RowTiles ? w : (RowTiles * w + (RowTiles - worlds.Count) * gap) / worlds.Count;
        for (int i = 0; i < panel.worldEarned.Length; i++)
        {
            // The worlds take the top row, at height 0, and tile i belongs to worlds[i], so
            // worldEarned keeps the order of the list.
            var tile = Tile(scene, "WorldEarned" + i, c, new Vector2(i * (worldWidth + gap), 0), worlds[i].Name, out var value, worldWidth);
            var stripe = Make.Panel(scene, "Swatch", tile, UiRect.At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(6, h - 18), new Vector2(0, 0.5f)),
                worlds[i].Look.Swatch, 1f);
            stripe.CatchesPointer = false;
            panel.worldEarned[i] = value;
        }

        // Two rows of four tiles: the earnings a minute, then the counts and the time played.
        (string Name, string Caption)[] tiles =
        [
            ("PerMinuteNow", "A MINUTE NOW"), ("BestPerMinute", "BEST MINUTE"), (nameof(Tally.BallsStruck), "BALLS STRUCK"), (nameof(Tally.GolfersServed), "GOLFERS SERVED"),
            (nameof(Tally.HolesHit), "HOLES HIT"), (nameof(Tally.TargetsHit), "TARGETS HIT"), ("TimePlayed", "TIME PLAYED"), (nameof(Tally.LevelUps), "LEVEL-UPS"),
        ];
        // Indexed by the number of the Tally value, so those values must lie between 0 and the
        // count less one. A tally without a tile here keeps a null slot, which is why the labels
        // are nullable.
        panel.tallies = new Label?[Enum.GetValues<Tally>().Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            var (name, caption) = tiles[i];
            // Whole-number division gives the row, and the added 1 skips the worlds' row. Tile 5
            // lands in column 1 of row 2: x = 160, y = 66 * 2 = 132.
            Tile(scene, name, c, new Vector2((i % RowTiles) * (w + gap), (h + gap) * (1 + i / RowTiles)), caption, out var value);
            // A tile whose name is a Tally value goes to that value's slot. The last branch takes
            // whatever name is left, so another tile that is no tally needs its own branch before
            // it, or it would replace timePlayed.
            if (Enum.TryParse<Tally>(name, out var tally)) panel.tallies[(int)tally] = value;
            else if (name == "PerMinuteNow") panel.perMinuteNow = value;
            else if (name == "BestPerMinute") panel.bestPerMinute = value;
            else panel.timePlayed = value;
        }

        // The tabs start under three rows: 66 * 3 + 6 = 204. They are 40 high and end at 244, 8
        // above the fixed ChartTop of 252, so a taller tile or another row means moving ChartTop
        // too.
        BuildChart(scene, c, panel, (h + gap) * 3 + 6);
    }

    /// <summary>A white tile with a small caption over its figure; the figure's label is given back.</summary>
    /// <summary>Tiles in a row.</summary>
    private const int RowTiles = 4;

    /// <summary>
    /// The caption fills 5 to 23 and the figure 24 to 52 of the 58 high tile. Both are 22 narrower
    /// than the tile, so a narrowed world tile narrows its texts as well.
    /// </summary>
    private static Transform Tile(Scene scene, string name, Transform parent, Vector2 at, string caption, out Label value,
        float width = StatisticsSceneData.TileWidth)
    {
        var tile = Make.Panel(scene, name, parent, UiRect.At(Vector2.Zero, at, new Vector2(width, StatisticsSceneData.TileHeight)),
            Palette.StatTile, 0.3f);
        tile.Outline = Palette.StatTileEdge;
        tile.OutlineWidth = 2f;
        tile.CatchesPointer = false;
        BonusIcons.Text(scene, tile.Transform, "Caption", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 5), new Vector2(width - 22, 18), new Vector2(0.5f, 0)),
            caption, 15, Palette.InkSoft);
        value = BonusIcons.Text(scene, tile.Transform, "Value", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(width - 22, 28), new Vector2(0.5f, 0)),
            "0", 23, Palette.Ink);
        return tile.Transform;
    }

    /// <summary>The tabs, the chart's paper with its grid and scale, the filled line and the time labels under it.</summary>
    private static void BuildChart(Scene scene, Transform c, StatisticsPanel panel, float top)
    {
        // Index 0 is the hour and 1 the day in names, clicks, tabOn and tabOff alike; keep them in
        // step.
        string[] names = ["LAST HOUR", "LAST DAY"];
        Action[] clicks = [() => StatisticsPanel.Instance?.showHour(), () => StatisticsPanel.Instance?.showDay()];
        for (int i = 0; i < 2; i++)
        {
            // Tabs are 168 wide at steps of 176, so the second ends at 344, clear of the caption,
            // which starts at 632 - 260 = 372.
            var tab = Make.Ui(scene, i == 0 ? "LastHourTab" : "LastDayTab", c, UiRect.At(Vector2.Zero, new Vector2(i * 176f, top), new Vector2(168, 40)));
            var on = Make.Panel(scene, "Selected", tab.Transform, UiRect.Stretch(), Palette.TabActive, 0.4f);
            on.CatchesPointer = false;
            BonusIcons.Text(scene, on.Transform, "Text", UiRect.Stretch(), names[i], 19, Color.White);
            var off = Make.Panel(scene, "NotSelected", tab.Transform, UiRect.Stretch(), Palette.TabInactive, 0.4f);
            off.CatchesPointer = false;
            BonusIcons.Text(scene, off.Transform, "Text", UiRect.Stretch(), names[i], 19, Palette.TabInactiveText);
            // The button sits on the tab itself and not on a face, since one of the two faces is
            // always switched off here.
            tab.AddComponent(new Button { OnClick = clicks[i] });
            // Unlike the label arrays, tabOn and tabOff are not created here; the panel must bring
            // them with two slots.
            panel.tabOn[i] = on.GameObject;
            panel.tabOff[i] = off.GameObject;
            on.GameObject.SetActive(i == 0);
            off.GameObject.SetActive(i != 0);
        }
        BonusIcons.Text(scene, c, "ChartCaption", UiRect.At(new Vector2(1, 0), new Vector2(0, top), new Vector2(260, 40), new Vector2(1, 0)),
            "coins earned a minute", 18, Palette.InkSoft, TextAlign.Right);

        float chartTop = StatisticsSceneData.ChartTop, height = StatisticsSceneData.ChartHeight, left = StatisticsSceneData.ScaleWidth;
        var paper = Make.Panel(scene, "ChartPaper", c, UiRect.At(Vector2.Zero, new Vector2(left, chartTop), new Vector2(ContentWidth - left, height)),
            Palette.ChartPaper, 0.06f);
        paper.Outline = Palette.StatTileEdge;
        paper.OutlineWidth = 2f;
        paper.CatchesPointer = false;
        // The plot keeps clear of the paper's edge so the line at the top and at 0 is whole.
        var plot = Make.Ui(scene, "Plot", paper.Transform, UiRect.Stretch(left: 6, top: 10, right: 6, bottom: 4));

        // Needs at least 2, because the shares below divide by steps - 1.
        int steps = StatisticsSceneData.ScaleLabels;
        panel.scaleLabels = new Label[steps];
        for (int i = 0; i < steps; i++)
        {
            // Runs from 0 at the bottom to 1 at the top. Heights count downwards, hence 1 - share
            // in the anchors: the three lines sit at 1, 0.5 and 0 of the plot.
            float share = i / (float)(steps - 1);
            var line = Make.Panel(scene, "Grid" + i, plot.Transform, new UiRect
            {
                AnchorMin = new Vector2(0, 1 - share), AnchorMax = new Vector2(1, 1 - share), Pivot = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(0, 2),
            }, Palette.ChartGrid, 0f);
            line.CatchesPointer = false;
            // The amounts stand left of the paper, level with their grid line.
            float y = chartTop + 10 + (height - 14) * (1 - share);
            // The 10 and 14 repeat the plot's insets (10 above, 4 below), as these labels hang on
            // the content and not on the plot. The lines are at 510, 386 and 262, and taking off
            // 11 centres the 22 high label on them.
            panel.scaleLabels[i] = BonusIcons.Text(scene, c, "Scale" + i, UiRect.At(Vector2.Zero, new Vector2(0, y - 11), new Vector2(left - 10, 22)),
                "", 17, Palette.InkSoft, TextAlign.Right);
        }
        // Added after the grid lines so that the graph is drawn over them.
        var graph = Make.Ui(scene, "EarningsChart", plot.Transform, UiRect.Stretch());
        panel.chart = graph.AddComponent(new LineGraph { Fill = Palette.ChartFill, Line = Palette.ChartLine, LineWidth = StatisticsSceneData.LineWidth });
        panel.emptyNote = BonusIcons.Text(scene, paper.Transform, "EmptyNote", UiRect.Stretch(left: 20, right: 20), StatisticsSceneData.EmptyNote, 18, Palette.InkSoft);

        // The labels are made once, from the hour's captions, so DayTimes needs the same number of
        // entries; fewer than 2 would break the division below.
        int times = StatisticsSceneData.HourTimes.Length;
        panel.timeLabels = new Label[times];
        for (int i = 0; i < times; i++)
        {
            float share = i / (float)(times - 1);
            var align = i == 0 ? TextAlign.Left : i == times - 1 ? TextAlign.Right : TextAlign.Center;
            float x = left + (ContentWidth - left) * share;
            // The pivot follows the alignment, so that the outer labels stay inside the chart's
            // width. With x at 84, 358 and 632, the 160 wide boxes cover 84 to 244, 278 to 438 and
            // 472 to 632.
            var pivot = new Vector2(align == TextAlign.Left ? 0 : align == TextAlign.Right ? 1 : 0.5f, 0);
            panel.timeLabels[i] = BonusIcons.Text(scene, c, "Time" + i, UiRect.At(Vector2.Zero, new Vector2(x, chartTop + height + 4), new Vector2(160, 22), pivot),
                StatisticsSceneData.HourTimes[i], 16, Palette.InkSoft, align);
        }
    }
}
