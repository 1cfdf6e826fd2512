using System.Numerics;
using DrivingRange.Engine;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The interface's named pictures, drawn from shapes at any size. Each is laid out in a unit square
/// (u right, v down) centred in the element's rectangle; the element's colour is the picture's main
/// colour and its details are shades of it, so one picture serves many tints.
/// </summary>
public sealed class SpriteLibrary(ShapeDrawer shapes)
{
    private static readonly RlColor Ink = new(38, 44, 54, 255);
    private static readonly RlColor Steel = new(150, 160, 172, 255);
    private static readonly RlColor Skin = new(242, 201, 160, 255);
    private static readonly RlColor Trousers = new(46, 58, 74, 255);
    private static readonly RlColor White = new(255, 255, 255, 255);
    private static readonly RlColor Shadow = new(0, 0, 0, 255);

    /// <summary>The names this library draws; others fall back to a plain panel.</summary>
    public static readonly string[] Names = ["circle", "coin", "ball", "bucket", "lock", "star", "arrow", "hand", "golfer"];

    /// <summary>The unit square of a picture inside a rectangle of the screen.</summary>
    private readonly record struct Frame(Vector2 Origin, float Size, float Alpha)
    {
        public static Frame In(Rect r, float alpha)
        {
            float s = MathF.Min(r.Width, r.Height);
            return new Frame(new Vector2(r.X + (r.Width - s) * 0.5f, r.Y + (r.Height - s) * 0.5f), s, alpha);
        }

        public Vector2 P(float u, float v) => Origin + new Vector2(u, v) * Size;
        public float L(float length) => length * Size;
        public RlColor Tone(RlColor c) => c.WithAlpha(Alpha);
    }

    /// <summary>Draws the named picture; false if the name is not one of <see cref="Names"/>.</summary>
    public bool TryDraw(string name, Rect rect, RlColor color)
    {
        float alpha = color.A / 255f;
        var solid = new RlColor(color.R, color.G, color.B, (byte)255);
        switch (name)
        {
            case "circle":
                shapes.FillEllipse(new Vector2(rect.Center.X, rect.Center.Y), rect.Width * 0.5f, rect.Height * 0.5f, color);
                return true;
            case "coin": Coin(Frame.In(rect, alpha), solid); return true;
            case "ball": Ball(Frame.In(rect, alpha), solid); return true;
            case "bucket": Bucket(Frame.In(rect, alpha), solid); return true;
            case "lock": Lock(Frame.In(rect, alpha), solid); return true;
            case "star": Star(Frame.In(rect, alpha), solid); return true;
            case "arrow": Arrow(Frame.In(rect, alpha), solid); return true;
            case "hand": Hand(Frame.In(rect, alpha), solid); return true;
            case "golfer": Golfer(Frame.In(rect, alpha), solid); return true;
            default: return false;
        }
    }

    private void Coin(Frame f, RlColor c)
    {
        var center = f.P(0.5f, 0.5f);
        float r = f.L(0.48f);
        shapes.FillCircle(center + new Vector2(0, f.L(0.025f)), r, f.Tone(c.Darker(0.45f)));
        shapes.FillCircle(center, r, f.Tone(c.Darker(0.2f)));
        shapes.FillCircle(center, r * 0.84f, f.Tone(c));
        shapes.StrokeEllipse(center, r * 0.66f, r * 0.66f, MathF.Max(1f, r * 0.07f), f.Tone(c.Darker(0.14f)));
        var p = shapes.Scratch;
        p.SetStar(center, r * 0.38f, r * 0.16f, 5);
        shapes.Fill(p, f.Tone(c.Darker(0.16f)), center);
        // Light from the top left: a glint on the rim and a spot.
        shapes.Arc(center, r * 0.7f, r * 0.79f, 195f, 255f, f.Tone(White.WithAlpha(0.7f)));
        shapes.FillCircle(center + new Vector2(-r * 0.5f, -r * 0.5f), r * 0.07f, f.Tone(White.WithAlpha(0.85f)));
    }

    private void Ball(Frame f, RlColor c)
    {
        var center = f.P(0.5f, 0.46f);
        float r = f.L(0.4f);
        // A soft shadow on the ground: two blurred layers.
        shapes.FillEllipse(f.P(0.5f, 0.9f), r * 0.95f, r * 0.24f, f.Tone(Shadow.WithAlpha(0.12f)));
        shapes.FillEllipse(f.P(0.5f, 0.9f), r * 0.7f, r * 0.16f, f.Tone(Shadow.WithAlpha(0.18f)));
        shapes.FillCircle(center, r, f.Tone(c.Darker(0.16f)));
        shapes.FillCircle(center - new Vector2(r * 0.09f, r * 0.09f), r * 0.86f, f.Tone(c));
        var dimple = f.Tone(c.Darker(0.13f));
        float d = r * 0.075f;
        shapes.FillCircle(center + new Vector2(r * 0.25f, r * 0.05f), d, dimple);
        shapes.FillCircle(center + new Vector2(-r * 0.05f, r * 0.32f), d, dimple);
        shapes.FillCircle(center + new Vector2(r * 0.38f, r * 0.38f), d, dimple);
        shapes.FillCircle(center + new Vector2(r * 0.05f, -r * 0.2f), d, dimple);
        shapes.FillCircle(center + new Vector2(-r * 0.3f, r * 0.05f), d, dimple);
        shapes.FillCircle(center + new Vector2(-r * 0.38f, -r * 0.4f), r * 0.13f, f.Tone(White.WithAlpha(0.9f)));
    }

