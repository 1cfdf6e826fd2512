namespace DrivingRange.Engine;

/// <summary>
/// A value that tells its listeners when it changes, in the order they started listening (a bindable): setting it
/// to what it already holds tells no one. <see cref="Bind"/> also gives the listener the value it holds now.
/// </summary>
public sealed class Observable<T>(T initial)
{
    private T value = initial;

    /// <summary>Told the new value after every change.</summary>
    public event Action<T>? Changed;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            this.value = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Listens from now on, and hears the present value at once.</summary>
    public void Bind(Action<T> listener)
    {
        Changed += listener;
        listener(value);
    }

    public override string ToString() => value?.ToString() ?? "";
}
