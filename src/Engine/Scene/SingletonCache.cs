using System.Runtime.CompilerServices;

namespace DrivingRange.Engine;

/// <summary>
/// A scene's singletons as they were found, one place for each kind of singleton: an instance is kept until it is
/// destroyed, and "none" until a component is attached to the scene.
/// </summary>
internal sealed class SingletonCache(Scene scene)
{
    private static int slots;

    private Component?[] found = [];
    // The scene's component version when the kind was looked for and not found (-1: never looked for).
    private long[] missedAt = [];

    internal static int NewSlot() => Interlocked.Increment(ref slots) - 1;

    internal T? Get<T>(int slot) where T : Component
    {
        if (slot < found.Length)
        {
            var instance = found[slot];
            // Only a T is ever kept in a T's place.
            if (instance is not null && !instance.IsDestroyed) return Unsafe.As<T>(instance);
            if (instance is null && missedAt[slot] == scene.ComponentVersion) return null;
        }
        else Grow(slot);
        var now = scene.FindComponent<T>();
        found[slot] = now;
        missedAt[slot] = now is null ? scene.ComponentVersion : -1;
        return now;
    }

    private void Grow(int slot)
    {
        int length = Math.Max(slot + 1, found.Length * 2);
        int old = found.Length;
        Array.Resize(ref found, length);
        Array.Resize(ref missedAt, length);
        Array.Fill(missedAt, -1, old, length - old);
    }
}
