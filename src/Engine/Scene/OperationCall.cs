using System.Reflection;

namespace DrivingRange.Engine;

/// <summary>
/// Turns an operation (an instance method without arguments) into a delegate that takes the component to
/// run it on, so calling it by name costs no more than a virtual call.
/// </summary>
internal static class OperationCall
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static;

    public static Action<Component> Make(MethodInfo m)
    {
        var owner = m.DeclaringType!;
        var result = m.ReturnType;
        if (m.ContainsGenericParameters || result.IsByRef || result.IsPointer || result.IsByRefLike)
            throw new NotSupportedException($"{owner.Name}.{m.Name} cannot be called by name: it is generic or returns a reference.");
        var maker = result == typeof(void)
            ? typeof(OperationCall).GetMethod(nameof(OfAction), Private)!.MakeGenericMethod(owner)
            : typeof(OperationCall).GetMethod(nameof(OfFunc), Private)!.MakeGenericMethod(owner, result);
        return (Action<Component>)maker.Invoke(null, [m])!;
    }

    private static Action<Component> OfAction<TOwner>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner>>();
        return c => call((TOwner)(object)c);
    }

    private static Action<Component> OfFunc<TOwner, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TResult>>();
        return c => call((TOwner)(object)c);
    }
}
