using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>A tip's hint on the banner: one line, or the same words in two lines where the banner is narrow.</summary>
public sealed record TipText(Label Line, Label SecondLine, string Whole, string First, string Second);

/// <summary>
/// Where the tip banner stands over the range: under the level-up button (centred in the range's open area, or
/// moved right of the left column's cards), along the bottom of that area, or, where nothing else is free, in two
/// lines in the narrow room right of the left column (at its top or its bottom). While a tip shows, the banner keeps clear of the cards and
/// chips of the left column, of the interface's pointing hands, of the golfers or carts the tip points at and of the
/// next place's badge (they move, so it looks again ten times a second); it moves only when its place is covered.
/// Without a tip on screen it rests until the banner changes.
/// </summary>
public sealed class TipBannerPlacement : Component
{
    public UiRect Banner = null!;
    /// <summary>The banner's widest size, its height with one line and with two, its narrowest two-line width, and the room kept to the edges.</summary>
    public float Width, Height, TwoLineHeight, NarrowestWidth, Margin;
    /// <summary>Seconds between two looks at what the banner must keep clear of.</summary>
    public float LookEvery = 0.1f;
    /// <summary>The cards and chips of the left column, and the interface's pointing hands: the banner keeps clear of those shown.</summary>
    public List<UiRect> LeftColumn = new(), Hands = new();
    /// <summary>Other controls over the range that come and go (the stock counter): the banner keeps clear of those shown.</summary>
    public List<UiRect> Others = new();
    /// <summary>The screen's layout, whose top bar (with the level display and its level-up button) the banner keeps clear of when it slides up.</summary>
    public ScreenLayout? Layout;
    public List<TipText> Texts = new();

    private readonly record struct Spot(Vector2 At, float Width, bool TwoLines)
    {
        public Rect Rect(float y, float height1, float height2) => new(At.X - Width / 2f, y, Width, TwoLines ? height2 : height1);
    }

    private readonly List<Spot> spots = new();
    private readonly List<(Vector2 Min, Vector2 Max)> pointed = new();
    /// <summary>What the banner keeps clear of, each with its weight: the golfers and carts the tip points at move and may be
    /// crossed a moment; the controls never.</summary>
    private readonly List<(Rect Rect, float Weight)> obstacles = new();
    private const float Moving = 1f, Control = 1000f;
    private float sinceLook;
    private int spot = -1, lookedAtTip = -1;
    /// <summary>The top the banner stands at, and the highest and lowest tops a covered spot may slide to.</summary>
    private float spotY, highest, lowestBottom;

    /// <summary>The spots for the range's open area (canvas units) and the top of the banner under the level-up button.</summary>
    public void Arrange(Rect area, float top)
    {
        float width = MathF.Min(Width, area.Width - 2 * Margin), middle = area.X + area.Width / 2f;
        float bottom = area.Bottom - Margin - Height, narrowBottom = area.Bottom - Margin - TwoLineHeight;
        // Sliding out of the way, a covered banner may also rise above the level-up button's place, up to the top bar's
        // items (which it keeps clear of).
        highest = area.Y + Margin / 4f;
        // Sliding out of the way, a banner may come closer to the sheet under the range than a spot of its own does.
        lowestBottom = area.Bottom - Margin / 4f;
        spots.Clear();
        spots.Add(new Spot(new Vector2(middle, top), width, false));
        float columnRight = ColumnRight(top);
        float free = area.Right - Margin - (columnRight + Margin);
        if (columnRight > 0f && free >= width) spots.Add(new Spot(new Vector2(columnRight + Margin + width / 2f, top), width, false));
        spots.Add(new Spot(new Vector2(middle, bottom), width, false));
        // Where the room right of the column is too narrow for one line: two lines there, at its top or its bottom.
        foreach (float y in new[] { top, narrowBottom })
        {
            float right = ColumnRight(y);
            float room = area.Right - Margin - (right + Margin);
            if (right > 0f && room < width && room >= NarrowestWidth)
                spots.Add(new Spot(new Vector2(right + Margin + room / 2f, y), room, true));
        }
        Banner.AnchorMin = Banner.AnchorMax = Vector2.Zero;
        Banner.Pivot = new Vector2(0.5f, 0);
        spot = -1;
        Place();
    }

    /// <summary>The right edge of the left column's cards that reach into a two-line banner's height from this top (shown or not: their place is kept).</summary>
    private float ColumnRight(float top)
    {
        float right = 0f;
        foreach (var r in LeftColumn)
        {
            var rect = r.GetRect();
            if (rect.Y >= top + TwoLineHeight || rect.Bottom <= top) continue;
            right = MathF.Max(right, rect.Right);
        }
        return right;
    }

