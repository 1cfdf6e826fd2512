/*
 * Draws a golfer from plain shapes and connects them to the components that move them. Build
 * creates the Golfer and GolferBonusLook objects first, lets Figure draw the body and fill both,
 * and only then adds them to the node. Figure calls TigerOutfit and Bucket for the parts that a
 * bonus switches; these exist from the start, hidden, so a bonus only has to toggle them. Draw
 * order is given by the numbers passed to Make.Shape, from the aura at -6 to the balls at 9.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>The golfer template: the figure of one look of the current world (the range chooses which), tappable.</summary>
public static class GolferBuilder
{
    /// <summary>A golfer in one look of its world; it only ever plays in the world it was hired in, in that look.</summary>
    public static Golfer Build(Scene scene, Transform parent, GolferLook look, int lookIndex)
    {
        var go = Make.Node(scene, "Golfer", parent);
        go.VisualExtent = RangeSceneData.GolferExtent;
        var body = Make.Node(scene, "Body", go.Transform);
        // Made here but added to the node only after Figure has run, so that it already has its
        // animator and figure when it joins.
        var golfer = new Golfer { Body = body.Transform, whichGolfer = lookIndex };
        var bonusLook = new GolferBonusLook();
        Make.Shape(scene, "Shadow", go.Transform, ShapeKind.Ellipse, new(0, -0.62f), new(0.9f, 0.3f), Palette.Shadow, SortLayers.Golfers, -5);
        golfer.currentGolfAnimator = Figure(scene, body.Transform, look, golfer, bonusLook);
        go.AddComponent(golfer);
        // On the ground at the feet, like the shadow and the hurry ring; their orders -6, -5 and
        // -4 put the aura lowest and the ring on top.
        var aura = Make.Shape(scene, "TigerAura", go.Transform, ShapeKind.Ring, new(0, -0.62f), new(1.25f, 0.5f), Palette.TigerAura, SortLayers.Golfers, -6);
        aura.GameObject.SetActive(false);
        go.AddComponent(bonusLook);
        bonusLook.Aura = aura;
        // A tap anywhere within 0.75 of a point slightly above the golfer's middle speeds the
        // golfer up.
        go.AddComponent(new Clickable { Radius = 0.75f, Offset = new Vector2(0, 0.1f), Layer = SortLayers.Golfers, OnClick = golfer.speedUpGolfer });
        var ring = Make.Shape(scene, "HurryRing", go.Transform, ShapeKind.Ring, new(0, -0.62f), RangeSceneData.GolferHurryRing, Palette.HurryRing, SortLayers.Golfers, -4);
        // Starts invisible but active, unlike the aura, which is switched off as an object.
        ring.Alpha = 0f;
        // Left is the share of the hurry that remains: with a time of 10 and a timer at 4 it is 1
        // - 0.4 = 0.6. It is 0 when the golfer is not hurrying, and the division is done only
        // while one is, so the time must not be zero then.
        go.AddComponent(new HurryRing
        {
            Ring = ring, Size = RangeSceneData.GolferHurryRing,
            Left = () => golfer.speedUp ? 1f - golfer.speedUpTimer / golfer.speedUpTime : 0f,
        });
        golfer.hand = PointingHandBuilder.World(scene, go.Transform, TipSceneData.GolferHandTip);
        return golfer;
    }

    /// <summary>
    /// Draws the body in the colours of the look and returns its animator. It also fills the Figure
    /// of the golfer and the lists of the bonus look, which is why both are passed in.
    /// </summary>
    private static Animator Figure(Scene scene, Transform parent, GolferLook look, Golfer golfer, GolferBonusLook bonusLook)
    {
        var fig = Make.Node(scene, "Figure", parent);
        var t = fig.Transform;
        const int L = SortLayers.Golfers;
        var legL = Make.Shape(scene, "LegL", t, ShapeKind.RoundedRect, new(-0.1f, -0.42f), new(0.14f, 0.34f), look.Trousers, L, 0, 0.5f);
        var legR = Make.Shape(scene, "LegR", t, ShapeKind.RoundedRect, new(0.1f, -0.42f), new(0.14f, 0.34f), look.Trousers, L, 0, 0.5f);
        // Shirt, head, cap, club and hands hang on the torso and move with it; legs and buckets
        // hang on the figure and stay put when only the torso moves.
        var torso = Make.Node(scene, "Torso", t);
        Make.Shape(scene, "Shirt", torso.Transform, ShapeKind.RoundedRect, new(0, -0.05f), new(0.46f, 0.52f), look.Shirt, L, 1, 0.45f);
        Make.Shape(scene, "Head", torso.Transform, ShapeKind.Circle, new(0, 0.38f), new(0.34f, 0.34f), look.Skin, L, 2);
        Make.Shape(scene, "Cap", torso.Transform, ShapeKind.Ellipse, new(0.02f, 0.5f), new(0.36f, 0.16f), look.Cap, L, 3);
        Make.Shape(scene, "Brim", torso.Transform, ShapeKind.Ellipse, new(0.16f, 0.46f), new(0.2f, 0.07f), look.Cap, L, 3);
        // The club turns about the hands.
        var pivot = Make.Node(scene, "ClubPivot", torso.Transform, new Vector3(0.12f, -0.05f, 0));
        var shaft = Make.Shape(scene, "Shaft", pivot.Transform, ShapeKind.Rect, new(0, 0), new(0.05f, 0.62f), look.Club, L, 4);
        // The pivot at the top edge makes the shaft hang from the hands: it reaches from 0 to
        // -0.62, just where the club head sits, and turns about its upper end.
        shaft.Pivot = new Vector2(0.5f, 1f);
        Make.Shape(scene, "ClubHead", pivot.Transform, ShapeKind.RoundedRect, new(0.05f, -0.62f), new(0.16f, 0.08f), Palette.ClubHead, L, 5, 0.4f);
        // At the same spot as the club pivot and drawn after the shaft, so the hands cover the
        // point where the club turns.
        Make.Shape(scene, "Hands", torso.Transform, ShapeKind.Circle, new(0.12f, -0.05f), new(0.13f, 0.13f), look.Skin, L, 6);
        bonusLook.Tiger.Add(TigerOutfit(scene, torso.Transform));
        var inHand = Bucket(scene, t, "BucketInHand", new Vector2(-0.3f, -0.22f), 0.7f);
        var atFeet = Bucket(scene, t, "BucketAtFeet", new Vector2(-0.55f, -0.5f), 0.85f);
        foreach (var bucket in new[] { inHand, atFeet })
        {
            // The heaps are found by name, so Bucket must create them under exactly these
            // constants; a missing one fails here, while the golfer is built.
            bonusLook.WhiteBalls.Add(bucket.Transform.Find(HeapName)!.GameObject);
            bonusLook.GoldenBalls.Add(bucket.Transform.Find(GoldenHeapName)!.GameObject);
        }
        // The controller is one static object used for each golfer, so a change to it would affect
        // them all.
        var animator = fig.AddComponent(new Animator(GolferAnimation.Controller));
        // The events in GolferAnimation carry the names of this component's methods, so it is
        // placed on the node of the animator.
        fig.AddComponent(new GolferAnim { golfer = golfer });
        golfer.Figure = fig.AddComponent(new GolferFigure
        {
            golfer = golfer,
            animator = animator,
            Body = torso.Transform,
            LegL = legL.Transform,
            LegR = legR.Transform,
            ClubPivot = pivot.Transform,
            BucketInHand = inHand,
            BucketAtFeet = atFeet,
        });
        return animator;
    }

    /// <summary>
    /// Shared by Bucket, which names the heaps, and Figure, which looks them up.
    /// </summary>
    public const string HeapName = "Heap", GoldenHeapName = "GoldenHeap";

    /// <summary>
    /// The tiger outfit over a golfer's shirt and cap: orange with black stripes and two round ears, drawn over the
    /// look's own clothes (the club and the hands stay in front).
    /// </summary>
    private static GameObject TigerOutfit(Scene scene, Transform torso)
    {
        const int L = SortLayers.Golfers;
        var outfit = Make.Node(scene, "TigerOutfit", torso);
        var o = outfit.Transform;
        // A hundredth larger each way than the shirt, so no rim of it shows. The outfit uses the
        // same orders as the clothes, 1 and 3, so the numbers alone do not put it on top; it is
        // also made after them.
        Make.Shape(scene, "TigerShirt", o, ShapeKind.RoundedRect, new(0, -0.05f), new(0.47f, 0.53f), Palette.TigerOrange, L, 1, 0.45f);
        foreach (var (y, angle) in new[] { (-0.2f, 12f), (-0.06f, -10f), (0.08f, 12f) })
            Make.Shape(scene, "Stripe", o, ShapeKind.RoundedRect, new(0, y), new(0.38f, 0.05f), Palette.TigerStripe, L, 1, 1f).Transform.LocalRotation = angle;
        // One ear on each side of the middle, level with the top of the cap, each with a dark
        // centre half its size.
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Make.Shape(scene, "Ear", o, ShapeKind.Circle, new(x, 0.56f), new(0.14f, 0.14f), Palette.TigerOrange, L, 3);
            Make.Shape(scene, "EarInner", o, ShapeKind.Circle, new(x, 0.56f), new(0.07f, 0.07f), Palette.TigerStripe, L, 3);
        }
        Make.Shape(scene, "TigerCap", o, ShapeKind.Ellipse, new(0.02f, 0.5f), new(0.37f, 0.17f), Palette.TigerOrange, L, 3);
        Make.Shape(scene, "CapStripe", o, ShapeKind.RoundedRect, new(0.02f, 0.52f), new(0.05f, 0.12f), Palette.TigerStripe, L, 3, 1f);
        // Hidden until the bonus look switches it on through its Tiger list.
        outfit.SetActive(false);
        return outfit;
    }

    /// <summary>A small wire bucket full of white balls (golden ones while golden balls run).</summary>
    public static GameObject Bucket(Scene scene, Transform parent, string name, Vector2 at, float size, int layer = SortLayers.Golfers)
    {
        // The size scales the whole bucket with its contents: the pail is 0.34 wide, so at 0.7 it
        // measures about 0.24. Its orders 7 to 9 lie above those of the hands.
        var b = Make.Node(scene, name, parent, new Vector3(at, 0));
        b.Transform.LocalScale = new Vector3(size, size, 1);
        Make.Shape(scene, "Pail", b.Transform, ShapeKind.RoundedRect, new(0, -0.05f), new(0.34f, 0.3f), Palette.BucketPail, layer, 7, 0.25f);
        Make.Shape(scene, "Rim", b.Transform, ShapeKind.RoundedRect, new(0, 0.1f), new(0.4f, 0.08f), Palette.BucketRim, layer, 8, 0.5f);
        // The balls on top: white, or golden while golden balls run.
        var heap = Make.Node(scene, HeapName, b.Transform).Transform;
        var golden = Make.Node(scene, GoldenHeapName, b.Transform).Transform;
        // The balls sit at -0.1, 0 and 0.1 and are 0.1 across, so they just touch. Both heaps use
        // the same places, so switching them changes only the colour.
        for (int i = 0; i < 3; i++)
        {
            Make.Shape(scene, "Ball", heap, ShapeKind.Circle, new(-0.1f + i * 0.1f, 0.15f), new(0.1f, 0.1f), Color.White, layer, 9);
            Make.Shape(scene, "Ball", golden, ShapeKind.Circle, new(-0.1f + i * 0.1f, 0.15f), new(0.1f, 0.1f), Palette.Gold, layer, 9);
        }
        // Only the white heap starts visible; whoever switches has to set both, or the two would
        // lie on top of each other.
        golden.GameObject.SetActive(false);
        return b;
    }
}
