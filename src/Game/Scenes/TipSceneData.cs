using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>The first-time tips: what each says, where its banner and hands sit, and how they move.</summary>
public static class TipSceneData
{
    /// <summary>The hint of each tip, by number: click a golfer, click a cart, level up, a new world, boosters.</summary>
    public static readonly string[] Texts =
    [
        "Click a golfer to make them swing faster!",
        "Click a cart to give it a turbo boost!",
        "You can level up! Press LEVEL UP for your reward.",
        "A new course is within reach: open the worlds!",
        "Your dollars buy a booster: open the BOOST shop!",
    ];

    /// <summary>Seconds after the golfer tip before the cart tip shows.</summary>
    public const float SecondTipDelay = 8f;

    /// <summary>The banner (canvas units): its widest size, and the room kept under the level-up button and its hand.</summary>
    public const float BannerWidth = 520f, BannerHeight = 58f, BannerBelowLevelUp = 72f;
    /// <summary>The banner in two lines, where it must be narrow: its height, and the narrowest it gets (each hint's half still fits).</summary>
    public const float BannerTwoLineHeight = 66f, BannerNarrowestWidth = 340f;
    /// <summary>The hint's size of type.</summary>
    public const float FontSize = 21f;

    /// <summary>An interface hand: its size, and how far and how fast it taps.</summary>
    public static readonly Vector2 UiHandSize = new(54, 54);
    public const float UiHandTap = 10f, HandPeriod = 0.8f;

    /// <summary>A world hand: the fingertip over a golfer's head and over a cart's middle, and the tap (world units).</summary>
    public static readonly Vector2 GolferHandTip = new(0.02f, 0.72f), CartHandTip = new(0f, 0.5f);
    public const float WorldHandTap = 0.18f, WorldHandScale = 1.25f;
}
