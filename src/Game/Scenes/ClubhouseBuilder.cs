/*
 * Builds the clubhouse's node tree and ends by handing the parts to one Clubhouse component. The
 * stock labels, the two overlaid buckets, the fill bar and the belt's end points are made first,
 * because that component takes them as references. The bucket's hand-over runs on an animator
 * whose controller is built once and shared. Balls on the belt are not made here in advance: the
 * component gets a factory that calls BeltBall when one is wanted.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the working parts of the clubhouse: stock labels, the bucket on its counter, the belt and the cart drop points.</summary>
public static class ClubhouseBuilder
{
    /// <summary>The stock board on the clubhouse's wall: its middle and its size (world units).</summary>
    public static readonly Vector2 BoardCenter = new(-4.7f, -7.7f), BoardSize = new(3.4f, 1.3f);

    /// <summary>Length of the bucket hand-over animation in seconds.</summary>
    public const float HandOverSeconds = 0.4f;

    /// <summary>
    /// Built once when the class is first used and shared by each bucket animator made here, so a
    /// change to its states affects them all.
    /// </summary>
    public static readonly AnimatorController BucketController = BuildBucketController();

    /// <summary>
    /// The states form a loop: the bucketToPlayer trigger leads from idle to handOver, and handOver
    /// returns to idle by itself. The names are plain strings and must match between the states and
    /// the trigger.
    /// </summary>
    private static AnimatorController BuildBucketController()
    {
        var c = new AnimatorController("Bucket", "idle");
        // The bucket waits on a still frame (its animator rests until the next hand-over).
        c.Add(new AnimationState("idle", 0f)).On("bucketToPlayer", "handOver");
        // The event time equals the state's length, so bucketFinishAnim is called at the end of
        // the 0.4 seconds. The method belongs to BucketAnimator, which Build puts on the same node
        // as the animator.
        c.Add(new AnimationState("handOver", HandOverSeconds, next: "idle")).Event(HandOverSeconds, nameof(BucketAnimator.bucketFinishAnim));
        return c;
    }

    public static Clubhouse Build(Scene scene, Transform world)
    {
        var root = Make.Node(scene, "Clubhouse", world);
        var t = root.Transform;

        // The stock board on the wall.
        float boardX = BoardCenter.X, boardY = BoardCenter.Y;
        Make.Shape(scene, "StockBoard", t, ShapeKind.RoundedRect, BoardCenter, BoardSize, Palette.StockBoard, SortLayers.Buildings, 10, 0.4f);
        Make.Shape(scene, "StockBall", t, ShapeKind.Circle, new(boardX - 1.1f, boardY), new(0.55f, 0.55f), Color.White, SortLayers.Buildings, 11);
        var stock = Make.Node(scene, "BallsInStock", t, new Vector3(boardX - 0.1f, boardY, 0)).AddComponent(new WorldText { FontSize = 0.6f, Color = Color.White, Layer = SortLayers.Buildings, Order = 12 });
        var capacity = Make.Node(scene, "StockCapacity", t, new Vector3(boardX + 1.05f, boardY - 0.05f, 0)).AddComponent(new WorldText { FontSize = 0.5f, Color = Palette.StockCapacityText, Layer = SortLayers.Buildings, Order = 12 });

        // The bucket being filled, on the counter, with its fill bar.
        var bucketRoot = Make.Node(scene, "Bucket", t, new Vector3(BucketCounter.X + 0.15f, BucketCounter.Y + 1.15f, 0));
        // Both buckets stand at the same place and size, so swapping one for the other looks like
        // a change of contents. Neither is hidden here.
        var empty = GolferBuilder.Bucket(scene, bucketRoot.Transform, "BucketEmpty", Vector2.Zero, 1.3f, SortLayers.Buildings);
        // Turns a second full bucket into an empty one by hiding its children from index 2 up: of
        // five children, 4, 3 and 2 go and 0 and 1 stay. This relies on the order in which
        // GolferBuilder.Bucket adds its parts.
        for (int i = empty.Transform.ChildCount - 1; i >= 2; i--) empty.Transform.GetChild(i).GameObject.SetActive(false);
        var full = GolferBuilder.Bucket(scene, bucketRoot.Transform, "BucketFull", Vector2.Zero, 1.3f, SortLayers.Buildings);
        var barBack = Make.Shape(scene, "BucketBarBack", bucketRoot.Transform, ShapeKind.RoundedRect, new(0, 0.55f), new(0.9f, 0.16f), Palette.BucketBarBack, SortLayers.Buildings, 12, 1f);
        // This node marks the left end of the bar, and the fill's pivot is on its own left edge.
        // Scaling the node along X therefore grows the bar rightwards: at 1 it spans -0.43 to
        // 0.43, at 0.5 it ends at 0.
        var barFill = Make.Node(scene, "BucketBar", bucketRoot.Transform, new Vector3(-0.43f, 0.55f, 0));
        Make.Shape(scene, "Fill", barFill.Transform, ShapeKind.RoundedRect, Vector2.Zero, new(0.86f, 0.1f), Palette.Gold, SortLayers.Buildings, 13, 1f).Pivot = new Vector2(0, 0.5f);
        _ = barBack;
        var animator = bucketRoot.AddComponent(new Animator(BucketController));
        bucketRoot.AddComponent(new BucketAnimator());
        bucketRoot.AddComponent(new BucketHandOver { Animator = animator });

        // The conveyor belt from the fairway into the clubhouse.
        var beltMid = (BeltStart + BeltEnd) / 2f;
        // The extra 0.8 lets the belt reach 0.4 past both points, and the absolute value makes the
        // length independent of direction.
        Make.Shape(scene, "Belt", t, ShapeKind.RoundedRect, beltMid, new(MathF.Abs(BeltStart.X - BeltEnd.X) + 0.8f, 0.7f), Palette.Belt, SortLayers.Buildings, 8, 0.5f);
        // Seven rollers run rightwards from the belt's end point, the last one 0.2 + 6 × 0.68 =
        // 4.28 units from it. Count and spacing are fixed, so a belt of another length needs them
        // adjusted.
        for (int i = 0; i < 7; i++)
            Make.Shape(scene, "Roller", t, ShapeKind.Rect, new(BeltEnd.X + 0.2f + i * 0.68f, beltMid.Y), new(0.08f, 0.6f), Palette.BeltRoller, SortLayers.Buildings, 9);
        // Order 15 lies above the balls at 14, so a ball disappears under the hatch at the end of
        // its ride.
        Make.Shape(scene, "Hatch", t, ShapeKind.RoundedRect, new(BeltEnd.X - 0.3f, beltMid.Y), new(0.9f, 0.9f), Palette.BeltHatch, SortLayers.Buildings, 15, 0.3f);
        // ToArray runs the query once. Left lazy, it would create new nodes each time it was read.
        // The array keeps the order of the waypoints.
        var drops = CartDropWaypoints.Select((p, i) => Make.Node(scene, "CarDrop" + i, t, new Vector3(p, 0)).Transform).ToArray();
        var beltBalls = Make.Node(scene, "BeltBalls", t).Transform;

        // The braces around capacity and stock add to lists that Clubhouse must already have
        // created; they do not assign new ones. The factory lambda keeps hold of the scene, so the
        // component can ask for balls later.
        return root.AddComponent(new Clubhouse
        {
            carDropPosition = drops,
            beltInitialPosition = Make.Node(scene, "BeltStart", t, new Vector3(BeltStart, 0)).Transform,
            beltFinalPosition = Make.Node(scene, "BeltEnd", t, new Vector3(BeltEnd, 0)).Transform,
            golfBallClubhouse = parent => BeltBall(scene, parent),
            golfBallClubhouseParent = beltBalls,
            stockCapacityText = { capacity },
            ballsInStockText = { stock },
            bucketBarScale = barFill.Transform,
            bucketEmpty = empty,
            bucketFull = full,
            bucketAnimator = animator,
        });
    }

    /// <summary>
    /// Each call makes a new ball with its own component, under the parent the caller passes.
    /// </summary>
    private static GolfBallClubhouse BeltBall(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "BeltBall", parent);
        Make.Shape(scene, "Ball", go.Transform, ShapeKind.Circle, Vector2.Zero, new(0.22f, 0.22f), Color.White, SortLayers.Buildings, 14).Outline = Palette.BeltBallOutline;
        return go.AddComponent(new GolfBallClubhouse());
    }
}
