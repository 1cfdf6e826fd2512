using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of one golfer look; each world dresses its golfers in looks of its own.</summary>
public sealed record GolferLook(Color Shirt, Color Trousers, Color Cap, Color Skin, Color Club);
