using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Range;

/// <summary>
/// The clubhouse's stock on the heads-up display while its board on the clubhouse is out of sight: a chip at the
/// bottom left of the range's view (above a bottom sheet) that shows the stock over its size (the very texts of the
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

    protected override void Start()
    {
        clubhouse.StockChanged += ShowStock;
        view.Moved += refresh;
        refresh();
    }

    protected override void OnDestroy()
    {
        clubhouse.StockChanged -= ShowStock;
        view.Moved -= refresh;
    }

    public bool Shown => chip.GameObject.ActiveSelf;

    /// <summary>The view moved: the chip shows while the board is out of sight, in the corner of what the view shows.</summary>
    public void refresh()
    {
        bool away = !view.Shows(boardMin, boardMax);
        chip.GameObject.SetActive(away);
        if (!away) return;
        chip.AnchoredPosition = new Vector2(margin, -(view.BottomInset + margin));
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
