/*
 * Holds a fixed table of the colour sets that golfers can wear, grouped by world and created once
 * when the class is first used.
 */
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of one golfer look.</summary>
public sealed record GolferLook(Color Shirt, Color Trousers, Color Cap, Color Skin, Color Club);

/// <summary>Golfer looks by world: each world dresses its golfers differently.</summary>
public static class GolferLooks
{
    /// <summary>
    /// The first index is the world and the second a look within it. The rows differ in length
    /// (three looks, then two in each of the others), so take the bound from the row: ByWorld[0][2]
    /// exists, while ByWorld[1][2] throws. The arguments go by position and are all colours, so two
    /// swapped ones still compile.
    /// </summary>
    public static readonly GolferLook[][] ByWorld =
    [
        [
            new(Palette.ShirtRed, Palette.TrousersNavy, Palette.CapWhite, Palette.SkinLight, Palette.ClubSteel),
            new(Palette.ShirtBlue, Palette.TrousersCream, Palette.CapNavy, Palette.SkinMedium, Palette.ClubSteel),
            new(Palette.ShirtYellow, Palette.TrousersSlate, Palette.CapRed, Palette.SkinDark, Palette.ClubSteel),
        ],
        [
            new(Palette.ShirtPurple, Palette.TrousersMidnight, Palette.CapPink, Palette.SkinLight, Palette.ClubSteel),
            new(Palette.ShirtCyan, Palette.TrousersWhite, Palette.CapMint, Palette.SkinMedium, Palette.ClubSteel),
        ],
        [
            new(Palette.ShirtOrange, Palette.TrousersDeepBlue, Palette.CapAmber, Palette.SkinMedium, Palette.ClubSteel),
            new(Palette.ShirtTeal, Palette.TrousersDarkTeal, Palette.CapSand, Palette.SkinDark, Palette.ClubSteel),
        ],
        [
            new(Palette.ShirtWhite, Palette.TrousersBlack, Palette.CapCrimson, Palette.SkinLight, Palette.ClubGold),
            new(Palette.ShirtBlack, Palette.TrousersSnow, Palette.CapGold, Palette.SkinDark, Palette.ClubGold),
        ],
    ];
}
