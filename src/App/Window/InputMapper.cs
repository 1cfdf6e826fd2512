/*
 * Reads raylib's mouse and key state directly into an InputState and keeps nothing between calls,
 * so a call sees only what the latest event poll brought.
 */
using DrivingRange.Engine;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>Copies the window's pointer, wheel and keys of this frame into the scene's input.</summary>
public static class InputMapper
{
    public static void Fill(InputState input)
    {
        input.Pointer = Raylib.GetMousePosition();
        // Or-ed in, so a press already recorded survives a later call that finds none.
        input.PointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Added to what is there: 1 followed by -2 leaves -1, and a second call before the next
        // poll counts the same move twice.
        input.Wheel += Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressKey(Key.Escape);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) input.PressKey(Key.F11);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.PressKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter)) input.PressKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Left)) input.PressKey(Key.Left);
        if (Raylib.IsKeyPressed(KeyboardKey.Right)) input.PressKey(Key.Right);
        if (Raylib.IsKeyPressed(KeyboardKey.Up)) input.PressKey(Key.Up);
        if (Raylib.IsKeyPressed(KeyboardKey.Down)) input.PressKey(Key.Down);
    }
}
