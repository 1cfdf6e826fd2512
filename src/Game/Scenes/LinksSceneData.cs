namespace DrivingRange.Game.Scenes;

/// <summary>Addresses the game links out to. They are configuration: change them here, not in the code that opens them.</summary>
public static class LinksSceneData
{
    public static string StoreListing = "https://store.example.com/apps/driving-range";
}
