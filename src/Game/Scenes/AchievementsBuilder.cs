/*
 * Wires one achievement tracker to two views of it in a single run of Build. The tracker comes
 * first, because the popup makes its rows from the tracker's catalogue and the toast listens to
 * its unlock event. Texts and places are laid out once, and the panel and the toast keep
 * references to the parts they need later. The toast's component sits under the systems node,
 * while its picture hangs from the canvas. Interface positions here grow downward.
 */
using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Achievements;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Scenes.AchievementSceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The achievements: the tracker that keeps and pays them (told by the places where watched figures grow), the
/// popup that lists them with their progress in a list that scrolls, and the toast that tells of one unlocked.
/// </summary>
public static class AchievementsBuilder
{
    /// <summary>
    /// Needs the upgrade tracks in the registry beforehand, and throws InvalidOperationException if
    /// a listed one is missing. The toast is subscribed last, so an unlock raised before that would
    /// show nothing.
    /// </summary>
    public static AchievementTracker Build(Scene scene, Transform systems, Transform canvas, Menus menus, MenusAnimator animator,
        ScreenLayout layout, UpgradeTrackRegistry tracks, int worldCount)
    {
        // Keep the order of TrackSceneData.Rows: a track goal in the catalogue holds a row index,
        // not a name, so sorting or filtering here would make it read another track. ToArray runs
        // the lookups now, so a missing track stops the build.
        var rows = TrackSceneData.Rows.Select(r => (r.Track.Name,
            (tracks.ByName(r.Track.Name) ?? throw new InvalidOperationException("No " + r.Track.Name + " in the scene.")).TrackKey, r.Group)).ToArray();
        var figures = new AchievementFigures(rows, RangeSceneData.PlacePrice.Length, worldCount);
        var tracker = Make.Node(scene, "Achievements", systems).AddComponent(new AchievementTracker { catalog = Catalog, figures = figures });
        scene.RegisterService<IAchievementWatcher>(tracker);
        BuildPopup(scene, canvas, menus, animator, tracker);
        var toast = BuildToast(scene, systems, canvas, layout, menus);
        tracker.Unlocked += toast.Show;
        return tracker;
    }

