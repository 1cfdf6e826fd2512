using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The tooltip: once the pointer has rested half a second on something with a hint, a small panel beside it shows
/// the hint (a title and a few lines), kept wholly inside the window; it goes as soon as the pointer leaves or
/// presses, and says again how things stand every half second while it shows.
/// </summary>
public sealed class Tooltip : Component
{
    public UiRect panel = null!;
    public Label title = null!;
    public List<Label> lines = new();
    // Scene data: the wait, the panel's width and the parts of its height, the room from the pointer and the window's edge.
    public float delay = 0.5f, refresh = 0.5f, width = 340f, titleHeight = 30f, lineHeight = 24f, padding = 10f, fromPointer = 18f, margin = 8f;

    private HoverHint? current;
    private float since;
    private bool shown;

    public bool Shown => shown;

    protected override void Update()
    {
        var hint = Scene.Router.HoveredHint;
        if (hint != current)
        {
            current = hint;
            since = 0f;
            Hide();
            return;
        }
        if (current is null) return;
        since += Time.UnscaledDeltaTime;
        if (!shown ? since >= delay : since >= refresh)
        {
            since = 0f;
            Show(current);
        }
    }

    private void Show(HoverHint hint)
    {
        string? text = hint.IsActiveAndEnabled ? hint.Text?.Invoke() : null;
        if (string.IsNullOrEmpty(text)) { Hide(); return; }
        var parts = text.Split('\n');
        title.Text = parts[0];
        int n = Math.Min(parts.Length - 1, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].GameObject.SetActive(i < n);
            if (i < n) lines[i].Text = parts[i + 1];
        }
        var size = new Vector2(width, 2 * padding + titleHeight + n * lineHeight);
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.SizeDelta = size;
        panel.AnchoredPosition = Place(Scene.Ui.ScreenToCanvas(Scene.Input.Pointer), size, Scene.Ui.Bounds);
        panel.GameObject.SetActive(true);
        shown = true;
    }

    /// <summary>Below and right of the pointer, or on the other side where the window ends, never past its edges.</summary>
    public Vector2 Place(Vector2 pointer, Vector2 size, Rect bounds)
    {
        float x = pointer.X + fromPointer, y = pointer.Y + fromPointer;
        if (x + size.X > bounds.Right - margin) x = pointer.X - fromPointer - size.X;
        if (y + size.Y > bounds.Bottom - margin) y = pointer.Y - fromPointer - size.Y;
        x = Math.Clamp(x, bounds.X + margin, MathF.Max(bounds.X + margin, bounds.Right - margin - size.X));
        y = Math.Clamp(y, bounds.Y + margin, MathF.Max(bounds.Y + margin, bounds.Bottom - margin - size.Y));
        return new Vector2(x, y);
    }

    private void Hide()
    {
        if (!shown) return;
        shown = false;
        panel.GameObject.SetActive(false);
    }
}
