namespace DrivingRange.Game.Services;

/// <summary>Settings of the game that come from outside the game's code and never change while it runs.</summary>
public sealed record GameSettings
{
    /// <summary>The store page the rate prompt opens.</summary>
    public string StoreListingUrl { get; init; } = "https://store.example.com/apps/driving-range";
}
