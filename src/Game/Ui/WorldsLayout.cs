using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Lays the world list out for the window while it is shown: the worlds side by side when the window is wide
/// enough, else in as few rows as fit (two by two on a narrow window), with the hint under the level line
/// instead of beside it. The card takes the size its rows need.
/// </summary>
public sealed class WorldsLayout : Component
{
    public UiRect Card = null!;
    public UiRect[] Entries = [];
    public Label Hint = null!;
    /// <summary>An entry's size and the gap between entries (canvas units).</summary>
    public Vector2 EntrySize;
    public float Gap;
    /// <summary>The card's insets round its content (the title bar is in the top one), and the room kept to the window's edges.</summary>
    public float SideInset, TopInset, BottomInset, Margin;
    /// <summary>The height of the level line over the entries, and of the hint's own line when it goes under it.</summary>
    public float HeaderHeight, HintHeight;

    private Rect arrangedFor = new(float.NaN, 0, 0, 0);

    protected override void Update()
    {
        var bounds = Scene.Ui.Bounds;
        if (bounds.Equals(arrangedFor)) return;
        arrangedFor = bounds;
        Arrange(bounds);
    }

    private void Arrange(Rect bounds)
    {
        int n = Entries.Length, rows = 1, columns = n;
        while (columns > 1 && Width(columns) > bounds.Width - 2 * Margin)
        {
            rows++;
            columns = (n + rows - 1) / rows;
        }
        bool oneLine = rows == 1;
        float header = oneLine ? HeaderHeight : HeaderHeight + HintHeight;
        Card.SizeDelta = new Vector2(Width(columns), TopInset + header + rows * EntrySize.Y + (rows - 1) * Gap + BottomInset);
        for (int i = 0; i < n; i++)
            Entries[i].AnchoredPosition = new Vector2(i % columns * (EntrySize.X + Gap), header + i / columns * (EntrySize.Y + Gap));
        var hint = Hint.GameObject.GetComponent<UiRect>()!;
        var corner = oneLine ? new Vector2(1, 0) : Vector2.Zero;
        hint.AnchorMin = hint.AnchorMax = hint.Pivot = corner;
        hint.AnchoredPosition = oneLine ? Vector2.Zero : new Vector2(0, HeaderHeight);
        Hint.Align = oneLine ? TextAlign.Right : TextAlign.Left;
    }

    private float Width(int columns) => columns * EntrySize.X + (columns - 1) * Gap + 2 * SideInset;
}
