using System.Collections.Concurrent;
using System.Reflection;

namespace DrivingRange.Engine;

/// <summary>
/// Finds a component's operation by name (delayed steps, animation events), cached per type. An operation
/// takes no arguments; it may be private and may be declared on a base type.
/// </summary>
public static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> calls = new();

    public static MethodInfo? Find(Type type, string name) =>
        methods.GetOrAdd((type, name), static key =>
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

    /// <summary>
    /// The operation as a call that takes the component to run it on (one of type <paramref name="type"/>),
    /// made once per type and name; null when the type has no such operation.
    /// </summary>
    public static Action<Component>? FindCall(Type type, string name) =>
        calls.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2) is { } m ? OperationCall.Make(m) : null);

    public static Action<Component> RequireCall(Type type, string name) =>
        FindCall(type, name) ?? throw new MissingMethodException(type.Name, name);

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
