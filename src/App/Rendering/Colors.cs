using RlColor = Raylib_cs.Color;
using Color = DrivingRange.Engine.Color;

namespace DrivingRange.App.Rendering;

/// <summary>Colour conversions and shades for drawing.</summary>
public static class Colors
{
    /// <summary>The colour with its opacity multiplied by <paramref name="alpha"/> (0..1).</summary>
    public static RlColor ToRaylib(this Color c, float alpha = 1f)
    {
        float a = c.A * Math.Clamp(alpha, 0f, 1f);
        return new RlColor(c.R, c.G, c.B, (byte)MathF.Round(a));
    }

    public static RlColor WithAlpha(this RlColor c, float alpha) =>
        new(c.R, c.G, c.B, (byte)MathF.Round(c.A * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>Darker by <paramref name="amount"/> (0 = same, 1 = black), same opacity.</summary>
    public static RlColor Darker(this RlColor c, float amount)
    {
        float k = 1f - Math.Clamp(amount, 0f, 1f);
        return new RlColor((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }

    /// <summary>Lighter by <paramref name="amount"/> (0 = same, 1 = white), same opacity.</summary>
    public static RlColor Lighter(this RlColor c, float amount)
    {
        float k = Math.Clamp(amount, 0f, 1f);
        return new RlColor((byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);
    }

    public static bool Visible(this RlColor c) => c.A > 0;
}
