namespace DrivingRange.Engine;

/// <summary>Objects a scene offers to its components by type (one of each type).</summary>
internal sealed class SceneServices
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
