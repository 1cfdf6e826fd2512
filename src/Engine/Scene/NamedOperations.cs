using System.Collections.Concurrent;
using System.Reflection;

namespace DrivingRange.Engine;

/// <summary>Finds a component's operation by name (delayed steps, animation events), cached per type.</summary>
public static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name) =>
        cache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    binder: null, Type.EmptyTypes, modifiers: null);
                if (m is not null) return m;
            }
            return null;
        });

    public static MethodInfo Require(Type type, string name) =>
        Find(type, name) ?? throw new MissingMethodException(type.Name, name);

    /// <summary>Whether <paramref name="type"/> overrides the lifecycle method <paramref name="name"/> of Component.</summary>
    internal static bool Overrides(Type type, string name)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // Match the lifecycle call's own parameters, so an operation of the same name with others is not taken for it.
        var parameters = typeof(Component).GetMethod(name, all)!.GetParameters().Select(p => p.ParameterType).ToArray();
        var m = type.GetMethod(name, all, binder: null, parameters, modifiers: null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
