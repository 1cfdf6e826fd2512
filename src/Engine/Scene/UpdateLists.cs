namespace DrivingRange.Engine;

/// <summary>
/// The components that get recurring calls, each list in attach order: frame updates, fixed steps and the
/// pause notice. A component found disabled, or on an inactive object (a pooled object, a hidden panel), leaves
/// the update lists at the end of that frame and costs nothing until it is enabled or its object shown again;
/// destroyed components are dropped in the same pass. A component that rests until an event wakes it keeps its
/// place (woken, it is called in the same order as before) and is passed over at the cost of one test.
/// </summary>
internal sealed class UpdateLists
{
    /// <summary>
    /// A list entry. The lists hold components in a struct so that storing one (the compaction stores every entry it
    /// keeps) is a plain copy, not the type check an array of a non-sealed class makes on every store.
    /// </summary>
    private readonly record struct Entry(Component C);

    private readonly List<Entry> updaters = new();
    private readonly List<Entry> fixedUpdaters = new();
    private readonly List<Component> pauseListeners = new();
    private bool removed;
    // Components of that list found disabled or hidden during the frame, to put to sleep at its end.
    private bool updatersLeaving, fixedUpdatersLeaving;

    public void Add(Component c, LifecycleFlags flags)
    {
        if (flags.Update) updaters.Add(new Entry(c));
        if (flags.FixedUpdate) fixedUpdaters.Add(new Entry(c));
        if (flags.Pause) pauseListeners.Add(c);
    }

    /// <summary>Forgets a destroyed component: every list skips it, and drops it at the end of the frame.</summary>
    public void Remove(Component c)
    {
        System.Diagnostics.Debug.Assert(c.Destroyed);
        removed = true;
    }

    /// <summary>
    /// Runs the frame updates; returns how many components were updated. A component woken or shown again during the
    /// pass (it joins the end of the list) is updated in the same frame, as it would have been had it never slept.
    /// </summary>
    public int RunUpdates()
    {
        int calls = 0;
        for (int i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i].C;
            var sleep = c.UpdateSleep;
            if (sleep == Sleep.Awake)
            {
                if (!c.Started) continue;
                if (c.IsActiveAndEnabled) { c.Update(); calls++; }
                else if (!c.Destroyed) { c.UpdateSleep = Sleep.Leaving; updatersLeaving = true; }
            }
            // Resting on an object that was hidden meanwhile: it leaves as an awake one would.
            else if (sleep == Sleep.Resting && !c.IsActiveAndEnabled && !c.Destroyed) { c.UpdateSleep = Sleep.Leaving; updatersLeaving = true; }
        }
        return calls;
    }

    /// <summary>Runs one fixed step's updates; returns how many components were updated.</summary>
    public int RunFixedUpdates()
    {
        int calls = 0;
        for (int i = 0; i < fixedUpdaters.Count; i++)
        {
            var c = fixedUpdaters[i].C;
            var sleep = c.FixedSleep;
            if (sleep == Sleep.Awake)
            {
                if (!c.Started) continue;
                if (c.IsActiveAndEnabled) { c.FixedUpdate(); calls++; }
                else if (!c.Destroyed) { c.FixedSleep = Sleep.Leaving; fixedUpdatersLeaving = true; }
            }
            // Resting on an object that was hidden meanwhile: it leaves as an awake one would.
            else if (sleep == Sleep.Resting && !c.IsActiveAndEnabled && !c.Destroyed) { c.FixedSleep = Sleep.Leaving; fixedUpdatersLeaving = true; }
        }
        return calls;
    }

    /// <summary>The components that take part in frame updates and fixed steps now, counted by type.</summary>
    public Dictionary<string, (int Updates, int FixedUpdates)> CountByType()
    {
        var counts = new Dictionary<string, (int Updates, int FixedUpdates)>(StringComparer.Ordinal);
        foreach (var (c, isFixed) in updaters.Select(e => (e.C, false)).Concat(fixedUpdaters.Select(e => (e.C, true))))
        {
            if (!c.Started || !c.IsActiveAndEnabled || (isFixed ? c.FixedSleep : c.UpdateSleep) != Sleep.Awake) continue;
            counts.TryGetValue(c.GetType().Name, out var n);
            counts[c.GetType().Name] = isFixed ? (n.Updates, n.FixedUpdates + 1) : (n.Updates + 1, n.FixedUpdates);
        }
        return counts;
    }

    public void BroadcastPause(bool paused)
    {
        foreach (var c in pauseListeners.ToArray())
            if (!c.Destroyed) c.OnApplicationPause(paused);
    }

    /// <summary>Whether the component is in none of the update lists (it has no updates, or sleeps out of them).</summary>
    public static bool IsOut(Component c)
    {
        var flags = c.Flags;
        return (!flags.Update || c.UpdateSleep == Sleep.Asleep) && (!flags.FixedUpdate || c.FixedSleep == Sleep.Asleep);
    }

    /// <summary>A component with nothing to do is passed over from now on, until it is woken.</summary>
    public static void Rest(Component c)
    {
        if (c.Flags.Update && c.UpdateSleep == Sleep.Awake) c.UpdateSleep = Sleep.Resting;
        if (c.Flags.FixedUpdate && c.FixedSleep == Sleep.Awake) c.FixedSleep = Sleep.Resting;
    }

    /// <summary>A sleeping or resting component (disabled, or on an inactive object) goes back into the update lists.</summary>
    public void WakeUp(Component c)
    {
        if (c.UpdateSleep == Sleep.Asleep) updaters.Add(new Entry(c));
        if (c.FixedSleep == Sleep.Asleep) fixedUpdaters.Add(new Entry(c));
        c.UpdateSleep = Sleep.Awake;
        c.FixedSleep = Sleep.Awake;
    }

    /// <summary>Drops destroyed components and puts the leaving ones to sleep; runs once at the end of the frame.</summary>
    public void Compact()
    {
        if (!removed && !updatersLeaving && !fixedUpdatersLeaving) return;
        if (removed) DropDestroyed(pauseListeners);
        if (removed || updatersLeaving) Compact(updaters, fixedList: false);
        if (removed || fixedUpdatersLeaving) Compact(fixedUpdaters, fixedList: true);
        removed = updatersLeaving = fixedUpdatersLeaving = false;
    }

    private static void DropDestroyed(List<Component> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].Destroyed) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Compact(List<Entry> list, bool fixedList)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var c = e.C;
            if (c.Destroyed) continue;
            if (fixedList ? c.FixedSleep == Sleep.Leaving : c.UpdateSleep == Sleep.Leaving)
            {
                if (fixedList) c.FixedSleep = Sleep.Asleep; else c.UpdateSleep = Sleep.Asleep;
                continue;
            }
            // Entries before the first one dropped stay where they are (no store, no write barrier).
            if (kept != i) list[kept] = e;
            kept++;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
