/*
 * Assembles a cart from plain shapes and joins its parts to one GolfCar. That object is created
 * first, because the zones, the squash animation and the ring all need a reference to it, and it
 * is added to the root only once its drop place, animator and squash are set. The drawn body sits
 * under a Squash node, while the zones, roller path and ring hang from the root. Both trails are
 * built beside the cart under the same parent, and the finished GolfCar is returned.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>The cart template: a small top-down picker cart facing along +x, with its zones, roll-in path and trail.</summary>
public static class CartBuilder
{
    /// <summary>
    /// Static fields are set in the order they are written, so this runs while the tag arrays below
    /// are still null; the Build it calls must not read them.
    /// </summary>
    public static readonly AnimatorController Controller = Build();

    // The pick-up zone hears about balls; the body only about other carts (to sort which is drawn in front).
    private static readonly string[] PickUpTags = ["GolfBall", "GolfBallRain"];
    private static readonly string[] BodyTags = ["GolfCar"];

    /// <summary>
    /// Two looping states: "dropAnim" leads from drive to drop, and "stopDrop" leads back. As drop
    /// loops every 0.4 seconds, it is the second trigger that ends it, not its length.
    /// </summary>
    private static AnimatorController Build()
    {
        var c = new AnimatorController("Cart", "drive");
        c.Add(new AnimationState("drive", 1f, loop: true)).On("dropAnim", "drop");
        c.Add(new AnimationState("drop", 0.4f, loop: true)).On("stopDrop", "drive");
        return c;
    }

    public static GolfCar Build(Scene scene, Transform parent)
    {
        var root = Make.Node(scene, "GolfCar", parent);
        root.VisualExtent = RangeSceneData.CartExtent;
        var car = new GolfCar();
        var shapes = new List<Shape>();
        const int L = SortLayers.Carts;
        var squashNode = Make.Node(scene, "Squash", root.Transform);
        // Only the art goes under this node, so scaling it for the squash leaves the zones and the
        // roller path at their size.
        var art = squashNode.Transform;
        Shape Add(Shape s) { shapes.Add(s); return s; }
        Add(Make.Shape(scene, "Shadow", art, ShapeKind.RoundedRect, new(0.05f, -0.08f), new(1.35f, 0.95f), Palette.Shadow, L, 0, 0.4f));
        foreach (var (x, y) in new[] { (0.38f, 0.42f), (0.38f, -0.42f), (-0.38f, 0.42f), (-0.38f, -0.42f) })
            Add(Make.Shape(scene, "Wheel", art, ShapeKind.RoundedRect, new(x, y), new(0.32f, 0.16f), Palette.CartWheel, L, 1, 0.5f));
        Add(Make.Shape(scene, "Body", art, ShapeKind.RoundedRect, new(0, 0), new(1.2f, 0.78f), Palette.CartBody, L, 2, 0.35f));
        Add(Make.Shape(scene, "Hood", art, ShapeKind.RoundedRect, new(0.38f, 0), new(0.4f, 0.66f), Palette.CartHood, L, 3, 0.4f));
        Add(Make.Shape(scene, "Basket", art, ShapeKind.RoundedRect, new(-0.3f, 0), new(0.5f, 0.62f), Palette.CartBasket, L, 3, 0.2f));
        Add(Make.Shape(scene, "Seat", art, ShapeKind.Circle, new(0.05f, 0), new(0.34f, 0.34f), Palette.CartSeat, L, 4));
        Add(Make.Shape(scene, "Picker", art, ShapeKind.RoundedRect, new(0.68f, 0), new(0.14f, 0.8f), Palette.CartPicker, L, 4, 0.5f));
        foreach (var s in shapes) s.Transform.LocalPosition = s.Transform.LocalPosition;

        // Balls roll in at the front and along to the basket.
        var roller = Make.Node(scene, "Roller", root.Transform).Transform;
        var path = new List<Transform>();
        // The order is the ball's way: from the centre of the pick-up zone at 0.55 back to the
        // middle of the basket at -0.3.
        foreach (var x in new[] { 0.55f, 0.1f, -0.3f })
            path.Add(Make.Node(scene, "RollerPoint", roller, new Vector3(x, 0, 0)).Transform);
        // The body is 1.2 long, so its rear is at -0.6 and this point lies just behind it.
        var drop = Make.Node(scene, "BallToClubhouse", root.Transform, new Vector3(-0.65f, 0, 0)).Transform;

        var parentComp = root.AddComponent(new GolfCarParent { golfCar = car, Shapes = shapes });
        // Centred at 0.55 with radius 0.42, the zone reaches from 0.13 to 0.97 along the cart,
        // past the picker's front edge at 0.75.
        var zone = Make.Node(scene, "PickUpZone", root.Transform, new Vector3(0.55f, 0, 0));
        zone.AddComponent(new TriggerVolume { Radius = 0.42f, ListensTo = PickUpTags });
        zone.AddComponent(new GolfCarCollider { golfCar = car, rollerAnim = path, rollerParent = roller, golfCarParent = parentComp });
        var bodyZone = Make.Node(scene, "BodyZone", root.Transform);
        // This tag is the one BodyTags listens for, so the body zones of two carts notice each
        // other. The carCollision flag below tells this collider from the pick-up one, which is of
        // the same class.
        bodyZone.Tag = "GolfCar";
        bodyZone.AddComponent(new TriggerVolume { Shape = TriggerShape.Box, Size = new Vector2(1.2f, 0.8f), ListensTo = BodyTags });
        bodyZone.AddComponent(new GolfCarCollider { golfCar = car, rollerAnim = path, rollerParent = roller, carCollision = true, golfCarParent = parentComp });

        car.ballToClubhousePlace = drop;
        car.golfCarAnimator = root.AddComponent(new Animator(Controller));
        car.Squash = root.AddComponent(new GolfCarAnimator { golfCar = car, golfScale = squashNode.Transform });
        root.AddComponent(car);
        // The body's corners lie about 0.72 from the centre, so a radius of 0.8 takes taps on the
        // whole body and a little around it.
        root.AddComponent(new Clickable { Radius = 0.8f, Layer = SortLayers.Carts, OnClick = car.Squash.tapCar });
        // Order -1 puts the ring beneath the cart's own shapes, which start at 0; it begins fully
        // transparent.
        var ring = Make.Shape(scene, "HurryRing", root.Transform, ShapeKind.Ring, Vector2.Zero, RangeSceneData.CartHurryRing, Palette.HurryRing, SortLayers.Carts, -1);
        ring.Alpha = 0f;
        // The ring lies level on the ground however the cart turns.
        ring.GameObject.AddComponent(new RotationKeep());
        // The share left falls from 1 to 0: with 2 of 8 seconds gone it is 0.75. Testing speedUp
        // first gives 0 when no boost runs and keeps speedUpTime out of the division.
        root.AddComponent(new HurryRing
        {
            Ring = ring, Size = RangeSceneData.CartHurryRing,
            Left = () => car.speedUp ? 1f - car.speedUpTimer / car.speedUpTime : 0f,
        });

        car.hand = PointingHandBuilder.World(scene, root.Transform, TipSceneData.CartHandTip);

        // The trail hangs from the cart's parent, not from the cart, so its dots do not turn and
        // move along with it.
        var trailRoot = Make.Node(scene, "Trail", parent).Transform;
        var dots = new Shape[14];
        for (int i = 0; i < dots.Length; i++)
        {
            // All the dots are made up front, both transparent and inactive, so a new cart shows
            // no trail.
            dots[i] = Make.Shape(scene, "TrailDot", trailRoot, ShapeKind.RoundedRect, Vector2.Zero, new(0.22f, 0.62f), Palette.CartTrail, SortLayers.Ground, 20, 0.5f);
            dots[i].Alpha = 0f;
            dots[i].GameObject.SetActive(false);
        }
        car.trail = trailRoot.GameObject.AddComponent(new CartTrail { car = car, Dots = dots });
        car.carTrailsCrazyCar = CrazyTrail(scene, parent, car);
        return car;
    }

    /// <summary>The crazy cart's flames: puffs of fire colours laid behind the cart, hidden until the bonus runs.</summary>
    private static CrazyCartTrail CrazyTrail(Scene scene, Transform parent, GolfCar car)
    {
        var root = Make.Node(scene, "CrazyTrail", parent).Transform;
        var puffs = new Shape[RangeSceneData.CrazyTrailPuffs];
        for (int i = 0; i < puffs.Length; i++)
        {
            // Puffs start with no size and no opacity. Order -2 keeps them under both the cart and
            // its hurry ring.
            puffs[i] = Make.Shape(scene, "Flame", root, ShapeKind.Circle, Vector2.Zero, Vector2.Zero, Palette.CrazyFlame, SortLayers.Carts, -2);
            puffs[i].Alpha = 0f;
        }
        var trail = root.GameObject.AddComponent(new CrazyCartTrail
        {
            car = car, Puffs = puffs,
            Colors = [Palette.CrazyFlameHot, Palette.CrazyFlame, Palette.CrazyFlameDeep, Palette.CrazyFlame, Palette.CrazyFlamePink],
            Interval = RangeSceneData.CrazyTrailInterval, Lifetime = RangeSceneData.CrazyTrailLifetime, Size = RangeSceneData.CrazyTrailSize,
        });
        // The whole node is switched off after its component is in place, so the flames wait for
        // something to activate it.
        root.GameObject.SetActive(false);
        return trail;
    }
}
