using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// The animation of one popup: hidden → opening (the open callback runs at its first frame) → shown →
/// closing (the close callback runs at its last frame) → hidden. The open trigger works from any state,
/// so a popup whose panel was hidden without its animation can open again. Hidden and shown are still frames
/// (no length, no loop), so the animator of a popup that is neither opening nor closing rests.
/// </summary>
public static class PopupAnimation
{
    public const string Hidden = "hidden";

    public static AnimatorController ControllerFor(PopupDefinition p)
    {
        var c = new AnimatorController(p.Name, Hidden);
        c.Add(new AnimationState(Hidden, 0f));
        c.Add(new AnimationState("opening", PopupDefinition.OpenSeconds, next: "shown")).Event(0f, p.OpenCallback);
        var shown = c.Add(new AnimationState("shown", 0f));
        c.Add(new AnimationState("closing", PopupDefinition.CloseSeconds, next: Hidden)).Event(PopupDefinition.CloseSeconds, p.CloseCallback);
        c.FromAny(p.OpenTrigger, "opening");
        if (p.CloseTrigger is { } close)
        {
            shown.On(close, "closing");
            c["opening"].On(close, "closing");
        }
        return c;
    }
}
