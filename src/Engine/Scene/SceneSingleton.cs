namespace DrivingRange.Engine;

/// <summary>
/// The cached live instance of a scene singleton: looked up in the current scene on first use,
/// kept until a new scene becomes current or the instance is destroyed.
/// </summary>
public static class SceneSingleton<T> where T : Component
{
    [ThreadStatic] private static T? cached;
    [ThreadStatic] private static int cachedSceneId;
    [ThreadStatic] private static long cachedVersion;

    public static T? Get()
    {
        var scene = Scene.Current;
        if (scene is null) return null;
        if (cachedSceneId == scene.Id && cached is not null && !cached.IsDestroyed) return cached;
        if (cachedSceneId == scene.Id && cached is null && cachedVersion == scene.ComponentVersion) return null;
        cached = scene.FindComponent<T>();
        cachedSceneId = scene.Id;
        cachedVersion = scene.ComponentVersion;
        return cached;
    }
}
