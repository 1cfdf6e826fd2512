namespace DrivingRange.Engine;

/// <summary>
/// What a scene has done and what it holds, as counts rather than times, so that budgets and long runs can be
/// checked the same on any machine: the calls its loop made (frames, fixed steps, component updates, delayed
/// steps) since it was built, and the objects, components and waiting steps alive now.
/// </summary>
public sealed class SceneWork
{
    public long Frames { get; internal set; }
    public long FixedSteps { get; internal set; }
    /// <summary>Calls of components' Update.</summary>
    public long Updates { get; internal set; }
    /// <summary>Calls of components' FixedUpdate.</summary>
    public long FixedUpdates { get; internal set; }
    /// <summary>Delayed named steps run.</summary>
    public long DelayedSteps { get; internal set; }

    /// <summary>Searches of the interface for what lies under a resting or moving pointer (none without a pointer).</summary>
    public long HoverSearches { get; internal set; }

    /// <summary>Looks at the world's clickables under a resting pointer that no interface element caught, between walks.</summary>
    public long WorldHoverLooks { get; internal set; }

    /// <summary>Every call the loop made into the game's components.</summary>
    public long Calls => Updates + FixedUpdates + DelayedSteps;

    /// <summary>Objects created and not destroyed (pooled ones included).</summary>
    public int ObjectsAlive { get; internal set; }
    /// <summary>Components attached and not destroyed.</summary>
    public int ComponentsAlive { get; internal set; }
}
