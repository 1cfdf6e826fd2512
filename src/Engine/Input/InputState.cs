using System.Numerics;
using System.Text;

namespace DrivingRange.Engine;

/// <summary>
/// The keys the game listens to. Letters and figures stand for the keys that type them; <see cref="BackTab"/> is
/// Tab with Shift held, <see cref="Question"/> whatever key types a question mark.
/// </summary>
public enum Key
{
    Escape, F11, Space, Enter, Left, Right, Up, Down, Backspace, Tab, F2,
    BackTab, F1, Question, Digit1, Digit2, Digit3, A, B, C, P, S, U,
}

/// <summary>A press or a release of the pointer's button, where it happened.</summary>
public readonly record struct PointerEvent(bool Down, Vector2 Position);

/// <summary>
/// The pointer, wheel and keys of one frame, filled in by the window (or a test) before the frame runs.
/// Presses and releases are kept in the order they happened, so a click that began and ended between two
/// frames still counts once.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressed = new();
    private readonly List<PointerEvent> pointerEvents = new();
    private readonly StringBuilder typed = new();

    private Vector2 pointer;

    /// <summary>Where the pointer is, in screen pixels; placing it says that there is one (see <see cref="PointerPresent"/>).</summary>
    public Vector2 Pointer
    {
        get => pointer;
        set { pointer = value; PointerPresent = true; }
    }

    /// <summary>
    /// Whether a pointer rests over the scene at all: a headless run has none (nothing is looked for under it); the
    /// window says so every frame, a test by placing the pointer.
    /// </summary>
    public bool PointerPresent;
    public bool PointerHeld;
    /// <summary>A press or a release this frame at <see cref="Pointer"/>, for callers that do not queue events.</summary>
    public bool PointerPressed;
    public bool PointerReleased;
    /// <summary>Wheel notches this frame: positive away from the user; the horizontal one positive to the right.</summary>
    public float Wheel, WheelX;

    public void PressKey(Key key) => pressed.Add(key);
    public bool WasPressed(Key key) => pressed.Contains(key);
    /// <summary>Whether any key was pressed this frame (so listeners can skip a frame without keys at once).</summary>
    public bool AnyKeyPressed => pressed.Count > 0;
    /// <summary>Takes a key press for oneself, so nothing else acts on it this frame.</summary>
    public bool Consume(Key key) => pressed.Remove(key);

    /// <summary>The characters typed this frame, in order.</summary>
    public string TypedText => typed.ToString();
    public void Type(string text) => typed.Append(text);
    /// <summary>Set while a text field has the keyboard: the keys that steer the game leave their meaning to the typing.</summary>
    public bool KeyboardCaptured;

    /// <summary>Adds a press or release of the pointer's button in the order it happened.</summary>
    public void AddPointerEvent(bool down, Vector2 position) => pointerEvents.Add(new PointerEvent(down, position));

    /// <summary>The presses and releases added this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    /// <summary>Drops this frame's input (something on top of the scene took it).</summary>
    public void Discard() => EndFrame();

    /// <summary>This frame's presses and releases, in order; the flags count as a press then a release at the pointer.</summary>
    internal void CollectPointerEvents(List<PointerEvent> into)
    {
        into.Clear();
        into.AddRange(pointerEvents);
        if (pointerEvents.Count == 0)
        {
            if (PointerPressed) into.Add(new PointerEvent(true, Pointer));
            if (PointerReleased) into.Add(new PointerEvent(false, Pointer));
        }
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        WheelX = 0f;
        pressed.Clear();
        pointerEvents.Clear();
        typed.Clear();
    }
}
