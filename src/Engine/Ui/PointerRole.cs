namespace DrivingRange.Engine;

/// <summary>How a component takes part in the pointer's search of the interface.</summary>
internal enum PointerRole
{
    /// <summary>Not at all: changing it changes nothing the pointer finds.</summary>
    None,
    /// <summary>It says where or whether what lies under it is found, or what it tells there (a rectangle, an opacity, a hint).</summary>
    Shapes,
    /// <summary>It is found itself: it catches the pointer or scrolls what lies under it.</summary>
    Catches,
}
