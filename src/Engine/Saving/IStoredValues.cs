namespace DrivingRange.Engine;

/// <summary>
/// A store that can tell what it holds under a key, with the type it was written with. The game itself never asks
/// (every read names its default); the start-up repair does, to find values out of their type or range.
/// </summary>
public interface IStoredValues
{
    /// <summary>The value stored under the key; false when the key holds nothing.</summary>
    bool TryGet(string key, out SaveValue value);
}
