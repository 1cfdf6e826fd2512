using DrivingRange.Engine;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// The popups' state machines seen as one: a trigger goes to the animator of the popup that answers to it. A
/// trigger no popup answers to is a fault (the scene checks when it is built that every declared popup was built).
/// Popups never stack by accident: a popup asked to open while another is on screen (opening, shown or
/// closing) waits, and opens once the screen is clear, in the order asked. A popup that opens over others (a
/// confirmation) does not wait for a host on screen (the shop it belongs to). The back key presses the back button
/// of the popup on top (its close button, or the button that dismisses it).
/// </summary>
public sealed class PopupAnimators
{
    private readonly Dictionary<string, Animator> byTrigger = new();
    private readonly Dictionary<string, string> openOf = new();
    private readonly HashSet<string> openTriggers = new();
    private readonly Dictionary<Animator, string> openTriggerOf = new();
    private readonly List<string> waiting = new();
    private readonly HashSet<Animator> over = new(), hosts = new();
    private readonly Dictionary<Animator, List<Button>> backButtons = new();
    private readonly List<(PopupDefinition Popup, Animator Animator)> all = new();

    public void Add(PopupDefinition popup, Animator animator)
    {
        byTrigger[popup.OpenTrigger] = animator;
        openTriggers.Add(popup.OpenTrigger);
        openTriggerOf[animator] = popup.OpenTrigger;
        openOf[popup.OpenTrigger] = popup.OpenTrigger;
        all.Add((popup, animator));
        if (popup.Over) over.Add(animator);
        if (popup.Host) hosts.Add(animator);
        if (popup.CloseTrigger is { } close)
        {
            byTrigger[close] = animator;
            openOf[close] = popup.OpenTrigger;
        }
    }

    /// <summary>
    /// A button the back key presses while this popup is on top (the first of its buttons shown is pressed). One that
    /// comes <paramref name="first"/> goes before those added already: the way back from a page or a question inside
    /// the popup, shown only while it is open, before the popup's own close button.
    /// </summary>
    public void AddBackButton(PopupDefinition popup, Button button, bool first = false)
    {
        var animator = byTrigger[popup.OpenTrigger];
        if (!backButtons.TryGetValue(animator, out var list)) backButtons[animator] = list = new();
        if (first) list.Insert(0, button);
        else list.Add(button);
    }

    /// <summary>
    /// The back key: the popup on top (one that opened over its host before the host) is dismissed by its back
    /// button. True when a popup was on screen, also one still closing: then the key asks nothing else.
    /// </summary>
    public bool Back()
    {
        Animator? top = null;
        bool any = false;
        foreach (var a in openTriggerOf.Keys)
        {
            if (a.StateName == PopupAnimation.Hidden) continue;
            any = true;
            if (a.StateName is "opening" or "shown" && (top is null || over.Contains(a))) top = a;
        }
        if (top is not null && backButtons.TryGetValue(top, out var buttons))
            foreach (var b in buttons)
                if (b.IsActiveAndEnabled) { b.Click(); break; }
        return any;
    }

    /// <summary>Whether this popup was built into these animators.</summary>
    public bool Answers(PopupDefinition popup) => byTrigger.ContainsKey(popup.OpenTrigger);

    public void SetTrigger(string trigger)
    {
        if (!byTrigger.TryGetValue(trigger, out var animator)) throw new InvalidOperationException($"no popup answers to the trigger {trigger}");
        if (openTriggers.Contains(trigger))
        {
            if (Blocked(animator))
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

    /// <summary>Opens the first waiting popup that nothing holds back any more (one a frame); the menus call this every frame.</summary>
    public void Update()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            string trigger = waiting[i];
            var animator = byTrigger[trigger];
            if (Blocked(animator)) continue;
            waiting.RemoveAt(i);
            Fire(trigger, animator);
            return;
        }
    }

    /// <summary>A popup waits while another is on screen; one that opens over others does not wait for a host.</summary>
    private bool Blocked(Animator animator) => OnScreenBesides(animator, exceptHosts: over.Contains(animator));

    /// <summary>Whether the popup that answers to this trigger waits for the screen to clear.</summary>
    public bool IsWaiting(string trigger) => waiting.Contains(trigger);

    /// <summary>Whether any popup is on screen (opening, shown or closing), so that nothing under it can be pressed.</summary>
    public bool AnyOnScreen
    {
        get
        {
            foreach (var a in openTriggerOf.Keys)
                if (a.StateName != PopupAnimation.Hidden) return true;
            return false;
        }
    }

    /// <summary>
    /// The popup on top of the screen (opening, shown or closing), with the animator on its host object; one that
    /// opens over a host lies over it. Null when none is on screen.
    /// </summary>
    public (PopupDefinition Popup, Animator Animator)? OnTop
    {
        get
        {
            (PopupDefinition, Animator)? top = null;
            foreach (var (popup, animator) in all)
            {
                if (animator.StateName == PopupAnimation.Hidden) continue;
                if (top is null || popup.Over) top = (popup, animator);
            }
            return top;
        }
    }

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

    /// <summary>Whether a popup other than the given one (and than the hosts, when asked) is on screen, or asked to open this frame.</summary>
    private bool OnScreenBesides(Animator except, bool exceptHosts)
    {
        foreach (var (a, open) in openTriggerOf)
            if (a != except && !(exceptHosts && hosts.Contains(a)) && (a.StateName != PopupAnimation.Hidden || a.IsSet(open))) return true;
        return false;
    }
}
