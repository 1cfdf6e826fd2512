using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Arranges the interface for the window's shape whenever the window changes: on a wide window the upgrade
/// panel stands at the right under the top bar, on a narrow one it lies along the bottom as a sheet; the level
/// display keeps to the top bar while it fits between the wallet's buttons and the buttons at the right (moved
/// right of the middle when those at the left reach into it), else it moves to a second row; the wallet's companion (the dollars) stands beside the wallet while it fits there, else under
/// it; the range view is told which edge the panel covers, so nothing it must show goes under it.
/// </summary>
public sealed class ScreenLayout : Component
{
    public UiRect Panel = null!;
    public UiRect LevelPanel = null!, LevelUpButton = null!;
    /// <summary>The other items of the top bar, which the level display must not overlap (shown or not: their place is kept).</summary>
    public List<UiRect> TopBarItems = new();
    /// <summary>The cards and chips of the left column under the top bar (the doubled earnings, the bonus offer and the running bonus).</summary>
    public List<UiRect> LeftColumn = new();
    public RangeView View = null!;
    /// <summary>The banner of the first-time tips over the range (optional), and how far under the level-up button it stands at the top.</summary>
    public TipBannerPlacement? TipBanner;
    public float TipBannerBelowLevelUp;
    /// <summary>The achievement toast, centred at the foot of the range (over the bottom sheet on a narrow window).</summary>
    public UiRect? Toast;
    public float ToastWidth;
    /// <summary>The wallet, and the item that follows it (one of the top bar's items): beside it in the first row, or just under it.</summary>
    public UiRect? Wallet, WalletCompanion;
    public float CompanionGap = 8f;

    // Sizes in canvas units (scene data).
    public float PanelWidth, PanelHeight, Margin, TopBar, SidePanelFromWidth, TopRowY, SecondRowY, LevelUpBelow;
    /// <summary>The most of the window's height a bottom sheet takes, and the room kept under the top bar.</summary>
    public float SheetMaxShare, TopBarClearance;

    /// <summary>Whether the panel stands at the right (else it is a bottom sheet).</summary>
    public bool SidePanel { get; private set; }

    private Rect arrangedFor = new(float.NaN, 0, 0, 0);

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    /// <summary>Lays the interface out again when the canvas changed since the last time.</summary>
    public void Arrange()
    {
        var bounds = Scene.Ui.Bounds;
        if (bounds.Equals(arrangedFor)) return;
        arrangedFor = bounds;
        SidePanel = bounds.Width >= SidePanelFromWidth;
        if (SidePanel) PlaceAtRight(bounds); else PlaceAlongBottom(bounds);
        PlaceLevel();
        PlaceTipBanner(bounds);
        PlaceToast(bounds);
        View.TopInset = TopBarBottom() + TopBarClearance;
        View.FitToWindow();
        View.UpdateExtent();
        View.RevealFocus();
    }