    private void Bucket(Frame f, RlColor c)
    {
        // The handle behind, the balls inside, then the body and its rim in front.
        shapes.Arc(f.P(0.5f, 0.4f), f.L(0.3f), f.L(0.345f), 195f, 345f, f.Tone(Steel.Darker(0.2f)));
        BucketBall(f, 0.34f, 0.34f);
        BucketBall(f, 0.66f, 0.34f);
        BucketBall(f, 0.5f, 0.29f);

        var p = shapes.Scratch;
        SetTrapezoid(p, f, 0.42f, 0.94f);
        shapes.Fill(p, f.Tone(c));
        // A lighter band around the middle and a shaded right side.
        SetTrapezoid(p, f, 0.42f, 0.94f);
        p.Clip(new Vector2(0, 1), f.P(0, 0.72f).Y);
        p.Clip(new Vector2(0, -1), -f.P(0, 0.6f).Y);
        shapes.Fill(p, f.Tone(c.Lighter(0.35f)));
        SetTrapezoid(p, f, 0.42f, 0.94f);
        p.Clip(new Vector2(-1, 0), -f.P(0.64f, 0).X);
        shapes.Fill(p, f.Tone(Shadow.WithAlpha(0.12f)));
        shapes.FillRoundedRect(f.P(0.12f, 0.37f), f.P(0.88f, 0.46f), f.L(0.045f), f.Tone(c.Darker(0.22f)));
    }

    private void BucketBall(Frame f, float u, float v)
    {
        var center = f.P(u, v);
        shapes.FillCircle(center, f.L(0.12f), f.Tone(new RlColor(205, 210, 214, 255)));
        shapes.FillCircle(center - new Vector2(f.L(0.015f), f.L(0.015f)), f.L(0.1f), f.Tone(White));
    }

    /// <summary>The bucket's body: wide at the rim (v0), narrower at the bottom (v1).</summary>
    private static void SetTrapezoid(Polygon p, Frame f, float v0, float v1)
    {
        p.Clear();
        p.Add(f.P(0.16f, v0));
        p.Add(f.P(0.84f, v0));
        p.Add(f.P(0.72f, v1));
        p.Add(f.P(0.28f, v1));
    }

    private void Lock(Frame f, RlColor c)
    {
        // The shackle: a half ring on two legs.
        var arcCenter = f.P(0.5f, 0.36f);
        shapes.Arc(arcCenter, f.L(0.15f), f.L(0.23f), 180f, 360f, f.Tone(Steel));
        shapes.FillRoundedRect(f.P(0.27f, 0.35f), f.P(0.35f, 0.5f), 0f, f.Tone(Steel));
        shapes.FillRoundedRect(f.P(0.65f, 0.35f), f.P(0.73f, 0.5f), 0f, f.Tone(Steel));
        // The body, with a shaded lower part and a keyhole.
        shapes.FillRoundedRect(f.P(0.16f, 0.46f), f.P(0.84f, 0.94f), f.L(0.1f), f.Tone(c.Darker(0.22f)));
        shapes.FillRoundedRect(f.P(0.16f, 0.46f), f.P(0.84f, 0.88f), f.L(0.1f), f.Tone(c));
        shapes.FillRoundedRect(f.P(0.22f, 0.5f), f.P(0.78f, 0.56f), f.L(0.03f), f.Tone(c.Lighter(0.3f)));
        shapes.FillCircle(f.P(0.5f, 0.65f), f.L(0.065f), f.Tone(Ink));
        var p = shapes.Scratch;
        p.Clear();
        p.Add(f.P(0.47f, 0.66f));
        p.Add(f.P(0.53f, 0.66f));
        p.Add(f.P(0.56f, 0.8f));
        p.Add(f.P(0.44f, 0.8f));
        shapes.Fill(p, f.Tone(Ink));
    }

    private void Star(Frame f, RlColor c)
    {
        var center = f.P(0.5f, 0.53f);
        var p = shapes.Scratch;
        p.SetStar(center, f.L(0.5f), f.L(0.22f), 5);
        shapes.Fill(p, f.Tone(c.Darker(0.25f)), center);
        p.SetStar(center, f.L(0.41f), f.L(0.18f), 5);
        shapes.Fill(p, f.Tone(c), center);
        p.SetStar(center - new Vector2(0, f.L(0.03f)), f.L(0.2f), f.L(0.09f), 5);
        shapes.Fill(p, f.Tone(c.Lighter(0.35f)), center - new Vector2(0, f.L(0.03f)));
    }

