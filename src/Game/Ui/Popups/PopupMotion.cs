using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// Scales and fades a popup's card and dims the range behind it while its animation plays: it poses the card after
/// every step of the popup's animator, so a closed or a shown popup, whose animator rests, costs nothing a frame.
/// </summary>
public sealed class PopupMotion : Component
{
    public Animator animator = null!;
    public Transform Card = null!;
    public Fader Fader = null!;
    /// <summary>The popup this is, and whether it covers the screen (a dimmed, modal popup) or is a card among the controls.</summary>
    public PopupDefinition? Popup;
    public bool Modal;

    private string? lastState;

    protected override void Start()
    {
        animator.Advanced += Pose;
        Pose();
    }

    protected override void OnDestroy() => animator.Advanced -= Pose;

    private void Pose()
    {
        if (animator.StateName == "opening" && lastState != "opening") Sound.Play(Services.SoundNames.PopupOpen);
        lastState = animator.StateName;
        float t = animator.NormalizedTime;
        (float scale, float alpha) = animator.StateName switch
        {
            "opening" => (float.Lerp(0.82f, 1f, EaseOutBack(t)), Math.Clamp(t * 1.6f, 0f, 1f)),
            "shown" => (1f, 1f),
            "closing" => (float.Lerp(1f, 0.9f, Math.Clamp(t, 0f, 1f)), 1f - t),
            _ => (1f, 0f),
        };
        Card.LocalScale = new Vector3(scale, scale, 1f);
        Fader.Alpha = alpha;
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
