using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Achievements;

/// <summary>
/// What the achievements popup shows: how many are unlocked and the dollars they paid, and a row per achievement
/// with its progress bar: an unlocked one in gold with what it paid, a locked one greyed with its goal and the
/// dollars it will pay. It fills itself when the popup opens and once a second while it is on screen.
/// </summary>
public sealed class AchievementsPanel : Component
{
    public static AchievementsPanel? Instance => SceneSingleton<AchievementsPanel>.Get();

    public const float RefreshSeconds = 1f;

    /// <summary>The parts of one row that change with its state.</summary>
    public sealed class Row
    {
        public Image Card = null!, Badge = null!, Bar = null!, Reward = null!;
        public GameObject Star = null!, Lock = null!;
        public Label Name = null!, Progress = null!, RewardText = null!;
        /// <summary>What the row shows now, so that it is written again only when that changed.</summary>
        public double ShownProgress = -1;
        public bool ShownDone;
    }

    public AchievementTracker tracker = null!;
    /// <summary>One row per achievement, in the catalog's order.</summary>
    public Row[] rows = [];
    public Label? summary, dollars;
    /// <summary>The colours of a row's card, badge, bar, reward chip and name.</summary>
    public readonly record struct RowLook(Color Card, Color Badge, Color Bar, Color Reward, Color Name);

    /// <summary>The looks of an unlocked and of a locked row (scene data).</summary>
    public RowLook done, locked;

    private float sinceRefresh;

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= RefreshSeconds) refresh();
    }

    /// <summary>Shows every row as it is now.</summary>
    public void refresh()
    {
        sinceRefresh = 0f;
        var catalog = tracker.catalog;
        int paid = 0, all = 0;
        for (int i = 0; i < rows.Length && i < catalog.Length; i++)
        {
            var a = catalog[i];
            bool done = tracker.IsUnlocked(i);
            all += a.Dollars;
            if (done) paid += a.Dollars;
            var row = rows[i];
            double progress = tracker.Progress(i);
            if (row.ShownDone == done && row.ShownProgress == progress) continue;
            row.ShownDone = done;
            row.ShownProgress = progress;
            var look = done ? this.done : locked;
            row.Card.Color = look.Card;
            row.Badge.Color = look.Badge;
            row.Star.SetActive(done);
            row.Lock.SetActive(!done);
            row.Name.Color = look.Name;
            row.Bar.Color = look.Bar;
            row.Bar.FillAmount = done ? 1f : (float)(progress / a.Target);
            row.Progress.Text = done ? "DONE" : AchievementFigures.Format(a.Goal.Watch, progress) + " / " + AchievementFigures.Format(a.Goal.Watch, a.Target);
            row.Reward.Color = look.Reward;
            row.RewardText.Text = (done ? "+" : "") + a.Dollars.ToString(CultureInfo.InvariantCulture);
        }
        var inv = CultureInfo.InvariantCulture;
        if (summary is not null) summary.Text = tracker.UnlockedCount.ToString(inv) + " of " + tracker.Count.ToString(inv) + " unlocked";
        if (dollars is not null) dollars.Text = paid.ToString(inv) + " of " + all.ToString(inv) + " dollars earned";
    }
}
