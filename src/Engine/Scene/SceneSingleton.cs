namespace DrivingRange.Engine;

/// <summary>
/// The cached live instance of a scene singleton: looked up in the current scene on first use,
/// kept until a new scene becomes current or the instance is destroyed.
/// </summary>
public static class SceneSingleton<T> where T : Component
{
    /// <summary>This singleton's place in every scene's <see cref="SingletonCache"/>.</summary>
    private static readonly int Slot = SingletonCache.NewSlot();

    public static T? Get() => Scene.Current?.Singletons.Get<T>(Slot);
}
