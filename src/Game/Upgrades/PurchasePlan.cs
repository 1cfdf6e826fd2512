namespace DrivingRange.Game.Upgrades;

/// <summary>What a buy button buys now: how many levels, what they cost together, and whether the balance pays them.</summary>
public readonly record struct PurchasePlan(int Levels, float Price, bool Affordable);
