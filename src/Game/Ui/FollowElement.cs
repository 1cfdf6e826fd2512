using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Keeps a pointing hand that is not a child of its element (it is drawn over the element's panel) under the
/// element's middle, wherever the layout puts the element, while the hand shows.
/// </summary>
public sealed class FollowElement : Component
{
    public UiRect target = null!;
    /// <summary>Canvas units between the element's lower edge and the hand.</summary>
    public float below;

    private PointingHand? hand;
    private Vector2 placed = new(float.NaN, float.NaN);

    protected override void Update()
    {
        var r = target.GetRect();
        var at = new Vector2(r.Center.X, r.Bottom + below);
        if (at == placed) return;
        placed = at;
        (hand ??= GetComponent<PointingHand>())?.MoveHome(at);
    }
}
