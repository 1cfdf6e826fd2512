using DrivingRange.Engine;

namespace DrivingRange.App.Cli;

/// <summary>Writes the --set values into the save before the game starts.</summary>
public static class SavedValues
{
    public static void Write(SaveStore store, IReadOnlyList<SavedValue> values)
    {
        foreach (var v in values)
        {
            if (v.Int is { } i) store.setInt(v.Key, i);
            else if (v.Float is { } f) store.setFloat(v.Key, f);
        }
    }
}
