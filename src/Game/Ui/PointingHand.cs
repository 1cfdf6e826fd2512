using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// A pointing hand that taps toward what it points at: it moves along its direction and back, quickly in,
/// slowly out. Works on an interface element (its anchored position) or on an object of the world, where it
/// stays upright at its offset from its parent however the parent turns (a cart does).
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>Where the finger points (interface units down the screen are +y; world units up are +y).</summary>
    public Vector2 Direction = new(0, -1);
    public float Distance = 10f, Period = 0.8f;

    private UiRect? rect;
    private Vector2 home;
    private float t;
    private (Vector2 Min, Vector2 Max)? shapesBox;

    /// <summary>
    /// The box that holds a world hand's shapes, in the hand's own units: its shapes are its children and never move
    /// on it, so it is measured once.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ShapesBox => shapesBox ??= MeasureShapes();

    private (Vector2 Min, Vector2 Max) MeasureShapes()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var shapes = new List<Shape>();
        GameObject.GetComponentsInChildren(shapes);
        foreach (var s in shapes)
        {
            var c = s.Transform.LocalPosition.XY();
            var scale = s.Transform.LocalScale;
            var half = new Vector2(s.Size.X * MathF.Abs(scale.X), s.Size.Y * MathF.Abs(scale.Y)) / 2f;
            min = Vector2.Min(min, c - half);
            max = Vector2.Max(max, c + half);
        }
        return (min, max);
    }

    protected override void Start()
    {
        rect = GetComponent<UiRect>();
        home = rect?.AnchoredPosition ?? new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
    }

    /// <summary>Where the hand rests between taps (an interface hand that follows an element it is not a child of).</summary>
    public void MoveHome(Vector2 at)
    {
        home = at;
        if (GetComponent<UiRect>() is { } r) r.AnchoredPosition = at;
    }

    protected override void Update()
    {
        t = (t + Time.UnscaledDeltaTime / Period) % 1f;
        // A sharp push toward the target over the first third, an easy return over the rest.
        float push = t < 0.3f ? MathF.Sin(t / 0.3f * MathF.PI / 2f) : MathF.Cos((t - 0.3f) / 0.7f * MathF.PI / 2f);
        var at = home + Direction * (Distance * push);
        if (rect is not null) rect.AnchoredPosition = at;
        else if (Transform.Parent is { } parent)
        {
            Transform.Position = parent.Position + new Vector3(at, 0f);
            Transform.Rotation = 0f;
        }
    }
}
