/*
 * Draws small pictures out of simple shapes, with places and sizes given as shares of the size, so
 * that one method serves a small chip and a larger card. Each method puts its shapes under one
 * parent and returns that parent's transform. Places count from the parent's middle, with negative
 * y upwards. Later shapes cover earlier ones, so the order of the calls is part of the drawing and
 * must be kept when shapes are added. The methods take the same four arguments that
 * TimedBonusBuilder passes to a kind's Picture.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The pictures of the timed bonuses, the doubled earnings and the drone, put together from rounded panels like the
/// other bonus pictures: golden balls, a cloud raining balls, a tiger's face, a racing cart in flames, a drone with
/// its crate, and the "x2" badge. Each is <c>size</c> across and takes no press.
/// </summary>
public static class TimedBonusIcons
{
    /// <summary>
    /// Shortens the calls below. Roundness defaults to 1, fully round, so the parts that need
    /// corners or a sprite pass their own.
    /// </summary>
    private static Image P(Scene scene, Transform parent, string name, Vector2 center, Vector2 size, Color color, float roundness = 1f, string sprite = "") =>
        BonusIcons.Part(scene, parent, name, center, size, color, roundness, sprite);

    /// <summary>
    /// An invisible square that holds the parts, so the whole picture can be moved or hidden
    /// through one transform.
    /// </summary>
    private static Transform Root(Scene scene, Transform parent, string name, Vector2 center, float size) =>
        P(scene, parent, name, center, new Vector2(size, size), Color.Clear, 0f).Transform;

    /// <summary>
    /// The two smaller balls come first, so the big one in front overlaps them; the star is last,
    /// on top.
    /// </summary>
    public static Transform GoldenBalls(Scene scene, Transform parent, Vector2 center, float size)
    {
        var r = Root(scene, parent, "GoldenBalls", center, size);
        Ball(scene, r, new Vector2(-size * 0.24f, size * 0.2f), size * 0.36f);
        Ball(scene, r, new Vector2(size * 0.26f, size * 0.22f), size * 0.32f);
        Ball(scene, r, new Vector2(0, -size * 0.08f), size * 0.56f);
        P(scene, r, "Spark", new Vector2(size * 0.3f, -size * 0.32f), new Vector2(size * 0.3f, size * 0.3f), Color.White, 0f, "star");
        return r;
    }

    /// <summary>
    /// The gleam is a child of the ball, so its offset counts from the ball's own middle, up and to
    /// the left. The outline is 7 percent of the width but at least 1.5: a ball 20 across would get
    /// 1.4 and is raised to 1.5, one of 30 gets 2.1.
    /// </summary>
    private static void Ball(Scene scene, Transform parent, Vector2 at, float d)
    {
        var b = P(scene, parent, "GoldenBall", at, new Vector2(d, d), Palette.Gold);
        b.Outline = Palette.GoldenBallEdge;
        b.OutlineWidth = MathF.Max(1.5f, d * 0.07f);
        P(scene, b.Transform, "Gleam", new Vector2(-d * 0.18f, -d * 0.18f), new Vector2(d * 0.26f, d * 0.26f), Color.White);
    }

    public static Transform Rain(Scene scene, Transform parent, Vector2 center, float size)
    {
        var r = Root(scene, parent, "Rain", center, size);
        // Each pair is a ball's place in shares of the size. The balls come before the cloud,
        // which hides the upper end of the highest streak.
        foreach (var (x, y) in new[] { (-0.22f, 0.12f), (0.02f, 0.3f), (0.24f, 0.1f) })
        {
            // The streak ends at the ball's middle and is drawn first, so it seems to trail above
            // the falling ball.
            P(scene, r, "Streak", new Vector2(size * x, size * (y - 0.1f)), new Vector2(size * 0.05f, size * 0.2f), Palette.RainStreak, 1f);
            var ball = P(scene, r, "RainBall", new Vector2(size * x, size * y), new Vector2(size * 0.17f, size * 0.17f), Palette.RainBall);
            ball.Outline = Palette.RainStreak;
            ball.OutlineWidth = MathF.Max(1f, size * 0.02f);
        }
        // The shaded base goes under the white puffs. The belly comes last to close the seams
        // between them, and being 0.7 wide against 0.82 and ending a little higher, it leaves a
        // rim of shade below and at the ends.
        P(scene, r, "CloudBase", new Vector2(0, -size * 0.16f), new Vector2(size * 0.82f, size * 0.26f), Palette.RainCloudShade, 1f);
        P(scene, r, "CloudLeft", new Vector2(-size * 0.22f, -size * 0.22f), new Vector2(size * 0.36f, size * 0.34f), Palette.RainCloud);
        P(scene, r, "CloudTop", new Vector2(size * 0.04f, -size * 0.3f), new Vector2(size * 0.46f, size * 0.44f), Palette.RainCloud);
        P(scene, r, "CloudRight", new Vector2(size * 0.26f, -size * 0.2f), new Vector2(size * 0.32f, size * 0.3f), Palette.RainCloud);
        P(scene, r, "CloudBelly", new Vector2(0, -size * 0.14f), new Vector2(size * 0.7f, size * 0.2f), Palette.RainCloud, 1f);
        return r;
    }

    /// <summary>
    /// Built from back to front: the ears go first, so the face covers their lower halves and they
    /// seem to grow from behind it.
    /// </summary>
    public static Transform Tiger(Scene scene, Transform parent, Vector2 center, float size)
    {
        var r = Root(scene, parent, "Tiger", center, size);
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            P(scene, r, "Ear", new Vector2(size * x, -size * 0.3f), new Vector2(size * 0.3f, size * 0.3f), Palette.TigerOrange);
            P(scene, r, "EarInner", new Vector2(size * x, -size * 0.3f), new Vector2(size * 0.15f, size * 0.15f), Palette.TigerStripe);
        }
        var face = P(scene, r, "Face", new Vector2(0, size * 0.04f), new Vector2(size * 0.84f, size * 0.78f), Palette.TigerOrange);
        face.Outline = Palette.TigerStripe;
        face.OutlineWidth = MathF.Max(1.5f, size * 0.03f);
        // The comparison with 0 is exact because x comes straight from the list. It makes the
        // middle stripe longer, 0.2 against 0.14.
        foreach (float x in new[] { -0.1f, 0f, 0.1f })
            P(scene, r, "Stripe", new Vector2(size * x, -size * 0.24f), new Vector2(size * 0.05f, size * (x == 0 ? 0.2f : 0.14f)), Palette.TigerStripe, 1f);
        // Two sides times two heights give four whiskers.
        foreach (float x in new[] { -0.36f, 0.36f })
            foreach (float y in new[] { 0.02f, 0.12f })
                P(scene, r, "Whisker", new Vector2(size * x, size * y), new Vector2(size * 0.16f, size * 0.045f), Palette.TigerStripe, 1f);
        // Follows the face and precedes the nose, which sits on its upper part.
        P(scene, r, "Muzzle", new Vector2(0, size * 0.2f), new Vector2(size * 0.46f, size * 0.3f), Palette.TigerMuzzle);
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            P(scene, r, "Eye", new Vector2(size * x, -size * 0.04f), new Vector2(size * 0.14f, size * 0.12f), Color.White);
            P(scene, r, "Pupil", new Vector2(size * x, -size * 0.04f), new Vector2(size * 0.07f, size * 0.09f), Palette.TigerStripe);
        }
        P(scene, r, "Nose", new Vector2(0, size * 0.12f), new Vector2(size * 0.14f, size * 0.09f), Palette.TigerStripe);
        return r;
    }

    /// <summary>
    /// The cart faces right: flames and speed lines lie at the left and are drawn first, so the
    /// body covers the flames' front end.
    /// </summary>
    public static Transform CrazyCart(Scene scene, Transform parent, Vector2 center, float size)
    {
        var r = Root(scene, parent, "CrazyCart", center, size);
        // Three ovals, each smaller and further right than the one before, go from the deep colour
        // outside to the hot one in the core.
        P(scene, r, "FlameOuter", new Vector2(-size * 0.3f, size * 0.04f), new Vector2(size * 0.4f, size * 0.3f), Palette.CrazyFlameDeep);
        P(scene, r, "Flame", new Vector2(-size * 0.28f, size * 0.04f), new Vector2(size * 0.3f, size * 0.2f), Palette.CrazyFlame);
        P(scene, r, "FlameCore", new Vector2(-size * 0.24f, size * 0.04f), new Vector2(size * 0.16f, size * 0.1f), Palette.CrazyFlameHot);
        foreach (float y in new[] { -0.22f, 0.3f })
            P(scene, r, "SpeedLine", new Vector2(-size * 0.3f, size * y), new Vector2(size * 0.3f, size * 0.04f), Palette.SpeedLine, 1f);
        // Drawn before the body, which hides the tops of the wheels.
        foreach (float x in new[] { -0.1f, 0.28f })
            P(scene, r, "Wheel", new Vector2(size * x, size * 0.2f), new Vector2(size * 0.2f, size * 0.2f), Palette.CartWheel);
        var body = P(scene, r, "Body", new Vector2(size * 0.09f, size * 0.02f), new Vector2(size * 0.62f, size * 0.3f), Palette.CrazyCartBody, 0.45f);
        body.Outline = Palette.CloseButtonEdge;
        body.OutlineWidth = MathF.Max(1.5f, size * 0.025f);
        P(scene, r, "Roof", new Vector2(size * 0.04f, -size * 0.2f), new Vector2(size * 0.4f, size * 0.08f), Palette.CartBody, 0.5f);
        // Reaches from -0.19 to -0.01 of the size, overlapping the roof (down to -0.16) and the
        // body (up from -0.13), so no gap shows between them.
        P(scene, r, "Pillar", new Vector2(-size * 0.12f, -size * 0.1f), new Vector2(size * 0.04f, size * 0.18f), Palette.CartPicker, 0.5f);
        P(scene, r, "Pillar", new Vector2(size * 0.2f, -size * 0.1f), new Vector2(size * 0.04f, size * 0.18f), Palette.CartPicker, 0.5f);
        P(scene, r, "Bolt", new Vector2(size * 0.1f, size * 0.02f), new Vector2(size * 0.16f, size * 0.16f), Palette.Gold, 0f, "star");
        return r;
    }

    /// <summary>
    /// The crate follows the rope and hides its lower end; likewise the body follows the arm and
    /// covers its middle.
    /// </summary>
    public static Transform Drone(Scene scene, Transform parent, Vector2 center, float size)
    {
        var r = Root(scene, parent, "Drone", center, size);
        P(scene, r, "Rope", new Vector2(0, size * 0.16f), new Vector2(size * 0.03f, size * 0.2f), Palette.DroneArm, 1f);
        var crate = P(scene, r, "Crate", new Vector2(0, size * 0.32f), new Vector2(size * 0.32f, size * 0.26f), Palette.DroneCrate, 0.15f);
        crate.Outline = Palette.DroneCrateEdge;
        crate.OutlineWidth = MathF.Max(1.5f, size * 0.02f);
        // A child of the crate, so zero means the crate's middle and the coin moves with it.
        P(scene, crate.Transform, "Coin", Vector2.Zero, new Vector2(size * 0.16f, size * 0.16f), Palette.Gold, 0f, "coin");
        P(scene, r, "Arm", new Vector2(0, -size * 0.12f), new Vector2(size * 0.8f, size * 0.05f), Palette.DroneArm, 1f);
        // One rotor and hub for each end of the arm; the hub is drawn over the blade.
        foreach (float x in new[] { -0.38f, 0.38f })
        {
            P(scene, r, "Rotor", new Vector2(size * x, -size * 0.18f), new Vector2(size * 0.34f, size * 0.08f), Palette.DroneRotor);
            P(scene, r, "Hub", new Vector2(size * x, -size * 0.16f), new Vector2(size * 0.08f, size * 0.08f), Palette.DroneHub);
        }
        P(scene, r, "Body", new Vector2(0, -size * 0.08f), new Vector2(size * 0.36f, size * 0.2f), Palette.DroneBody, 0.5f);
        P(scene, r, "Light", new Vector2(0, -size * 0.08f), new Vector2(size * 0.08f, size * 0.08f), Palette.DroneLight);
        return r;
    }

    /// <summary>The round "x2" badge of the doubled earnings.</summary>
    public static Transform Double(Scene scene, Transform parent, Vector2 center, float size)
    {
        // The badge is its own parent, with no invisible square around it, so the returned
        // transform is the visible disc.
        var badge = P(scene, parent, "DoubleBadge", center, new Vector2(size, size), Palette.DoubleBadge);
        badge.Outline = Color.White;
        badge.OutlineWidth = MathF.Max(2f, size * 0.06f);
        // The text grows with the badge, at 46 percent of its size: a badge of 50 gets letters of
        // 23.
        BonusIcons.Text(scene, badge.Transform, "X2", UiRect.Stretch(), "x2", size * 0.46f, Color.White).Outline = Palette.TextOutline;
        return badge.Transform;
    }
}