    /// <summary>
    /// Fills the popup from the top: the line of figures, a space of 8, then the list in what
    /// remains.
    /// </summary>
    private static void BuildPopup(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, AchievementTracker tracker)
    {
        // The close action looks up Menus.Instance at the click, and does nothing if there is
        // none.
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Achievements, CardSize, "ACHIEVEMENTS",
            () => Menus.Instance?.closeAchievementsMenu(), menus.animator, animator);
        animator.achievementsMenu = parts.Panel;
        var c = parts.Content;
        var panel = parts.Panel.AddComponent(new AchievementsPanel
        {
            tracker = tracker,
            done = new(Palette.AchievementDoneCard, Palette.AchievementDoneBadge, Palette.Trophy, Palette.AchievementRewardDone, Palette.Ink),
            locked = new(Palette.AchievementLockedCard, Palette.AchievementLockedBadge, Palette.AchievementBarLocked, Palette.AchievementRewardLocked, Palette.InkSoft),
        });
        animator.AchievementsRefresh = panel.refresh;
        panel.summary = BonusIcons.Text(scene, c, "Summary", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(300, HeaderHeight)), "", 22, Palette.Ink, TextAlign.Left);
        panel.dollars = BonusIcons.Text(scene, c, "DollarsEarned", UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(330, HeaderHeight), new Vector2(1, 0)),
            "", 18, Palette.InkSoft, TextAlign.Right);

        // The list under the line of figures; a list taller than the card scrolls, by wheel or by drag.
        var view = Make.Ui(scene, "AchievementList", c, UiRect.Stretch(top: HeaderHeight + 8));
        // The height must agree with the places BuildRow gives, or scrolling would stop short or
        // run past the end. With 42 achievements it is 42 * (76 + 8) - 8 = 3520, and the last row
        // starts at 41 * 84 = 3444 and ends at 3520.
        var rows = Make.Ui(scene, "Rows", view.Transform, new UiRect
        {
            AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0),
            SizeDelta = new(0, Catalog.Length * (RowHeight + RowGap) - RowGap),
        });
        view.AddComponent(new ScrollView { Horizontal = false, WheelStep = RowHeight, Content = rows.GetComponent<UiRect>() });
        panel.rows = new AchievementsPanel.Row[tracker.catalog.Length];
        for (int i = 0; i < panel.rows.Length; i++) panel.rows[i] = BuildRow(scene, rows.Transform, tracker.catalog[i], i);
    }

    /// <summary>
    /// Builds a row in its locked look, with an empty bar and no progress text, and returns the
    /// parts the panel may change. The goal text is not among them, so it stays as written here.
    /// </summary>
    private static AchievementsPanel.Row BuildRow(Scene scene, Transform list, Achievement a, int index)
    {
        var card = Make.Panel(scene, "Achievement_" + a.Id, list, new UiRect
        {
            AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0),
            AnchoredPosition = new(0, index * (RowHeight + RowGap)), SizeDelta = new(0, RowHeight),
        }, Palette.AchievementLockedCard, 0.25f);
        card.Outline = Palette.AchievementCardEdge;
        card.OutlineWidth = 2f;
        // Taking no pointer input leaves a drag or a wheel turn over the card to the scroll view
        // around it.
        card.CatchesPointer = false;
        var row = new AchievementsPanel.Row { Card = card };
        var t = card.Transform;

        row.Badge = Make.Panel(scene, "Badge", t, UiRect.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(BadgeSize, BadgeSize), new Vector2(0, 0.5f)),
            Palette.AchievementLockedBadge, 1f, "circle");
        row.Badge.CatchesPointer = false;
        row.Star = Trophy(scene, row.Badge.Transform, Vector2.Zero, BadgeSize * 0.62f).GameObject;
        row.Lock = BonusIcons.Part(scene, row.Badge.Transform, "Lock", Vector2.Zero, new Vector2(BadgeSize * 0.8f, BadgeSize * 0.8f), Color.White, 0f, "lock").GameObject;

        // The badge ends at 12 + 54 = 66, so the text column starts 14 beyond it. The column ends
        // at 80 + 430 = 510, and so does the progress text: 80 + 250 + 10 + 170. Name, goal and
        // bar take 6 to 32, 32 to 52 and 56 to 68 of the row's 76.
        const float left = 80f, width = 430f;
        row.Name = BonusIcons.Text(scene, t, "Name", UiRect.At(Vector2.Zero, new Vector2(left, 6), new Vector2(width, 26)), a.Name, 20, Palette.InkSoft, TextAlign.Left);
        BonusIcons.Text(scene, t, "Goal", UiRect.At(Vector2.Zero, new Vector2(left, 32), new Vector2(width, 20)), a.Text, 15, Palette.InkSoft, TextAlign.Left).Bold = false;
        var back = Make.Panel(scene, "BarBack", t, UiRect.At(Vector2.Zero, new Vector2(left, 56), new Vector2(BarWidth, BarHeight)), Palette.AchievementBarBack, 1f);
        back.CatchesPointer = false;
        // Progress is shown by the fill, not the width, so the bar keeps the full size of its
        // back: half done is a FillAmount of 0.5.
        row.Bar = Make.Panel(scene, "Bar", back.Transform, UiRect.Stretch(), Palette.AchievementBarLocked, 1f);
        row.Bar.Fill = FillMethod.Horizontal;
        row.Bar.FillAmount = 0f;
        row.Bar.CatchesPointer = false;
        row.Progress = BonusIcons.Text(scene, t, "Progress", UiRect.At(Vector2.Zero, new Vector2(left + BarWidth + 10, 50), new Vector2(170, 22)), "", 15, Palette.Ink, TextAlign.Left);

        row.Reward = Make.Panel(scene, "Reward", t, UiRect.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(RewardWidth, 44), new Vector2(1, 0.5f)),
            Palette.AchievementRewardLocked, 0.5f);
        row.Reward.CatchesPointer = false;
        // The offset counts from the middle of the reward panel: -52 + 26 puts the bill's centre
        // 26 from the left edge, and the amount starts at 44.
        BonusIcons.Bill(scene, row.Reward.Transform, new Vector2(-RewardWidth / 2f + 26, 0), 36f);
        row.RewardText = BonusIcons.Text(scene, row.Reward.Transform, "Dollars", UiRect.Stretch(left: 44, right: 6),
            a.Dollars.ToString(CultureInfo.InvariantCulture), 22, Palette.DollarInk);
        return row;
    }

    /// <summary>A golden cup on a stand, <paramref name="size"/> high: the picture of an achievement.</summary>
    public static Transform Trophy(Scene scene, Transform parent, Vector2 center, float size)
    {
        // The clear root only carries the parts, which are sized as fractions of it. The cup's top
        // is at -0.14 - 0.25 = -0.39 and the base's bottom at 0.32 + 0.07 = 0.39, so the drawing
        // is centred. The handles overlap the cup's sides and are added before it.
        var root = BonusIcons.Part(scene, parent, "Trophy", center, new Vector2(size, size), Color.Clear, 0f).Transform;
        BonusIcons.Part(scene, root, "HandleLeft", new Vector2(-size * 0.3f, -size * 0.16f), new Vector2(size * 0.3f, size * 0.3f), Palette.TrophyShade, 1f);
        BonusIcons.Part(scene, root, "HandleRight", new Vector2(size * 0.3f, -size * 0.16f), new Vector2(size * 0.3f, size * 0.3f), Palette.TrophyShade, 1f);
        BonusIcons.Part(scene, root, "Cup", new Vector2(0, -size * 0.14f), new Vector2(size * 0.56f, size * 0.5f), Palette.Trophy, 0.6f);
        BonusIcons.Part(scene, root, "Stem", new Vector2(0, size * 0.17f), new Vector2(size * 0.14f, size * 0.2f), Palette.TrophyShade, 0.2f);
        BonusIcons.Part(scene, root, "Base", new Vector2(0, size * 0.32f), new Vector2(size * 0.5f, size * 0.14f), Palette.Trophy, 0.4f);
        return root;
    }

    /// <summary>The toast at the foot of the range, placed by the layout; a click on it opens the popup.</summary>
    private static AchievementToast BuildToast(Scene scene, Transform systems, Transform canvas, ScreenLayout layout, Menus menus)
    {
        // The pivot is the middle of the bottom edge, so the place the layout gives is where the
        // toast's foot stands.
        var holder = Make.Ui(scene, "AchievementToast", canvas, UiRect.At(Vector2.Zero, Vector2.Zero, ToastSize, new Vector2(0.5f, 1)));
        layout.Toast = holder.GetComponent<UiRect>();
        layout.ToastWidth = ToastSize.X;
        var fader = holder.AddComponent(new Fader());
        var back = Make.Panel(scene, "ToastCard", holder.Transform, UiRect.Stretch(), Palette.ToastBack, 0.45f);
        back.Outline = Palette.ToastEdge;
        back.OutlineWidth = 3f;
        var t = back.Transform;
        // Across the card's 420, the badge takes 14 to 66, the texts 78 to 308, the bill is
        // centred at 336 and the dollars take 352 to 408. A wider toast needs these checked
        // together.
        var badge = BonusIcons.Part(scene, t, "Badge", new Vector2(-ToastSize.X / 2f + 40, 0), new Vector2(52, 52), Palette.HudPanel, 1f, "circle");
        Trophy(scene, badge.Transform, Vector2.Zero, 38f);
        BonusIcons.Text(scene, t, "Caption", UiRect.At(Vector2.Zero, new Vector2(78, 8), new Vector2(230, 20)), "ACHIEVEMENT UNLOCKED", 15, Palette.Gold, TextAlign.Left);
        var name = BonusIcons.Text(scene, t, "Name", UiRect.At(Vector2.Zero, new Vector2(78, 30), new Vector2(230, 30)), "", 22, Palette.HudText, TextAlign.Left);
        BonusIcons.Bill(scene, t, new Vector2(ToastSize.X / 2f - 84, 0), 36f);
        var reward = BonusIcons.Text(scene, t, "Dollars", UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(56, 30), new Vector2(1, 0.5f)),
            "", 24, Palette.HudText, TextAlign.Left);
        // Made after the texts it holds and before the button that calls it. The popup check is a
        // delegate, so it gives the state at the time of asking, not at building.
        var toast = Make.Node(scene, "AchievementToasts", systems).AddComponent(new AchievementToast
        {
            panel = holder, fader = fader, name = name, reward = reward,
            seconds = ToastSeconds, secondsQueued = ToastSecondsQueued, fadeSeconds = ToastFadeSeconds,
            popupOnScreen = () => menus.animator.AnyOnScreen,
        });
        back.GameObject.AddComponent(new Button { OnClick = toast.clicked });
        return toast;
    }
}
