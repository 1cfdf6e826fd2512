using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Range;

/// <summary>
/// The clubhouse's stock on the heads-up display while its board on the clubhouse is out of sight: a chip at the
/// bottom left of the range's view (above a bottom sheet, right of the left column's cards) that shows the stock over its size (the very texts of the
/// board, so nothing is formatted twice), and scrolls the clubhouse into sight when pressed. It is worked out again
/// when the stock or the view changes.
/// </summary>
public sealed class StockCounter : Component
{
    public Clubhouse clubhouse = null!;
    public RangeView view = null!;
    public UiRect chip = null!;
    /// <summary>The stock and, after it, its size ("/220").</summary>
    public Label text = null!, size = null!;
    /// <summary>An arrow toward the clubhouse.</summary>
    public Label? arrow;
    /// <summary>The stock board on the clubhouse (world units).</summary>
    public Vector2 boardMin, boardMax;
    /// <summary>Canvas units between the chip and the edges of the view.</summary>
    public float margin = 12f;
    /// <summary>The cards of the left column: the chip stands right of those that reach its height (shown or not: their place is kept).</summary>
    public List<UiRect> keepRightOf = new();

    private Tips? tips;

    protected override void Start()
    {
        clubhouse.StockChanged += ShowStock;
        view.Moved += refresh;
        tips = Tips.Instance;
        if (tips is not null) tips.BannerChanged += refresh;
        refresh();
    }

    protected override void OnDestroy()
    {
        clubhouse.StockChanged -= ShowStock;
        view.Moved -= refresh;
        if (tips is not null) tips.BannerChanged -= refresh;
    }

    public bool Shown => chip.GameObject.ActiveSelf;

    /// <summary>
    /// The view moved or a tip came or went: the chip shows while the board is out of sight, in the corner of what the
    /// view shows; it steps aside while a tip's banner is on screen, which needs the room on a small window.
    /// </summary>
    public void refresh()
    {
        bool away = !view.Shows(boardMin, boardMax) && tips is not { showingTip: true };
        chip.GameObject.SetActive(away);
        if (!away) return;
        chip.AnchoredPosition = new Vector2(margin, -(view.BottomInset + margin));
        var at = chip.GetRect();
        float right = 0f;
        foreach (var card in keepRightOf)
        {
            var r = card.GetRect();
            if (r.Y < at.Bottom && r.Bottom > at.Y) right = MathF.Max(right, r.Right);
        }
        if (right > 0f) chip.AnchoredPosition = new Vector2(right + margin, chip.AnchoredPosition.Y);
        if (arrow is not null) arrow.Text = Toward((boardMin + boardMax) / 2f - Scene.Camera.Position);
        ShowStock();
    }

    /// <summary>The stock changed: a chip on screen shows the board's texts.</summary>
    private void ShowStock()
    {
        if (!chip.GameObject.ActiveSelf) return;
        if (clubhouse.ballsInStockText.Count > 0) text.Text = clubhouse.ballsInStockText[0].Text;
        if (clubhouse.stockCapacityText.Count > 0) size.Text = clubhouse.stockCapacityText[0].Text;
    }

    /// <summary>The arrow that points the nearest way to a place this far from the view's middle.</summary>
    public static string Toward(Vector2 offset) =>
        MathF.Abs(offset.X) >= MathF.Abs(offset.Y) ? (offset.X < 0 ? "←" : "→") : (offset.Y < 0 ? "↓" : "↑");

    /// <summary>The chip's button: the view scrolls the clubhouse's board into sight.</summary>
    public void reveal()
    {
        view.Reveal(boardMin);
        view.Reveal(boardMax);
    }
}
