using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The shortcuts: each frame with a key pressed, every bound key runs its command, unless a popup is on screen (then
/// only the keys of that popup act), a text field has the keyboard or the testers' console is open.
/// </summary>
public sealed class Keymap : Component
{
    /// <summary>A key and what it runs, with the popup in which it still acts (null: only with no popup open).</summary>
    public readonly record struct Shortcut(Key Key, string Command, Action Run, PopupDefinition? ActsIn);

    public List<Shortcut> shortcuts = new();
    public PopupAnimators popups = null!;

    protected override void Update()
    {
        var input = Scene.Input;
        if (!input.AnyKeyPressed || input.KeyboardCaptured || Console.Instance is { IsOpen: true }) return;
        var top = popups.OnTop?.Popup;
        foreach (var s in shortcuts)
        {
            if (!input.WasPressed(s.Key) || (top is not null && s.ActsIn != top)) continue;
            input.Consume(s.Key);
            Log.Debug("key: " + s.Key + " runs " + s.Command);
            s.Run();
            // One command a frame: what it opened takes the next keys.
            return;
        }
    }
}
