using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// The popups' state machines seen as one: a trigger goes to the animator of the popup that answers to it.
/// A trigger no popup of the scene answers to does nothing, so a popup that is not built never opens empty.
/// Popups never stack by accident: a popup asked to open while another is on screen (opening, shown or
/// closing) waits, and opens once the screen is clear, in the order asked.
/// </summary>
public sealed class PopupAnimators
{
    private readonly Dictionary<string, Animator> byTrigger = new();
    private readonly Dictionary<string, string> openOf = new();
    private readonly HashSet<string> openTriggers = new();
    private readonly Dictionary<Animator, string> openTriggerOf = new();
    private readonly List<string> waiting = new();

    public void Add(PopupDefinition popup, Animator animator)
    {
        byTrigger[popup.OpenTrigger] = animator;
        openTriggers.Add(popup.OpenTrigger);
        openTriggerOf[animator] = popup.OpenTrigger;
        openOf[popup.OpenTrigger] = popup.OpenTrigger;
        if (popup.CloseTrigger is { } close)
        {
            byTrigger[close] = animator;
            openOf[close] = popup.OpenTrigger;
        }
    }

    public void SetTrigger(string trigger)
    {
        if (!byTrigger.TryGetValue(trigger, out var animator)) return;
        if (openTriggers.Contains(trigger))
        {
            if (OnScreenBesides(animator))
            {
                if (!waiting.Contains(trigger)) waiting.Add(trigger);
                return;
            }
        }
        // Closing a popup that still waits to open only takes it out of the queue.
        else if (waiting.Remove(openOf[trigger])) return;
        Fire(trigger, animator);
    }

    public void ResetTrigger(string trigger)
    {
        waiting.Remove(trigger);
        if (byTrigger.TryGetValue(trigger, out var animator)) animator.ResetTrigger(trigger);
    }

    /// <summary>Opens the first waiting popup once no popup is on screen any more; the menus call this every frame.</summary>
    public void Update()
    {
        if (waiting.Count == 0 || OnScreenBesides(null)) return;
        string trigger = waiting[0];
        waiting.RemoveAt(0);
        Fire(trigger, byTrigger[trigger]);
    }

    /// <summary>Whether the popup that answers to this trigger waits for the screen to clear.</summary>
    public bool IsWaiting(string trigger) => waiting.Contains(trigger);

    /// <summary>The state of the popup that answers to this trigger ("hidden", "opening", "shown", "closing").</summary>
    public string? StateOf(string trigger) => byTrigger.TryGetValue(trigger, out var a) ? a.StateName : null;

    private void Fire(string trigger, Animator animator)
    {
        foreach (var (t, a) in byTrigger)
            if (a == animator && t != trigger) a.ResetTrigger(t);
        animator.SetTrigger(trigger);
    }

    /// <summary>Puts a popup that closes without an animation (the exit confirmation) back to its hidden state.</summary>
    public void Hide(string openTrigger)
    {
        if (!byTrigger.TryGetValue(openTrigger, out var animator)) return;
        animator.ResetTrigger(openTrigger);
        animator.Play(PopupAnimation.Hidden);
    }

    /// <summary>Whether a popup other than the given one is on screen, or asked to open this frame.</summary>
    private bool OnScreenBesides(Animator? except)
    {
        foreach (var (a, open) in openTriggerOf)
            if (a != except && (a.StateName != PopupAnimation.Hidden || a.IsSet(open))) return true;
        return false;
    }
}