    private void Arrow(Frame f, RlColor c)
    {
        shapes.FillRoundedRect(f.P(0.1f, 0.39f), f.P(0.6f, 0.61f), f.L(0.06f), f.Tone(c));
        var p = shapes.Scratch;
        p.SetTriangle(f.P(0.48f, 0.16f), f.P(0.92f, 0.5f), f.P(0.48f, 0.84f));
        shapes.Fill(p, f.Tone(c));
    }

    private void Hand(Frame f, RlColor c)
    {
        // An outline first (every piece a little larger), then the pieces, then the creases of the folded fingers.
        HandPieces(f, f.L(0.035f), f.Tone(Ink.WithAlpha(0.85f)), f.Tone(Ink.WithAlpha(0.85f)));
        HandPieces(f, 0f, f.Tone(c), f.Tone(c.Darker(0.3f)));
        var crease = f.Tone(c.Darker(0.22f));
        shapes.Line(f.P(0.55f, 0.42f), f.P(0.55f, 0.52f), f.L(0.025f), crease);
        shapes.Line(f.P(0.67f, 0.44f), f.P(0.67f, 0.54f), f.L(0.025f), crease);
    }

    private void HandPieces(Frame f, float grow, RlColor skin, RlColor cuff)
    {
        var g = new Vector2(grow, grow);
        // The raised index finger on the left, three folded fingers, the palm, the thumb, and the cuff.
        shapes.FillRoundedRect(f.P(0.3f, 0.05f) - g, f.P(0.45f, 0.6f) + g, f.L(0.075f) + grow, skin);
        shapes.FillCircle(f.P(0.5f, 0.44f), f.L(0.07f) + grow, skin);
        shapes.FillCircle(f.P(0.62f, 0.45f), f.L(0.07f) + grow, skin);
        shapes.FillCircle(f.P(0.73f, 0.48f), f.L(0.065f) + grow, skin);
        shapes.FillRoundedRect(f.P(0.3f, 0.44f) - g, f.P(0.8f, 0.82f) + g, f.L(0.13f) + grow, skin);
        shapes.Line(f.P(0.34f, 0.68f), f.P(0.2f, 0.54f), f.L(0.12f) + grow * 2f, skin);
        shapes.FillRoundedRect(f.P(0.33f, 0.8f) - g, f.P(0.77f, 0.96f) + g, f.L(0.04f) + grow, cuff);
    }

    private void Golfer(Frame f, RlColor shirt)
    {
        // A chunky figure at the address, club resting by the feet.
        shapes.FillEllipse(f.P(0.5f, 0.93f), f.L(0.3f), f.L(0.055f), f.Tone(Shadow.WithAlpha(0.2f)));
        shapes.Line(f.P(0.6f, 0.58f), f.P(0.8f, 0.88f), f.L(0.045f), f.Tone(Steel.Darker(0.25f)));
        shapes.FillRoundedRect(f.P(0.75f, 0.85f), f.P(0.9f, 0.92f), f.L(0.025f), f.Tone(Steel.Darker(0.4f)));
        var trousers = f.Tone(Trousers);
        shapes.Line(f.P(0.42f, 0.64f), f.P(0.37f, 0.86f), f.L(0.14f), trousers);
        shapes.Line(f.P(0.58f, 0.64f), f.P(0.63f, 0.86f), f.L(0.14f), trousers);
        shapes.FillRoundedRect(f.P(0.26f, 0.85f), f.P(0.45f, 0.93f), f.L(0.035f), f.Tone(White));
        shapes.FillRoundedRect(f.P(0.55f, 0.85f), f.P(0.74f, 0.93f), f.L(0.035f), f.Tone(White));
        shapes.FillRoundedRect(f.P(0.3f, 0.36f), f.P(0.7f, 0.7f), f.L(0.14f), f.Tone(shirt));
        shapes.FillRoundedRect(f.P(0.3f, 0.36f), f.P(0.7f, 0.45f), f.L(0.04f), f.Tone(shirt.Lighter(0.18f)));
        shapes.Line(f.P(0.38f, 0.44f), f.P(0.58f, 0.6f), f.L(0.1f), f.Tone(shirt.Darker(0.15f)));
        shapes.FillCircle(f.P(0.6f, 0.59f), f.L(0.06f), f.Tone(White));
        shapes.FillCircle(f.P(0.5f, 0.23f), f.L(0.14f), f.Tone(Skin));
        // A cap with its brim.
        var cap = f.Tone(shirt.Darker(0.3f));
        var p = shapes.Scratch;
        p.SetPie(f.P(0.5f, 0.2f), f.L(0.145f), f.L(0.12f), MathF.PI, MathF.PI, 16);
        shapes.Fill(p, cap);
        shapes.FillRoundedRect(f.P(0.5f, 0.17f), f.P(0.74f, 0.215f), f.L(0.02f), cap);
    }
}
