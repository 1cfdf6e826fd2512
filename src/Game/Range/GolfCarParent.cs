using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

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
