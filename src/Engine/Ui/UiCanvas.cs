using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// Screen space for the interface. Layout happens in canvas units: the canvas is the reference resolution
/// (1280 x 720) scaled to fit the window's height or width, whichever is tighter, and stretched along the
/// other so that anchored elements follow the window edges. The scale can be kept within bounds, so that a
/// small window keeps its texts readable (its canvas grows instead) and a large one shows more rather than the
/// same picture bigger.
/// </summary>
public sealed class UiCanvas
{
    private Vector2 referenceResolution = new(1280, 720);
    private float minScale, maxScale = float.PositiveInfinity, userScale = 1f;
    private Vector2 smallestCanvas;

    /// <summary>Told whenever the canvas's size or scale may have changed (the scene's interface changes).</summary>
    internal Action? Changed;

    public Vector2 ReferenceResolution { get => referenceResolution; set => Set(ref referenceResolution, value); }
    /// <summary>The smallest scale the canvas takes, whatever the window's size.</summary>
    public float MinScale { get => minScale; set => Set(ref minScale, value); }
    /// <summary>The largest scale the canvas takes, whatever the window's size.</summary>
    public float MaxScale { get => maxScale; set => Set(ref maxScale, value); }
    /// <summary>The player's own interface size on top of that (1 as designed), still bounded by <see cref="SmallestCanvas"/>.</summary>
    public float UserScale { get => userScale; set => Set(ref userScale, value); }
    /// <summary>The least canvas the layout is made for: a larger user scale stops where the canvas would get smaller.</summary>
    public Vector2 SmallestCanvas { get => smallestCanvas; set => Set(ref smallestCanvas, value); }
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        Changed?.Invoke();
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Changed?.Invoke();
    }

    /// <summary>Screen pixels per canvas unit as the layout is designed, before the player's own size.</summary>
    public float BaseScale => Math.Clamp(MathF.Min(ScreenWidth / ReferenceResolution.X, ScreenHeight / ReferenceResolution.Y), MinScale, MaxScale);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            float scale = BaseScale;
            if (UserScale == 1f) return scale;
            float user = scale * UserScale;
            // A larger interface may not squeeze the canvas below what the layout needs; a smaller one always applies.
            if (UserScale > 1f && SmallestCanvas.X > 0f && SmallestCanvas.Y > 0f)
                user = MathF.Max(scale, MathF.Min(user, MathF.Min(ScreenWidth / SmallestCanvas.X, ScreenHeight / SmallestCanvas.Y)));
            return user;
        }
    }

    /// <summary>The whole canvas in canvas units, origin at the top left.</summary>
    public Rect Bounds => new(0, 0, ScreenWidth / Scale, ScreenHeight / Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;
}

/// <summary>An axis-aligned rectangle, origin at its top left, y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    public Rect Scaled(float s) => new(X * s, Y * s, Width * s, Height * s);
}
