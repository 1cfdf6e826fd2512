using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>
/// A running fingerprint of what world visuals look like: every value that changes a visual's pixels (its place,
/// turn and scale in the world, its size, colours, opacity, text) is mixed in, so two equal fingerprints of the
/// same run of visuals mean they draw the same (up to a 64-bit collision).
/// </summary>
public static class VisualHash
{
    private const ulong Prime = 0x100000001B3UL;

    public static ulong Mix(ulong h, ulong value) => (h ^ value) * Prime ^ (h >> 29);

    public static ulong Mix(ulong h, float value) => Mix(h, BitConverter.SingleToUInt32Bits(value));

    public static ulong Mix(ulong h, Vector3 v) => Mix(Mix(Mix(h, v.X), v.Y), v.Z);

    public static ulong Mix(ulong h, Vector2 v) => Mix(Mix(h, v.X), v.Y);

    public static ulong Mix(ulong h, Color c) => Mix(h, ((ulong)c.R << 24) | ((ulong)c.G << 16) | ((ulong)c.B << 8) | c.A);

    /// <summary>The camera and screen everything is drawn through.</summary>
    public static ulong Of(OrthoCamera camera) =>
        Mix(Mix(Mix(Mix(0xCBF29CE484222325UL, camera.Position), camera.OrthographicSize), (ulong)camera.ScreenWidth), (ulong)camera.ScreenHeight);

    public static ulong Mix(ulong h, Component visual)
    {
        var t = visual.Transform;
        t.World(out var position, out float rotation, out var scale);
        h = Mix(Mix(Mix(h, position), rotation), scale);
        switch (visual)
        {
            case Shape s:
                h = Mix(Mix(Mix(h, (ulong)s.Kind), s.Size), s.Pivot);
                h = Mix(Mix(Mix(h, s.Color), s.Outline), s.OutlineWidth);
                return Mix(Mix(h, s.Roundness), s.Alpha);
            case WorldText w:
                h = Mix(Mix(h, (ulong)string.GetHashCode(w.Chars)), (ulong)w.Chars.Length);
                h = Mix(Mix(Mix(h, w.FontSize), w.Color), w.Outline);
                return Mix(h, w.Alpha);
            default:
                return h;
        }
    }
}
