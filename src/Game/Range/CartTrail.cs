using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// Tyre marks behind a cart: a short row of fading dots, laid while the view is still and the cart in it (a faded dot is
/// hidden).
/// </summary>
public sealed class CartTrail : Component
{
    public const float Interval = 0.07f;
    /// <summary>World units beyond the view's edges in which a cart still lays marks (they reach that far behind it).</summary>
    public const float OffViewMargin = 1.5f;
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
            if (Dots[i].Alpha > 0f)
            {
                Dots[i].Alpha = MathF.Max(0f, Dots[i].Alpha - Time.DeltaTime * 1.4f);
                if (Dots[i].Alpha == 0f) Dots[i].GameObject.SetActive(false);
            }
        since += Time.DeltaTime;
        if (!car.carTrailsAdded || scrolling || since < Interval || Dots.Length == 0) return;
        if (!car.moving && !car.movingToDropPosition) return;
        // Marks nobody sees are not laid: a cart out of the view leaves none (a mark lasts about half a second).
        var at = car.Transform.Position;
        var (left, bottom, right, top) = Scene.Camera.VisibleBounds;
        if (at.X < left - OffViewMargin || at.X > right + OffViewMargin || at.Y < bottom - OffViewMargin || at.Y > top + OffViewMargin) return;
        since = 0f;
        var d = Dots[next];
        next = (next + 1) % Dots.Length;
        d.Transform.Position = car.Transform.TransformPoint(new Vector3(-0.45f, 0f, 0f)) with { Z = 0 };
        d.Transform.Rotation = car.Transform.Rotation;
        d.Alpha = 0.8f;
        d.GameObject.SetActive(true);
    }

    private void Clear()
    {
        foreach (var d in Dots)
        {
            d.Alpha = 0f;
            d.GameObject.SetActive(false);
        }
    }
}
