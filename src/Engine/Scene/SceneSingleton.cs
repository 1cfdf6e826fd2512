namespace DrivingRange.Engine;

/// <summary>
/// The cached live instance of a scene singleton: looked up in the current scene on first use,
/// kept until a new scene becomes current or the instance is destroyed.
/// </summary>
public static class SceneSingleton<T> where T : Component
{
    /// <summary>What this thread found last; one thread-local read per lookup.</summary>
    private sealed class Found
    {
        public T? Instance;
        public int SceneId;
        public long Version;
    }

    [ThreadStatic] private static Found? found;

    public static T? Get()
    {
        var scene = Scene.Current;
        if (scene is null) return null;
        var f = found ??= new Found();
        if (f.SceneId == scene.Id)
        {
            if (f.Instance is { } instance && !instance.IsDestroyed) return instance;
            if (f.Instance is null && f.Version == scene.ComponentVersion) return null;
        }
        f.Instance = scene.FindComponent<T>();
        f.SceneId = scene.Id;
        f.Version = scene.ComponentVersion;
        return f.Instance;
    }
}