    protected override void Start()
    {
        if (Tips.Instance is { } tips) tips.BannerChanged += Wake;
    }

    protected override void Update()
    {
        if (Tips.Instance is not { showingTip: true } tips)
        {
            lookedAtTip = -1;
            Rest();
            return;
        }
        sinceLook += Time.DeltaTime;
        if (tips.currentTip == lookedAtTip && sinceLook < LookEvery) return;
        lookedAtTip = tips.currentTip;
        Place();
    }

    /// <summary>
    /// Stays where it is while nothing it must keep clear of is under it, else takes the least covered spot (the first
    /// of equals), slid up or down out of the way of what covers it where the range's open area lets it.
    /// </summary>
    private void Place()
    {
        sinceLook = 0f;
        if (spots.Count == 0) return;
        GatherObstacles();
        if (spot >= 0 && Covered(spots[spot], spotY) == 0f) return;
        int best = 0;
        float least = float.MaxValue, bestY = 0f;
        for (int i = 0; i < spots.Count; i++)
        {
            var (y, c) = LeastCovered(spots[i]);
            if (c < least) { least = c; best = i; bestY = y; }
        }
        if (best == spot && bestY == spotY) return;
        spot = best;
        spotY = bestY;
        var s = spots[best];
        Banner.AnchoredPosition = new Vector2(s.At.X, bestY);
        Banner.SizeDelta = new Vector2(s.Width, s.TwoLines ? TwoLineHeight : Height);
        foreach (var t in Texts) ShowLines(t, s.TwoLines);
    }

    /// <summary>The top at which a spot covers least: its own, or just above or below one of the obstacles.</summary>
    private (float Y, float Covered) LeastCovered(Spot s)
    {
        float least = Covered(s, s.At.Y), bestY = s.At.Y;
        if (least == 0f) return (bestY, 0f);
        float height = s.TwoLines ? TwoLineHeight : Height, lowest = lowestBottom - height;
        foreach (var (o, _) in obstacles)
        {
            for (int side = 0; side < 2; side++)
            {
                float y = side == 0 ? o.Bottom + 1f : o.Y - height - 1f;
                if (y < highest || y > lowest) continue;
                float c = Covered(s, y);
                if (c < least) { least = c; bestY = y; }
            }
        }
        return (bestY, least);
    }

    private static void ShowLines(TipText t, bool two)
    {
        var first = t.Line.GameObject.GetComponent<UiRect>()!;
        first.AnchorMin = Vector2.Zero;
        first.AnchorMax = new Vector2(1, two ? 0.5f : 1f);
        t.Line.Text = two ? t.First : t.Whole;
        t.SecondLine.Text = t.Second;
        t.SecondLine.GameObject.SetActive(two);
    }

    private void GatherObstacles()
    {
        obstacles.Clear();
        foreach (var list in (ReadOnlySpan<List<UiRect>>)[LeftColumn, Hands, Others])
            foreach (var r in list)
                if (r.GameObject.ActiveInHierarchy) obstacles.Add((r.GetRect(), Control));
        if (Layout is { } layout)
        {
            foreach (var r in layout.TopBarItems)
                if (r.GameObject.ActiveInHierarchy) obstacles.Add((r.GetRect(), Control));
            foreach (var r in (ReadOnlySpan<UiRect?>)[layout.Wallet, layout.LevelPanel, layout.LevelUpButton])
                if (r is { GameObject.ActiveInHierarchy: true }) obstacles.Add((r.GetRect(), Control));
        }
        var pointers = Scene.GetService<ITipPointers>();
        pointed.Clear();
        pointers?.PointedAt(pointed);
        foreach (var (min, max) in pointed) obstacles.Add((OnCanvas(min, max), Moving));
        pointed.Clear();
        pointers?.BadgeAt(pointed);
        foreach (var (min, max) in pointed) obstacles.Add((OnCanvas(min, max), Control));
    }

    private Rect OnCanvas(Vector2 min, Vector2 max) => Scene.Camera.WorldToScreen(min, max).Scaled(1f / Scene.Ui.Scale);

    /// <summary>How much of what the banner must keep clear of it would cover at a spot (canvas units squared).</summary>
    private float Covered(Spot s, float y)
    {
        var banner = s.Rect(y, Height, TwoLineHeight);
        float sum = 0f;
        foreach (var (o, weight) in obstacles)
        {
            float w = MathF.Min(banner.Right, o.Right) - MathF.Max(banner.X, o.X);
            float h = MathF.Min(banner.Bottom, o.Bottom) - MathF.Max(banner.Y, o.Y);
            if (w > 0f && h > 0f) sum += w * h * weight;
        }
        return sum;
    }
}
