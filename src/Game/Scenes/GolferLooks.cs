using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of one golfer look.</summary>
public sealed record GolferLook(Color Shirt, Color Trousers, Color Cap, Color Skin, Color Club);

/// <summary>Golfer looks by world: each world dresses its golfers differently.</summary>
public static class GolferLooks
{
    private static readonly Color SkinA = Color.Hex("#F2C8A0"), SkinB = Color.Hex("#C68B5E"), SkinC = Color.Hex("#8D5A3B");
    private static readonly Color Steel = Color.Hex("#D9DEE3");

    public static readonly GolferLook[][] ByWorld =
    [
        [
            new(Color.Hex("#E84A5F"), Color.Hex("#3B4A6B"), Color.Hex("#FFFFFF"), SkinA, Steel),
            new(Color.Hex("#3D8BFD"), Color.Hex("#EDE6D6"), Color.Hex("#1F3B73"), SkinB, Steel),
            new(Color.Hex("#FFD23F"), Color.Hex("#2F3E46"), Color.Hex("#E84A5F"), SkinC, Steel),
        ],
        [
            new(Color.Hex("#9B5DE5"), Color.Hex("#22223B"), Color.Hex("#F15BB5"), SkinA, Steel),
            new(Color.Hex("#00BBF9"), Color.Hex("#F8F9FA"), Color.Hex("#00F5D4"), SkinB, Steel),
        ],
        [
            new(Color.Hex("#F77F00"), Color.Hex("#003049"), Color.Hex("#FCBF49"), SkinB, Steel),
            new(Color.Hex("#2A9D8F"), Color.Hex("#264653"), Color.Hex("#E9C46A"), SkinC, Steel),
        ],
        [
            new(Color.Hex("#FFFFFF"), Color.Hex("#1B1B1E"), Color.Hex("#D62828"), SkinA, Color.Hex("#FFC93C")),
            new(Color.Hex("#1B1B1E"), Color.Hex("#F1FAEE"), Color.Hex("#FFC93C"), SkinC, Color.Hex("#FFC93C")),
        ],
    ];
}
