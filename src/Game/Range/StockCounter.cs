using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// The clubhouse's stock on the heads-up display while its board on the clubhouse is out of sight: a chip at the
/// bottom left of the range's view (above a bottom sheet) that shows the stock over its size, and scrolls the
/// clubhouse into sight when pressed. It is worked out again when the stock or the view changes.
/// </summary>
public sealed class StockCounter : Component
{
    public Clubhouse clubhouse = null!;
    public RangeView view = null!;
    public UiRect chip = null!;
    public Label text = null!;
    /// <summary>An arrow toward the clubhouse.</summary>
    public Label? arrow;
    /// <summary>The stock board on the clubhouse (world units).</summary>
    public Vector2 boardMin, boardMax;
    /// <summary>Canvas units between the chip and the edges of the view.</summary>
    public float margin = 12f;

    private int shownStock = -1, shownSize = -1;

    protected override void Start()
    {
        clubhouse.StockChanged += refresh;
        view.Moved += refresh;
        refresh();
    }

    protected override void OnDestroy()
    {
        clubhouse.StockChanged -= refresh;
        view.Moved -= refresh;
    }

    public bool Shown => chip.GameObject.ActiveSelf;

    public void refresh()
    {
        bool away = !view.Shows(boardMin, boardMax);
        chip.GameObject.SetActive(away);
        if (!away) return;
        chip.AnchoredPosition = new Vector2(margin, -(view.BottomInset + margin));
        if (arrow is not null) arrow.Text = Toward((boardMin + boardMax) / 2f - Scene.Camera.Position);
        int stock = clubhouse.ballsInStock, size = FairwayStock.Instance?.stock ?? clubhouse.stockCapacity;
        if (stock == shownStock && size == shownSize) return;
        shownStock = stock;
        shownSize = size;
        text.Text = stock.ToString(CultureInfo.InvariantCulture) + "/" + size.ToString(CultureInfo.InvariantCulture);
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
