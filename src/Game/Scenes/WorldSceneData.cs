using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The worlds (courses), one record each, in the order they open. A world opens at the level where its golfer
/// places start (20, 40, 60) once the previous world holds its price: at level 20 world 0 earns a few thousand coins
/// a second and a level asks about 5 million, so 10 million is a couple of levels of saving; the later worlds ask
/// more. The places' level needs rise within a world as in the first one, from the level the world opens at.
/// </summary>
public static class WorldSceneData
{
    // The targets grow a little the further out they lie (declared before the worlds, which use them).
    private static readonly Vector2 Small = new(1.3f, 0.8f), Middle = new(1.4f, 0.9f), Large = new(1.5f, 0.95f);

    public static readonly IReadOnlyList<WorldDefinition> Worlds =
    [
        new("Green Meadows", "Where it all began", LevelNeeded: 0, Price: 0f,
            new(Palette.Sky, Palette.SkyHigh, Palette.Cloud, Palette.Hills, Palette.TreeDark, Palette.TreeLight, Palette.Rough,
                Palette.FairwayA, Palette.FairwayB, Palette.Fringe, Palette.TeeDeck, Palette.TeeDeckEdge, Palette.Path, Palette.PathEdge,
                Palette.Roof, Palette.RoofDark, Color.Hex("#4FA556"), Palette.SwatchSun),
            [
                new(Palette.ShirtRed, Palette.TrousersNavy, Palette.CapWhite, Palette.SkinLight, Palette.ClubSteel),
                new(Palette.ShirtBlue, Palette.TrousersCream, Palette.CapNavy, Palette.SkinMedium, Palette.ClubSteel),
                new(Palette.ShirtYellow, Palette.TrousersSlate, Palette.CapRed, Palette.SkinDark, Palette.ClubSteel),
            ],
            WorldSceneryBuilder.Meadow,
            PlaceLevels: [0, 0, 2, 4, 6, 9, 12, 16, 20, 25],
            Holes: [new(5.5f, 5.0f), new(17.5f, 10.5f), new(9.5f, 17.0f)],
            Targets: [new(new(8.5f, 1.8f), Small, 1), new(new(20.5f, 4.5f), Small, 4), new(new(13.5f, 8.0f), Middle, 6), new(new(24.0f, 12.5f), Large, 8)]),
        new("Desert Canyon", "Hot sand, long drives", LevelNeeded: 20, Price: 10_000_000f,
            new(Color.Hex("#F9D29B"), Color.Hex("#F4A85E"), Color.Hex("#FFF4E0DD"), Color.Hex("#C97B46"), Color.Hex("#5E8C3A"), Color.Hex("#7AA24A"),
                Color.Hex("#D9905A"), Color.Hex("#B9C56C"), Color.Hex("#AEBB61"), Color.Hex("#C8A25E"), Color.Hex("#F0D9AE"), Color.Hex("#D2B888"),
                Color.Hex("#E8C99A"), Color.Hex("#C9A774"), Color.Hex("#2F8F8A"), Color.Hex("#22706C"), Color.Hex("#D9905A"), Palette.SwatchSun),
            [
                new(Palette.ShirtPurple, Palette.TrousersMidnight, Palette.CapPink, Palette.SkinLight, Palette.ClubSteel),
                new(Palette.ShirtCyan, Palette.TrousersWhite, Palette.CapMint, Palette.SkinMedium, Palette.ClubSteel),
            ],
            WorldSceneryBuilder.Desert,
            PlaceLevels: [0, 20, 22, 24, 27, 30, 33, 36, 40, 45],
            Holes: [new(12.5f, 4.5f), new(4.5f, 11.0f), new(20.5f, 15.5f), new(13.0f, 21.0f)],
            Targets: [new(new(6.5f, 2.2f), Small, 1), new(new(18.0f, 5.5f), Small, 4), new(new(11.0f, 9.0f), Middle, 6), new(new(25.0f, 13.0f), Large, 8)]),
        new("Snowy Peaks", "Crisp air, white greens", LevelNeeded: 40, Price: 25_000_000f,
            new(Color.Hex("#D6EAF8"), Color.Hex("#A9CDEE"), Color.Hex("#FFFFFFEE"), Color.Hex("#E3EEF6"), Color.Hex("#2C5E50"), Color.Hex("#3A7564"),
                Color.Hex("#EEF4FA"), Color.Hex("#8FD1B0"), Color.Hex("#84C7A5"), Color.Hex("#D3E6EE"), Color.Hex("#D8C3A0"), Color.Hex("#B9A27E"),
                Color.Hex("#BFCCD8"), Color.Hex("#A3B3C2"), Color.Hex("#3F6FA8"), Color.Hex("#2F5686"), Color.Hex("#DDEBF5"), Palette.SwatchSun),
            [
                new(Palette.ShirtOrange, Palette.TrousersDeepBlue, Palette.CapAmber, Palette.SkinMedium, Palette.ClubSteel),
                new(Palette.ShirtTeal, Palette.TrousersDarkTeal, Palette.CapSand, Palette.SkinDark, Palette.ClubSteel),
            ],
            WorldSceneryBuilder.Snow,
            PlaceLevels: [0, 40, 42, 45, 48, 51, 54, 58, 62, 66],
            Holes: [new(8.0f, 5.5f), new(22.0f, 9.0f), new(14.0f, 14.5f), new(5.0f, 20.0f)],
            Targets: [new(new(14.5f, 2.0f), Small, 1), new(new(4.5f, 6.0f), Small, 4), new(new(23.0f, 8.5f), Middle, 6), new(new(9.5f, 12.0f), Large, 8)]),
        new("Sunset Isle", "Palms and golden skies", LevelNeeded: 60, Price: 60_000_000f,
            new(Color.Hex("#FFB38A"), Color.Hex("#B872B5"), Color.Hex("#FFE1D6DD"), Color.Hex("#3E8E9E"), Color.Hex("#2E8A5A"), Color.Hex("#3FA36B"),
                Color.Hex("#F2E2B6"), Color.Hex("#45C486"), Color.Hex("#3BB87B"), Color.Hex("#E5D29F"), Color.Hex("#C99A63"), Color.Hex("#A77B4A"),
                Color.Hex("#B98553"), Color.Hex("#946538"), Color.Hex("#8E4FA8"), Color.Hex("#6F3A86"), Color.Hex("#F2E2B6"), Palette.SwatchSettingSun),
            [
                new(Palette.ShirtWhite, Palette.TrousersBlack, Palette.CapCrimson, Palette.SkinLight, Palette.ClubGold),
                new(Palette.ShirtBlack, Palette.TrousersSnow, Palette.CapGold, Palette.SkinDark, Palette.ClubGold),
            ],
            WorldSceneryBuilder.Island,
            PlaceLevels: [0, 60, 63, 66, 69, 72, 76, 80, 85, 90],
            Holes: [new(16.0f, 5.0f), new(6.5f, 9.5f), new(24.5f, 13.0f), new(15.0f, 19.5f), new(8.0f, 22.5f)],
            Targets: [new(new(10.5f, 2.5f), Small, 1), new(new(22.5f, 5.0f), Small, 4), new(new(16.0f, 9.5f), Middle, 6), new(new(5.0f, 13.5f), Large, 8)]),
    ];
}

