using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>A tip's hint on the banner: one line, or the same words in two lines where the banner is narrow.</summary>
public sealed record TipText(Label Line, Label SecondLine, string Whole, string First, string Second);

/// <summary>
/// Where the tip banner stands over the range: under the level-up button (centred in the range's open area, or
/// moved right of the left column's cards), along the bottom of that area, or, where nothing else is free, in two
/// lines in the narrow room right of the left column. While a tip shows, the banner keeps clear of the cards and
/// chips of the left column, of the interface's pointing hands and of the golfers or carts the tip points at (they
/// move, so it looks again ten times a second); it moves only when its place is covered.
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
    public List<TipText> Texts = new();

    private readonly record struct Spot(Vector2 At, float Width, bool TwoLines)
    {
        public Rect Rect(float height1, float height2) => new(At.X - Width / 2f, At.Y, Width, TwoLines ? height2 : height1);
    }

    private readonly List<Spot> spots = new();
    private readonly List<(Vector2 Min, Vector2 Max)> pointed = new();
    private readonly List<Rect> obstacles = new();
    private float sinceLook;
    private int spot = -1, lookedAtTip = -1;

    /// <summary>The spots for the range's open area (canvas units) and the top of the banner under the level-up button.</summary>
    public void Arrange(Rect area, float top)
    {
        float width = MathF.Min(Width, area.Width - 2 * Margin), middle = area.X + area.Width / 2f;
        // Right of the left column's cards that reach into the banner's height there (shown or not: their place is kept).
        float columnRight = 0f;
        foreach (var r in LeftColumn)
        {
            var rect = r.GetRect();
            if (rect.Y >= top + TwoLineHeight || rect.Bottom <= top) continue;
            columnRight = MathF.Max(columnRight, rect.Right);
        }
        float free = area.Right - Margin - (columnRight + Margin);
        spots.Clear();
        spots.Add(new Spot(new Vector2(middle, top), width, false));
        if (columnRight > 0f && free >= width) spots.Add(new Spot(new Vector2(columnRight + Margin + width / 2f, top), width, false));
        spots.Add(new Spot(new Vector2(middle, area.Bottom - Margin - Height), width, false));
        if (columnRight > 0f && free < width && free >= NarrowestWidth)
            spots.Add(new Spot(new Vector2(columnRight + Margin + free / 2f, top), free, true));
        Banner.AnchorMin = Banner.AnchorMax = Vector2.Zero;
        Banner.Pivot = new Vector2(0.5f, 0);
        spot = -1;
        Place();
    }

    protected override void Update()
    {
        if (Tips.Instance is not { showingTip: true } tips) { lookedAtTip = -1; return; }
        sinceLook += Time.DeltaTime;
        if (tips.currentTip == lookedAtTip && sinceLook < LookEvery) return;
        lookedAtTip = tips.currentTip;
        Place();
    }

    /// <summary>Stays where it is while nothing it must keep clear of is under it, else takes the least covered spot (the first of equals).</summary>
    private void Place()
    {
        sinceLook = 0f;
        if (spots.Count == 0) return;
        GatherObstacles();
        if (spot >= 0 && Covered(spots[spot]) == 0f) return;
        int best = 0;
        float least = float.MaxValue;
        for (int i = 0; i < spots.Count; i++)
        {
            float c = Covered(spots[i]);
            if (c < least) { least = c; best = i; }
        }
        if (best == spot) return;
        spot = best;
        var s = spots[best];
        Banner.AnchoredPosition = s.At;
        Banner.SizeDelta = new Vector2(s.Width, s.TwoLines ? TwoLineHeight : Height);
        foreach (var t in Texts) ShowLines(t, s.TwoLines);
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
        foreach (var r in LeftColumn)
            if (r.GameObject.ActiveInHierarchy) obstacles.Add(r.GetRect());
        foreach (var r in Hands)
            if (r.GameObject.ActiveInHierarchy) obstacles.Add(r.GetRect());
        pointed.Clear();
        Scene.GetService<ITipPointers>()?.PointedAt(pointed);
        foreach (var (min, max) in pointed) obstacles.Add(Scene.Camera.WorldToScreen(min, max).Scaled(1f / Scene.Ui.Scale));
    }

    /// <summary>How much of what the banner must keep clear of it would cover at a spot (canvas units squared).</summary>
    private float Covered(Spot s)
    {
        var banner = s.Rect(Height, TwoLineHeight);
        float sum = 0f;
        foreach (var o in obstacles)
        {
            float w = MathF.Min(banner.Right, o.Right) - MathF.Max(banner.X, o.X);
            float h = MathF.Min(banner.Bottom, o.Bottom) - MathF.Max(banner.Y, o.Y);
            if (w > 0f && h > 0f) sum += w * h;
        }
        return sum;
    }
}
