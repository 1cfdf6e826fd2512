using System.Numerics;
using System.Text;
using DrivingRange.Engine;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>
/// Reads the window's input after every poll of its events and keeps it for the next frame, so nothing that
/// happens between two frames is lost: presses and releases of the button in their order (a click shorter
/// than a frame still counts once), every key pressed (from the window's queue of pressed keys), the characters
/// typed, the wheel.
/// Between frames the loop waits here, polling the events every millisecond.
/// </summary>
public sealed class InputSampler
{
    private readonly List<PointerEvent> pointer = new();
    private readonly List<Key> keys = new();
    private readonly StringBuilder text = new();
    private bool down;
    private float wheel, wheelX;

    /// <summary>Takes what the last poll of the window's events brought (drawing a frame polls them too).</summary>
    public void Sample()
    {
        bool now = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (now != down)
        {
            pointer.Add(new PointerEvent(now, Raylib.GetMousePosition()));
            down = now;
        }
        float move = Raylib.GetMouseWheelMove();
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // Shift turns the wheel into a sideways scroll, as desktop programs do.
        if (shift) wheelX -= move;
        else wheel += move;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOf((KeyboardKey)k, shift) is { } key) keys.Add(key);
        // A held backspace goes on deleting, as in any text box.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) keys.Add(Key.Backspace);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) text.Append(char.ConvertFromUtf32(c));
            // The question mark sits on different keys on different layouts: the character tells.
            if (c == '?') keys.Add(Key.Question);
        }
    }

    /// <summary>Waits until the given window time, polling the events every millisecond and taking them in.</summary>
    public void WaitUntil(double time)
    {
        while (Raylib.GetTime() < time)
        {
            Raylib.WaitTime(0.001);
            Raylib.PollInputEvents();
            Sample();
        }
    }

    /// <summary>Hands everything taken in since the last frame to the scene's input, and starts afresh.</summary>
    public void Fill(InputState input)
    {
        input.Pointer = Raylib.GetMousePosition();
        input.PointerHeld = down;
        foreach (var e in pointer) input.AddPointerEvent(e.Down, e.Position);
        input.Wheel += wheel;
        input.WheelX += wheelX;
        foreach (var k in keys) input.PressKey(k);
        input.Type(text.ToString());
        pointer.Clear();
        keys.Clear();
        text.Clear();
        wheel = wheelX = 0f;
    }

    /// <summary>The game's key for a key of the window; Shift turns Tab into the backward Tab.</summary>
    public static Key? KeyOf(KeyboardKey k, bool shift) => k switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => shift ? Key.BackTab : Key.Tab,
        KeyboardKey.F2 => Key.F2,
        KeyboardKey.F1 => Key.F1,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.A => Key.A,
        KeyboardKey.B => Key.B,
        KeyboardKey.C => Key.C,
        KeyboardKey.P => Key.P,
        KeyboardKey.S => Key.S,
        KeyboardKey.U => Key.U,
        _ => null,
    };
}
