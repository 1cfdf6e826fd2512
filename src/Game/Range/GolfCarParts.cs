using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A trigger zone of a cart: the pick-up zone at its front, or (with <see cref="carCollision"/>) its body,
/// which only sorts two carts that meet so the nearer one is drawn in front.
/// </summary>
public sealed class GolfCarCollider : Component
{
    public GolfCar golfCar = null!;
    public List<Transform> rollerAnim = new();
    public Transform rollerParent = null!;
    public bool carCollision;
    public GolfCarParent golfCarParent = null!;

    protected override void OnTriggerEnter(TriggerVolume own, TriggerVolume other)
    {
        if (!carCollision && other.Tag == "GolfBall")
        {
            var ball = other.GameObject.GetComponent<GolfBall>();
            if (ball is null) return;
            ball.rollerPositions = rollerAnim;
            ball.rollerParent = rollerParent;
            golfCar.ballEnterCollider(ball);
        }
        else if (carCollision && other.Tag == "GolfCar")
        {
            var otherCollider = other.GameObject.GetComponent<GolfCarCollider>();
            if (otherCollider is null || otherCollider.golfCarParent == golfCarParent) return;
            if (golfCar.Transform.Position.Y > otherCollider.golfCar.Transform.Position.Y)
            {
                otherCollider.golfCarParent.SetDepth(-50f);
                golfCarParent.SetDepth(0f);
            }
        }
    }
}

/// <summary>The root of one cart object; its depth decides which of two meeting carts is drawn in front.</summary>
public sealed class GolfCarParent : Component
{
    public GolfCar golfCar = null!;
    public List<Shape> Shapes = new();
    private readonly List<int> baseOrder = new();

    protected override void Awake()
    {
        foreach (var s in Shapes) baseOrder.Add(s.Order);
    }

    /// <summary>Depth −50 brings the cart in front of one at depth 0.</summary>
    public void SetDepth(float z)
    {
        Transform.LocalPosition = Transform.LocalPosition with { Z = z };
        int lift = z < 0 ? 50 : 0;
        for (int i = 0; i < Shapes.Count && i < baseOrder.Count; i++) Shapes[i].Order = baseOrder[i] + lift;
    }
}

/// <summary>The squash of a cart when it picks up a ball or is tapped.</summary>
public sealed class GolfCarAnimator : Component
{
    public GolfCar golfCar = null!;
    public Transform golfScale = null!;
    public bool scaleDown, scaleUp;
    public float timer, timeDown = 0.1f, timeUp = 0.3f;
    public float initialScaleX = 1f, initialScaleY = 1f, finalScaleX = 1f, finalScaleY = 1.3f;
    public float scaleSave = 1f;

    public void pickCoin()
    {
        if (scaleDown) return;
        if (scaleUp && timer / timeUp < 0.4f) return;
        timer = 0f;
        scaleDown = true;
        scaleUp = false;
        initialScaleY = golfScale.LocalScale.Y;
        finalScaleY = 1.3f;
    }

    /// <summary>A tap: the squash, then the turbo.</summary>
    public void tapCar()
    {
        pickCoin();
        golfCar.speedUpCar();
    }

    protected override void FixedUpdate()
    {
        if (!scaleDown && !scaleUp) return;
        timer += Time.DeltaTime;
        if (scaleDown)
        {
            Set(float.Lerp(initialScaleY, finalScaleY, Math.Clamp(timer / timeDown, 0f, 1f)));
            if (timer >= timeDown) { scaleDown = false; scaleUp = true; timer = 0f; }
        }
        else
        {
            Set(float.Lerp(finalScaleY, scaleSave, Math.Clamp(timer / timeUp, 0f, 1f)));
            if (timer >= timeUp) { scaleUp = false; timer = 0f; }
        }
    }

    private void Set(float y) => golfScale.LocalScale = new Vector3(1f, y, 1f);
}

/// <summary>Tyre marks behind a cart: a short row of fading dots, laid while the view is still.</summary>
public sealed class CartTrail : Component
{
    public const float Interval = 0.07f;
    public GolfCar car = null!;
    public Shape[] Dots = [];
    private int next;
    private float since;

    protected override void Update()
    {
        var manager = GolfCarManager.Instance;
        bool scrolling = manager?.scrolling == true;
        if (manager?.clearScrolling == true) Clear();
        for (int i = 0; i < Dots.Length; i++)
            if (Dots[i].Alpha > 0f) Dots[i].Alpha = MathF.Max(0f, Dots[i].Alpha - Time.DeltaTime * 1.4f);
        since += Time.DeltaTime;
        if (!car.carTrailsAdded || scrolling || since < Interval || Dots.Length == 0) return;
        if (!car.moving && !car.movingToDropPosition) return;
        since = 0f;
        var d = Dots[next];
        next = (next + 1) % Dots.Length;
        d.Transform.Position = car.Transform.TransformPoint(new Vector3(-0.45f, 0f, 0f)) with { Z = 0 };
        d.Transform.Rotation = car.Transform.Rotation;
        d.Alpha = 0.8f;
    }

    private void Clear()
    {
        foreach (var d in Dots) d.Alpha = 0f;
    }
}