    private void PlaceAtRight(Rect bounds)
    {
        float height = MathF.Min(PanelHeight, bounds.Height - TopBar - Margin);
        Set(Panel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin, TopBar), new Vector2(PanelWidth, height));
        View.RightInset = PanelWidth + Margin;
        View.BottomInset = 0f;
    }

    private void PlaceAlongBottom(Rect bounds)
    {
        float height = MathF.Min(PanelHeight, bounds.Height * SheetMaxShare);
        Set(Panel, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -Margin), new Vector2(-2 * Margin, height));
        View.RightInset = 0f;
        View.BottomInset = height + Margin;
    }

    /// <summary>The lowest edge of the top bar's items, the level display wherever it went (with the level-up button under it) included.</summary>
    private float TopBarBottom()
    {
        float bottom = MathF.Max(LevelPanel.GetRect().Bottom, LevelUpButton.GetRect().Bottom);
        foreach (var item in TopBarItems) bottom = MathF.Max(bottom, item.GetRect().Bottom);
        return bottom;
    }

    /// <summary>
    /// The level display in the top bar's first row if it overlaps nothing there, else in the second (also moved
    /// clear of what stands at its left there). The wallet's
    /// companion stands beside the wallet where it overlaps nothing, unless the level then no longer fits in the
    /// first row while it would with the companion under the wallet.
    /// </summary>
    private void PlaceLevel()
    {
        bool beside = PlaceCompanion(beside: true) && !CompanionOverlapsItems();
        if (!beside) PlaceCompanion(beside: false);
        if (FitsInRow(TopRowY)) return;
        if (beside)
        {
            PlaceCompanion(beside: false);
            if (FitsInRow(TopRowY)) return;
            PlaceCompanion(beside: true);
        }
        FitsInRow(SecondRowY);
    }

    /// <summary>
    /// Puts the level display in a row, in the middle of the window, or moved right just clear of the buttons that
    /// reach into it from the left; false (and back in the middle) when it overlaps something either way.
    /// </summary>
    private bool FitsInRow(float y)
    {
        MoveLevel(y, 0f);
        if (!LevelOverlapsItems()) return true;
        var level = LevelPanel.GetRect();
        float shift = 0f;
        foreach (var item in TopBarItems)
        {
            var r = item.GetRect();
            if (Overlap(level, r) && r.Center.X < level.Center.X) shift = MathF.Max(shift, r.Right + CompanionGap - level.X);
        }
        if (shift <= 0f) return false;
        MoveLevel(y, shift);
        if (!LevelOverlapsItems() && LevelPanel.GetRect().Right <= Scene.Ui.Bounds.Right - Margin) return true;
        MoveLevel(y, 0f);
        return false;
    }

    /// <summary>Puts the wallet's companion beside the wallet or under it; false when there is none.</summary>
    private bool PlaceCompanion(bool beside)
    {
        if (Wallet is null || WalletCompanion is null) return false;
        var wallet = Wallet.GetRect();
        WalletCompanion.AnchoredPosition = beside
            ? new Vector2(wallet.Right + CompanionGap, wallet.Y)
            : new Vector2(wallet.X, wallet.Bottom + CompanionGap);
        return true;
    }

    private bool CompanionOverlapsItems()
    {
        var companion = WalletCompanion!.GetRect();
        foreach (var item in TopBarItems)
            if (item != WalletCompanion && Overlap(companion, item.GetRect())) return true;
        return false;
    }

    private bool LevelOverlapsItems()
    {
        var level = LevelPanel.GetRect();
        foreach (var item in TopBarItems)
            if (Overlap(level, item.GetRect())) return true;
        return false;
    }

    /// <summary>Moves the level display (and its level-up button under it) to a row, <paramref name="x"/> right of the window's middle.</summary>
    private void MoveLevel(float y, float x)
    {
        LevelPanel.AnchoredPosition = new Vector2(x, y);
        LevelUpButton.AnchoredPosition = new Vector2(x, y + LevelUpBelow);
    }

    /// <summary>The tip banner's places in the range's open area: left of the side panel, above the bottom sheet.</summary>
    private void PlaceTipBanner(Rect bounds)
    {
        if (TipBanner is null) return;
        float areaWidth = bounds.Width - (SidePanel ? PanelWidth + Margin : 0f);
        TipBanner.Arrange(new Rect(0, 0, areaWidth, bounds.Height - View.BottomInset), LevelUpButton.GetRect().Bottom + TipBannerBelowLevelUp);
    }

    private void PlaceToast(Rect bounds)
    {
        if (Toast is null) return;
        float areaWidth = bounds.Width - (SidePanel ? PanelWidth + Margin : 0f);
        float bottom = SidePanel ? bounds.Height - Margin : Panel.GetRect().Y - Margin;
        Toast.AnchorMin = Toast.AnchorMax = Vector2.Zero;
        Toast.Pivot = new Vector2(0.5f, 1);
        Toast.AnchoredPosition = new Vector2(areaWidth / 2f, bottom);
        Toast.SizeDelta = Toast.SizeDelta with { X = MathF.Min(ToastWidth, areaWidth - 2 * Margin) };
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static void Set(UiRect r, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
    }
}
