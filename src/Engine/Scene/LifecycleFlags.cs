/*
 * Reflects over a component type and caches the answers, which Scene.Register and UpdateLists read
 * to decide which queues and lists a component belongs in.
 */
using System.Collections.Concurrent;

namespace DrivingRange.Engine;

/// <summary>Which lifecycle calls a component type overrides, so the scene only calls those.</summary>
internal readonly record struct LifecycleFlags(bool Update, bool FixedUpdate, bool Pause, bool TriggerEnter, bool Start)
{
    private static readonly ConcurrentDictionary<Type, LifecycleFlags> cache = new();

    /// <summary>
    /// Arguments are positional and all bool, so a swapped pair would still compile; each name must
    /// exist on Component, or Overrides fails on a null method.
    /// </summary>
    public static LifecycleFlags Of(Type t) => cache.GetOrAdd(t, static type => new LifecycleFlags(
        NamedOperations.Overrides(type, "Update"),
        NamedOperations.Overrides(type, "FixedUpdate"),
        NamedOperations.Overrides(type, "OnApplicationPause"),
        NamedOperations.Overrides(type, "OnTriggerEnter"),
        NamedOperations.Overrides(type, "Start")));
}