/// <summary>
/// One world (course): its name and line in the world list, the level and the previous world's balance that open it,
/// its colours, its golfers' looks and its decorations, and the tables of its range: the level each golfer place needs
/// before it can be bought, its holes (near to far) and its targets in the order the targets upgrade opens them.
/// </summary>
public sealed record WorldDefinition(
    string Name, string Blurb, int LevelNeeded, float Price, WorldLook Look, GolferLook[] GolferLooks, WorldDecoration Decoration,
    int[] PlaceLevels, Vector2[] Holes, TargetSpot[] Targets);

/// <summary>A target: its centre, half its size, and the golfer places that must be bought before balls aim at it.</summary>
public sealed record TargetSpot(Vector2 Center, Vector2 HalfSize, int MinGolfers);

/// <summary>Builds the decoration of a world at one spot of its rows (the index tells the spots apart).</summary>
public delegate void WorldDecoration(Scene scene, Transform node, int index);

/// <summary>The colours of one world's range, and of its pictures in the interface (its swatch and the sun over it).</summary>
public sealed record WorldLook(
    Color Sky, Color SkyHigh, Color Cloud, Color Hills, Color TreeDark, Color TreeLight, Color Rough,
    Color FairwayA, Color FairwayB, Color Fringe, Color TeeDeck, Color TeeDeckEdge, Color Path, Color PathEdge,
    Color Roof, Color RoofDark, Color Swatch, Color Sun);
