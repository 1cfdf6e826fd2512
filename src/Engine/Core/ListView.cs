using System.Collections;

namespace DrivingRange.Engine;

/// <summary>
/// A read-only window onto a list. Looping over it with foreach allocates nothing (the list's own
/// enumerator is used), which matters in code that runs every frame.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;
    public T this[int index] => list[index];
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
