using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>What shows the range's bottleneck: the stock counter on the display, and the hint that the carts cannot keep up.</summary>
public static class BottleneckSceneData
{
    /// <summary>The stock counter's size (canvas units); it stands in for the board on the clubhouse while that is out of sight.</summary>
    public static readonly Vector2 CounterSize = new(150, 44);

    /// <summary>Balls lying at once that count as piled up, while the stock is below this share of its size.</summary>
    public const int PileUpBalls = 50;
    public const float LowStockShare = 0.5f;
    /// <summary>Seconds of play between two looks, the looks in a row it must last, and the seconds the hint stays.</summary>
    public const float CheckSeconds = 2f, ShowSeconds = 12f;
    public const int ChecksInARow = 3;

    public const string MoreCarts = "Balls pile up: another cart brings them in!";
    public const string FasterCarts = "Balls pile up: faster carts bring them in!";
}
