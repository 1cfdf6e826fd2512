using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Scenes;

namespace DrivingRange.IconWriter;

/// <summary>
/// The game's icon: a golf ball on its tee in front of a flag on the fairway, under the sky, on a rounded square.
/// Small sizes leave out the ball's dimples, which would only blur there.
/// </summary>
public static class IconArt
{
    private const float Horizon = 0.58f;

    public static Canvas Draw(int size)
    {
        var c = new Canvas(size);
        var all = (Min: Vector2.Zero, Max: Vector2.One);
        var card = Shapes.RoundedBox(new(0.02f), new(0.98f), 0.2f);
        c.Clip(card);

        c.Fill(card, p => Blend(Palette.SkyHigh, Palette.Sky, p.Y / Horizon), all.Min, all.Max);
        c.Fill(Shapes.Ellipse(new(0.8f, Horizon + 0.02f), new(0.5f, 0.12f)), Palette.Hills, new(0.3f, 0.45f), new(1, 0.7f));
        c.Fill(Shapes.Ellipse(new(0.1f, Horizon + 0.03f), new(0.4f, 0.09f)), Palette.TreeDark, new(0, 0.48f), new(0.5f, 0.7f));
        c.Fill(Shapes.Box(new(0, Horizon), new(1, 1)), Palette.FairwayA, new(0, Horizon), all.Max);
        // Mowing stripes, wider towards the front.
        foreach (var (top, bottom) in new[] { (0.63f, 0.68f), (0.75f, 0.83f), (0.92f, 1.02f) })
            c.Fill(Shapes.Box(new(0, top), new(1, bottom)), Palette.FairwayB, new(0, top), new(1, bottom));

        // The flag in the distance, with its hole.
        c.Fill(Shapes.Ellipse(new(0.745f, Horizon + 0.045f), new(0.05f, 0.016f)), Palette.HoleCup, new(0.69f, 0.6f), new(0.8f, 0.65f));
        c.Fill(Shapes.Stroke(new(0.745f, 0.27f), new(0.745f, Horizon + 0.045f), 0.013f), Palette.FlagPole, new(0.72f, 0.25f), new(0.77f, 0.64f));
        c.Fill(Shapes.Polygon(new(0.755f, 0.26f), new(0.92f, 0.32f), new(0.755f, 0.38f)), Palette.Flag, new(0.75f, 0.25f), new(0.93f, 0.39f));

        // The tee and the ball's shadow on the grass.
        c.Fill(Shapes.Ellipse(new(0.44f, 0.885f), new(0.2f, 0.04f)), Palette.BallShadow, new(0.22f, 0.83f), new(0.66f, 0.94f));
        c.Fill(Shapes.Polygon(new(0.405f, 0.76f), new(0.475f, 0.76f), new(0.452f, 0.89f), new(0.428f, 0.89f)), Palette.IconTee,
            new(0.4f, 0.75f), new(0.48f, 0.9f));
        c.Fill(Shapes.Ellipse(new(0.44f, 0.76f), new(0.085f, 0.022f)), Palette.IconTee, new(0.35f, 0.73f), new(0.53f, 0.79f));

        // The ball: a rim, its shaded side, the lit face, dimples and a glint.
        var ball = new Vector2(0.44f, 0.56f);
        const float r = 0.2f;
        var box = (Min: ball - new Vector2(r + 0.02f), Max: ball + new Vector2(r + 0.02f));
        c.Fill(Shapes.Circle(ball, r + 0.008f), Palette.BallOutline, box.Min, box.Max);
        c.Fill(Shapes.Circle(ball, r), Palette.IconBallShade, box.Min, box.Max);
        c.Fill(Shapes.Circle(ball - new Vector2(0.018f), r - 0.022f), Palette.Ball, box.Min, box.Max);
        if (size >= 48)
        {
            for (int row = -3; row <= 3; row++)
            for (int col = -3; col <= 3; col++)
            {
                var d = ball + new Vector2(col * 0.055f + (row % 2 == 0 ? 0 : 0.0275f), row * 0.05f);
                if (Vector2.Distance(d, ball) > r - 0.035f) continue;
                c.Fill(Shapes.Circle(d, 0.014f), Palette.IconDimple, d - new Vector2(0.02f), d + new Vector2(0.02f));
            }
        }
        var glint = ball + new Vector2(-0.085f, -0.09f);
        c.Fill(Shapes.Ellipse(glint, new(0.045f, 0.03f)), Palette.IconGlint, glint - new Vector2(0.06f), glint + new Vector2(0.06f));
        return c;
    }

    private static Color Blend(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new Color(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }
}
