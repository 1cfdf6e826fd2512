using System.Numerics;

namespace DrivingRange.Engine;

public enum Key { Escape, F11, Space, Enter, Left, Right, Up, Down }

/// <summary>The pointer, wheel and keys of one frame, filled in by the window (or a test) before the frame runs.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressed = new();

    public Vector2 Pointer;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    public float Wheel;

    public void PressKey(Key key) => pressed.Add(key);
    public bool WasPressed(Key key) => pressed.Contains(key);

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        pressed.Clear();
    }
}
