using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The four worlds. A world opens at the level where its golfer places start (20, 40, 60) once the
/// previous world holds its price: at level 20 world 0 earns a few thousand coins a second and a level
/// asks about 5 million, so 10 million is a couple of levels of saving; the later worlds ask more.
/// </summary>
public static class WorldSceneData
{
    public static readonly int[] LevelNeeded = [0, 20, 40, 60];
    public static readonly float[] Price = [0f, 10_000_000f, 25_000_000f, 60_000_000f];
    public static readonly string[] Names = ["Green Meadows", "Desert Canyon", "Snowy Peaks", "Sunset Isle"];
    public static readonly string[] Blurbs = ["Where it all began", "Hot sand, long drives", "Crisp air, white greens", "Palms and golden skies"];

    /// <summary>Each world's range colours: meadow greens, desert terracotta, snow, and a sandy island at sunset.</summary>
    public static readonly WorldLook[] Looks =
    [
        new(Palette.Sky, Palette.SkyHigh, Palette.Cloud, Palette.Hills, Palette.TreeDark, Palette.TreeLight, Palette.Rough,
            Palette.FairwayA, Palette.FairwayB, Palette.Fringe, Palette.TeeDeck, Palette.TeeDeckEdge, Palette.Path, Palette.PathEdge,
            Palette.Roof, Palette.RoofDark, Color.Hex("#4FA556")),
        new(Color.Hex("#F9D29B"), Color.Hex("#F4A85E"), Color.Hex("#FFF4E0DD"), Color.Hex("#C97B46"), Color.Hex("#5E8C3A"), Color.Hex("#7AA24A"),
            Color.Hex("#D9905A"), Color.Hex("#B9C56C"), Color.Hex("#AEBB61"), Color.Hex("#C8A25E"), Color.Hex("#F0D9AE"), Color.Hex("#D2B888"),
            Color.Hex("#E8C99A"), Color.Hex("#C9A774"), Color.Hex("#2F8F8A"), Color.Hex("#22706C"), Color.Hex("#D9905A")),
        new(Color.Hex("#D6EAF8"), Color.Hex("#A9CDEE"), Color.Hex("#FFFFFFEE"), Color.Hex("#E3EEF6"), Color.Hex("#2C5E50"), Color.Hex("#3A7564"),
            Color.Hex("#EEF4FA"), Color.Hex("#8FD1B0"), Color.Hex("#84C7A5"), Color.Hex("#D3E6EE"), Color.Hex("#D8C3A0"), Color.Hex("#B9A27E"),
            Color.Hex("#BFCCD8"), Color.Hex("#A3B3C2"), Color.Hex("#3F6FA8"), Color.Hex("#2F5686"), Color.Hex("#DDEBF5")),
        new(Color.Hex("#FFB38A"), Color.Hex("#B872B5"), Color.Hex("#FFE1D6DD"), Color.Hex("#3E8E9E"), Color.Hex("#2E8A5A"), Color.Hex("#3FA36B"),
            Color.Hex("#F2E2B6"), Color.Hex("#45C486"), Color.Hex("#3BB87B"), Color.Hex("#E5D29F"), Color.Hex("#C99A63"), Color.Hex("#A77B4A"),
            Color.Hex("#B98553"), Color.Hex("#946538"), Color.Hex("#8E4FA8"), Color.Hex("#6F3A86"), Color.Hex("#F2E2B6")),
    ];
}

/// <summary>The colours of one world's range.</summary>
public sealed record WorldLook(
    Color Sky, Color SkyHigh, Color Cloud, Color Hills, Color TreeDark, Color TreeLight, Color Rough,
    Color FairwayA, Color FairwayB, Color Fringe, Color TeeDeck, Color TeeDeckEdge, Color Path, Color PathEdge,
    Color Roof, Color RoofDark, Color Swatch);
