using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.IconWriter;

/// <summary>
/// A square picture painted with shapes given as signed distances (negative inside), in coordinates where the
/// picture's side is 1, so one drawing serves every size. Each shape's edge is anti-aliased over one pixel, and
/// everything is clipped to the shape set as the mask.
/// </summary>
public sealed class Canvas
{
    private readonly float[] rgba;
    private Func<Vector2, float>? mask;

    public Canvas(int size)
    {
        Size = size;
        rgba = new float[size * size * 4];
    }

    public int Size { get; }

    /// <summary>Clips every later shape to this one.</summary>
    public void Clip(Func<Vector2, float> distance) => mask = distance;

    /// <summary>Paints the shape over the picture, within the box (in picture units) that holds it.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colour, Vector2 boxMin, Vector2 boxMax)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(boxMin.X * Size) - 1), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(boxMax.X * Size) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(boxMin.Y * Size) - 1), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(boxMax.Y * Size) + 1);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
            float cover = Coverage(distance(p));
            if (mask is not null) cover = MathF.Min(cover, Coverage(mask(p)));
            if (cover <= 0) continue;
            var c = colour(p);
            float a = c.A / 255f * cover;
            int i = (y * Size + x) * 4;
            // Premultiplied "over".
            rgba[i] = c.R / 255f * a + rgba[i] * (1 - a);
            rgba[i + 1] = c.G / 255f * a + rgba[i + 1] * (1 - a);
            rgba[i + 2] = c.B / 255f * a + rgba[i + 2] * (1 - a);
            rgba[i + 3] = a + rgba[i + 3] * (1 - a);
        }
    }

    public void Fill(Func<Vector2, float> distance, Color colour, Vector2 boxMin, Vector2 boxMax) =>
        Fill(distance, _ => colour, boxMin, boxMax);

    /// <summary>The picture as 8-bit RGBA rows, not premultiplied.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = rgba[i + 3];
            bytes[i + 3] = ToByte(a);
            if (a <= 0) continue;
            for (int k = 0; k < 3; k++) bytes[i + k] = ToByte(rgba[i + k] / a);
        }
        return bytes;
    }

    private float Coverage(float distance) => Math.Clamp(0.5f - distance * Size, 0f, 1f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
