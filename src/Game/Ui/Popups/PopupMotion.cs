using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// Scales and fades a popup's card and dims the range behind it while its animation plays. A card larger than the
/// window (a large interface size on a small window) is shown smaller, so all of it fits. The card is posed after
/// every step of the popup's animator; while the popup is on screen it also follows the window's size, and while it
/// is hidden (its animator at rest) it costs nothing a frame.
/// </summary>
public sealed class PopupMotion : Component
{
    public Animator animator = null!;
    public Transform Card = null!;
    public Fader Fader = null!;
    /// <summary>The popup this is, and whether it covers the screen (a dimmed, modal popup) or is a card among the controls.</summary>
    public PopupDefinition? Popup;
    public bool Modal;

    /// <summary>Canvas units kept free around a card that has to shrink to fit.</summary>
    public float FitMargin = 8f;

    private string? lastState;
    private Rect fittedFor = new(float.NaN, 0, 0, 0);
    private float fit = 1f;

    protected override void Start()
    {
        animator.Advanced += Pose;
        Pose();
    }

    protected override void OnDestroy() => animator.Advanced -= Pose;

    // Between two steps of the animation only the window may change under a popup on screen.
    protected override void Update()
    {
        if (animator.StateName == PopupAnimation.Hidden) { Rest(); return; }
        if (Scene.Ui.Bounds != fittedFor) Pose();
    }

    private void Pose()
    {
        if (animator.StateName != PopupAnimation.Hidden) Wake();
        bool opens = animator.StateName == "opening" && lastState != "opening";
        if (opens) Sound.Play(Services.SoundNames.PopupOpen);
        // A card may lay itself out as it opens (the list of worlds): measured again once it is shown.
        bool changed = animator.StateName != lastState;
        lastState = animator.StateName;
        float t = animator.NormalizedTime;
        (float scale, float alpha) = animator.StateName switch
        {
            "opening" => (float.Lerp(0.82f, 1f, EaseOutBack(t)), Math.Clamp(t * 1.6f, 0f, 1f)),
            "shown" => (1f, 1f),
            "closing" => (float.Lerp(1f, 0.9f, Math.Clamp(t, 0f, 1f)), 1f - t),
            _ => (1f, 0f),
        };
        if (alpha > 0f) scale *= Fit(changed);
        Card.LocalScale = new Vector3(scale, scale, 1f);
        Fader.Alpha = alpha;
    }

    /// <summary>How much smaller than its own size the card must be to fit the canvas: measured as it opens and when the window changes.</summary>
    private float Fit(bool again)
    {
        var bounds = Scene.Ui.Bounds;
        if (!again && bounds == fittedFor) return fit;
        fittedFor = bounds;
        if (Card.GameObject.GetComponent<UiRect>() is not { } card) return fit = 1f;
        // The card with what stands out of it (the close button on its corner), at the card's own size.
        var r = card.GetRect();
        float left = r.X, top = r.Y, right = r.Right, bottom = r.Bottom;
        foreach (var child in Card.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<UiRect>() is not { } part) continue;
            var c = part.GetRect();
            left = MathF.Min(left, c.X); top = MathF.Min(top, c.Y);
            right = MathF.Max(right, c.Right); bottom = MathF.Max(bottom, c.Bottom);
        }
        float now = MathF.Max(Card.LocalScale.X, 1e-4f);
        float width = (right - left) / now, height = (bottom - top) / now;
        fit = MathF.Min(1f, MathF.Min((bounds.Width - 2 * FitMargin) / width, (bounds.Height - 2 * FitMargin) / height));
        return fit;
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        // Gives 0 at t = 0 and 1 at t = 1, but peaks near 1.1 around t = 0.58, so the opening card
        // swells to about 1.018 before settling.
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
