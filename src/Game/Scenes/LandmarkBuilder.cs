using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The looks of a landmark's construction, one per step count: a building lot with a crane, the foundations,
/// then the landmark growing tier by tier until it stands complete with its crown.
/// </summary>
public static class LandmarkBuilder
{
    public static GameObject Phase(Scene scene, Transform parent, int landmark, int step, Vector2 plaza, Color color)
    {
        var phase = Make.Node(scene, "Phase" + step, parent).Transform;
        float s = MathF.Min(plaza.X, plaza.Y);
        if (step == 0)
        {
            Make.Shape(scene, "Lot", phase, ShapeKind.RoundedRect, Vector2.Zero, new Vector2(s * 0.7f, s * 0.7f), Palette.BuildLot, SortLayers.Buildings, 0, 0.1f);
            Crane(scene, phase, s);
            phase.GameObject.SetActive(false);
            return phase.GameObject;
        }
        Make.Shape(scene, "Foundation", phase, Footprint(landmark), Vector2.Zero, new Vector2(s * 0.78f, s * 0.78f), Palette.Kerb, SortLayers.Buildings, 0, 0.15f);
        for (int tier = 1; tier < step; tier++)
        {
            float k = 0.74f - tier * 0.15f;
            var t = Make.Shape(scene, "Tier" + tier, phase, Footprint(landmark), new Vector2(-0.8f * tier, 0.8f * tier), new Vector2(s * k, s * k),
                Shade(color, tier), SortLayers.Buildings, tier, 0.15f);
            t.Outline = Palette.BuildingShadow;
            t.OutlineWidth = 0.8f;
        }
        if (step < City.Landmarks.MaxSteps) Crane(scene, phase, s);
        else
        {
            // Complete: the crown and a ring of flags round the plaza.
            Make.Shape(scene, "Crown", phase, ShapeKind.Circle, new Vector2(-3.2f, 3.2f), new Vector2(s * 0.16f, s * 0.16f), Palette.Gold, SortLayers.Buildings, 8);
            for (int f = 0; f < 8; f++)
            {
                float a = f * MathF.Tau / 8f;
                Make.Shape(scene, "Flag", phase, ShapeKind.Circle, new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.46f, new Vector2(2.4f, 2.4f),
                    Palette.CustomerShirts[f % Palette.CustomerShirts.Length], SortLayers.Buildings, 9);
            }
        }
        phase.GameObject.SetActive(false);
        return phase.GameObject;
    }

    /// <summary>Each landmark has its own outline: square tower, round fountain, oval stadium, shell-shaped opera, round needle.</summary>
    private static ShapeKind Footprint(int landmark) => landmark switch
    {
        0 => ShapeKind.RoundedRect,
        1 => ShapeKind.Circle,
        2 => ShapeKind.Ellipse,
        3 => ShapeKind.RoundedRect,
        _ => ShapeKind.Circle,
    };

    private static Color Shade(Color c, int tier)
    {
        float k = 1f - 0.1f * (3 - tier);
        return new Color((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }

    private static void Crane(Scene scene, Transform phase, float s)
    {
        Make.Shape(scene, "Mast", phase, ShapeKind.Rect, new Vector2(s * 0.3f, -s * 0.3f), new Vector2(3f, 3f), Palette.Scaffold, SortLayers.Buildings, 10);
        var jib = Make.Shape(scene, "Jib", phase, ShapeKind.Rect, new Vector2(s * 0.1f, -s * 0.1f), new Vector2(s * 0.6f, 1.4f), Palette.Gold, SortLayers.Buildings, 11);
        jib.Transform.LocalRotation = 45f;
    }
}
