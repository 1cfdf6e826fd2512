namespace DrivingRange.Engine;

/// <summary>
/// The components that get recurring calls, each list in attach order: frame updates, fixed steps and the
/// pause notice. A component found disabled, or on an inactive object (a pooled object, a hidden panel), leaves
/// the update lists at the end of that frame and costs nothing until it is enabled or its object shown again;
/// destroyed components are dropped in the same pass.
/// </summary>
internal sealed class UpdateLists
{
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> pauseListeners = new();
    private bool removed;
    private bool sleepersLeaving;

    public void Add(Component c, LifecycleFlags flags)
    {
        if (flags.Update) updaters.Add(c);
        if (flags.FixedUpdate) fixedUpdaters.Add(c);
        if (flags.Pause) pauseListeners.Add(c);
    }

    /// <summary>Forgets a destroyed component: every list skips it, and drops it at the end of the frame.</summary>
    public void Remove(Component c)
    {
        System.Diagnostics.Debug.Assert(c.Destroyed);
        removed = true;
    }

    /// <summary>Runs the frame updates; returns how many components were updated.</summary>
    public int RunUpdates()
    {
        int calls = 0;
        for (int i = 0, n = updaters.Count; i < n; i++)
        {
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled) { c.Update(); calls++; }
            else if (c.Started && !c.Destroyed) { c.UpdateSleep = Sleep.Leaving; sleepersLeaving = true; }
        }
        return calls;
    }

    /// <summary>Runs one fixed step's updates; returns how many components were updated.</summary>
    public int RunFixedUpdates()
    {
        int calls = 0;
        for (int i = 0, n = fixedUpdaters.Count; i < n; i++)
        {
            var c = fixedUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) { c.FixedUpdate(); calls++; }
            else if (c.Started && !c.Destroyed) { c.FixedSleep = Sleep.Leaving; sleepersLeaving = true; }
        }
        return calls;
    }

    public void BroadcastPause(bool paused)
    {
        foreach (var c in pauseListeners.ToArray())
            if (!c.Destroyed) c.OnApplicationPause(paused);
    }

    /// <summary>Whether the component is in none of the update lists (it has no updates, or sleeps out of them).</summary>
    public static bool IsOut(Component c)
    {
        var flags = LifecycleFlags.Of(c.GetType());
        return (!flags.Update || c.UpdateSleep == Sleep.Asleep) && (!flags.FixedUpdate || c.FixedSleep == Sleep.Asleep);
    }

    /// <summary>A sleeping component (disabled, or on an inactive object) goes back into the update lists.</summary>
    public void WakeUp(Component c)
    {
        if (c.UpdateSleep == Sleep.Asleep) updaters.Add(c);
        if (c.FixedSleep == Sleep.Asleep) fixedUpdaters.Add(c);
        c.UpdateSleep = Sleep.Awake;
        c.FixedSleep = Sleep.Awake;
    }

    /// <summary>An object became active: its sleeping components (and those of its active children) update again.</summary>
    public void WakeUp(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++) WakeUp(comps[i]);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) WakeUp(child);
        }
    }

    /// <summary>Drops destroyed components and puts the leaving ones to sleep; runs once at the end of the frame.</summary>
    public void Compact()
    {
        if (!removed && !sleepersLeaving) return;
        if (removed) DropDestroyed(pauseListeners);
        removed = false;
        sleepersLeaving = false;
        Compact(updaters, fixedList: false);
        Compact(fixedUpdaters, fixedList: true);
    }

    private static void DropDestroyed(List<Component> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].Destroyed) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Compact(List<Component> list, bool fixedList)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed) continue;
            if (fixedList ? c.FixedSleep == Sleep.Leaving : c.UpdateSleep == Sleep.Leaving)
            {
                if (fixedList) c.FixedSleep = Sleep.Asleep; else c.UpdateSleep = Sleep.Asleep;
                continue;
            }
            list[kept++] = c;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
