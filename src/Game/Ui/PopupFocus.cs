using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The keyboard in a popup: Tab and Shift+Tab move a ring from button to button of the popup on top (in reading
/// order: rows from the top, each from the left), Enter presses the button in the ring (the first Enter without a
/// ring puts it on the first button); a button something lies over is passed by. The ring goes when the popup does.
/// </summary>
public sealed class PopupFocus : Component
{
    public PopupAnimators popups = null!;
    /// <summary>The ring drawn round the button it holds, as far outside the button (canvas units).</summary>
    public UiRect ring = null!;
    public float ringMargin = 6f;
    /// <summary>Buttons whose tops lie within this many canvas units count as one row.</summary>
    public float rowTolerance = 24f;

    private Animator? host;
    private Button? focused;
    private readonly List<Button> buttons = new();
    private readonly List<(Button Button, Rect Rect)> placed = new();

    public Button? Focused => focused;

    protected override void Update()
    {
        var input = Scene.Input;
        // Without a ring to follow and no key pressed there is nothing to do.
        if (focused is null && host is null && !input.AnyKeyPressed) return;
        var top = popups.OnTop;
        if (top is not { } t || t.Animator != host || (focused is not null && !Usable(focused))) Drop(top?.Animator);
        if (top is null) return;
        if (input.AnyKeyPressed && !input.KeyboardCaptured)
        {
            // A slow frame may bring several keys at once: each is taken, in this order.
            if (input.Consume(Key.Tab)) Move(+1);
            if (input.Consume(Key.BackTab)) Move(-1);
            if (input.Consume(Key.Enter))
            {
                if (focused is null) Move(+1);
                else focused.Click();
            }
        }
        if (focused is not null && Usable(focused)) Follow(focused);
    }

    private void Drop(Animator? newHost)
    {
        host = newHost;
        focused = null;
        ring.GameObject.SetActive(false);
    }

    private void Move(int step)
    {
        Collect();
        if (buttons.Count == 0) return;
        int at = focused is null ? (step > 0 ? -1 : 0) : buttons.IndexOf(focused);
        focused = buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
        Log.Debug("focus: " + focused.GameObject.Name);
        ring.GameObject.SetActive(true);
        Follow(focused);
    }

    /// <summary>
    /// The buttons of the popup on top that can be pressed now, in reading order: from the top, a row being the
    /// buttons whose tops lie within the tolerance of its first, each row from the left.
    /// </summary>
    private void Collect()
    {
        buttons.Clear();
        placed.Clear();
        if (host is null) return;
        Gather(host.Transform);
        foreach (var b in buttons) placed.Add((b, b.GetComponent<UiRect>()!.GetRect()));
        placed.Sort((a, b) => a.Rect.Y.CompareTo(b.Rect.Y));
        buttons.Clear();
        for (int start = 0; start < placed.Count;)
        {
            int end = start + 1;
            while (end < placed.Count && placed[end].Rect.Y - placed[start].Rect.Y <= rowTolerance) end++;
            placed.Sort(start, end - start, Comparer<(Button Button, Rect Rect)>.Create((a, b) => a.Rect.X.CompareTo(b.Rect.X)));
            for (int i = start; i < end; i++) buttons.Add(placed[i].Button);
            start = end;
        }
    }

    private void Gather(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<Button>() is { } b && Usable(b) && b.GetComponent<UiRect>() is { } r && Reachable(b, r)) buttons.Add(b);
        foreach (var child in t.Children) Gather(child);
    }

    private static bool Usable(Button b) => b.Interactable && b.IsActiveAndEnabled;

    /// <summary>Whether a click at the button's middle would reach it (no page of the popup lies over it).</summary>
    private bool Reachable(Button b, UiRect r) => Scene.Router.TopmostUi(Scene.Ui.CanvasToScreen(r.GetRect().Center), out _) == b;

    private void Follow(Button button)
    {
        var r = button.GetComponent<UiRect>()!.GetRect();
        ring.AnchorMin = ring.AnchorMax = ring.Pivot = Vector2.Zero;
        ring.AnchoredPosition = new Vector2(r.X - ringMargin, r.Y - ringMargin);
        ring.SizeDelta = new Vector2(r.Width + 2 * ringMargin, r.Height + 2 * ringMargin);
    }
}
