using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// An orthographic 2-D camera. World y points up, screen y points down. <see cref="OrthographicSize"/> is
/// half the visible height in world units; the visible width follows the screen's aspect.
/// </summary>
public sealed class OrthoCamera
{
    public Vector2 Position;
    public float OrthographicSize = 10f;
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public float Aspect => ScreenWidth / (float)ScreenHeight;
    public float HalfWidth => OrthographicSize * Aspect;
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - Position.X) * ppu + ScreenWidth * 0.5f,
            ScreenHeight * 0.5f - (world.Y - Position.Y) * ppu);
    }

    /// <summary>Where a world box (lower left, upper right) shows on the screen.</summary>
    public Rect WorldToScreen(Vector2 min, Vector2 max)
    {
        var a = WorldToScreen(new Vector3(min.X, max.Y, 0));
        var b = WorldToScreen(new Vector3(max.X, min.Y, 0));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector3(
            (screen.X - ScreenWidth * 0.5f) / ppu + Position.X,
            (ScreenHeight * 0.5f - screen.Y) / ppu + Position.Y, 0f);
    }

    /// <summary>Viewport coordinates: (0, 0) at the bottom left of the view, (1, 1) at the top right.</summary>
    public Vector2 WorldToViewport(Vector3 world)
    {
        var s = WorldToScreen(world);
        return new Vector2(s.X / ScreenWidth, 1f - s.Y / ScreenHeight);
    }

    public Vector3 ViewportToWorld(Vector2 viewport) =>
        ScreenToWorld(new Vector2(viewport.X * ScreenWidth, (1f - viewport.Y) * ScreenHeight));

    /// <summary>Left, bottom, right and top edges of the visible world.</summary>
    public (float Left, float Bottom, float Right, float Top) VisibleBounds =>
        (Position.X - HalfWidth, Position.Y - OrthographicSize, Position.X + HalfWidth, Position.Y + OrthographicSize);
}
