using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// One shortcut: the keys that press it, how the list of keys writes them and what it does, the name of the command it
/// runs (resolved when the scene is built), and the popup in which it still acts (its own popup; elsewhere no key acts
/// under a popup). An optional command may be missing from the scene: the key then does nothing and is not listed.
/// </summary>
public sealed record KeyBinding(Key[] Keys, string KeysText, string Does, string Command, PopupDefinition? ActsIn = null);

/// <summary>The keys of the game: the shortcuts, and what other keys and the mouse do (listed in the keys popup).</summary>
public static class KeySceneData
{
    /// <summary>The keys of the panel's tabs, left to right.</summary>
    private static readonly Key[] TabKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public static readonly KeyBinding[] Bindings =
    [
        .. TrackSceneData.PanelPages.Select((group, i) => new KeyBinding([TabKey(i)], (i + 1).ToString(CultureInfo.InvariantCulture),
            group + " upgrades", TabCommand(i))),
        new([Key.U, Key.Space], "U or Space", "buy the first card you can pay on the open tab", "buy"),
        new([Key.C], "C", "the city, and back to the range", "city"),
        new([Key.S], "S", "statistics", "statistics"),
        new([Key.A], "A", "achievements", "achievements"),
        new([Key.B], "B", "boosters shop", "boosters"),
        new([Key.P], "P", "pause, and resume", "pause", ActsIn: PopupCatalog.Pause),
        new([Key.F1, Key.Question], "F1 or ?", "this list of keys", "keys", ActsIn: PopupCatalog.Keys),
    ];

    /// <summary>What the rest of the keys and the mouse do; the parts that answer them are elsewhere.</summary>
    public static readonly (string Keys, string Does)[] Others =
    [
        ("Tab, Shift+Tab", "move between the buttons of a popup"),
        ("Enter", "press the button in the ring"),
        ("Escape", "close the popup on top; else ask to quit"),
        ("F11", "full screen"),
        ("Drag, wheel", "scroll (Shift + wheel: sideways)"),
        ("Click", "a golfer or a cart hurries"),
    ];

    public static string TabCommand(int page) => "tab" + page.ToString(CultureInfo.InvariantCulture);

    private static Key TabKey(int page) => page < TabKeys.Length ? TabKeys[page]
        : throw new InvalidOperationException($"The panel has a page {page + 1} but there is no key for it.");
}
