using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// The popups' state machines seen as one: a trigger goes to the animator of the popup that answers to it.
/// A trigger no popup of the scene answers to does nothing, so a popup that is not built never opens empty.
/// </summary>
public sealed class PopupAnimators
{
    private readonly Dictionary<string, Animator> byTrigger = new();

    public void add(PopupDefinition popup, Animator animator)
    {
        byTrigger[popup.OpenTrigger] = animator;
        if (popup.CloseTrigger is { } close) byTrigger[close] = animator;
    }

    public void SetTrigger(string trigger)
    {
        if (!byTrigger.TryGetValue(trigger, out var animator)) return;
        foreach (var (t, a) in byTrigger)
            if (a == animator && t != trigger) a.ResetTrigger(t);
        animator.SetTrigger(trigger);
    }

    public void ResetTrigger(string trigger)
    {
        if (byTrigger.TryGetValue(trigger, out var animator)) animator.ResetTrigger(trigger);
    }

    /// <summary>The state of the popup that answers to this trigger ("hidden", "opening", "shown", "closing").</summary>
    public string? StateOf(string trigger) => byTrigger.TryGetValue(trigger, out var a) ? a.StateName : null;
}
