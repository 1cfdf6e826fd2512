namespace DrivingRange.Engine;

/// <summary>
/// Where a component stands in one of the scene's update lists: in it and called; resting in its place, not
/// called, until something wakes it; noticed as disabled or inactive and leaving at the end of the frame; or out
/// of it until it is enabled or its object is shown again.
/// </summary>
internal enum Sleep : byte { Awake, Resting, Leaving, Asleep }
