namespace DrivingRange.Game.Incentives;

/// <summary>
/// The booster items: each kind starts one running slot for a number of minutes. Slot 0 is the video booster's;
/// kinds 0 and 1 run slot 1, kind 2 slot 2, kinds 3 and 4 share slot 3, kind 5 runs slot 4.
/// </summary>
public static class BoosterKinds
{
    public const int Count = 6, Slots = 5, VideoSlot = 0;

    private static readonly int[] slotOf = [1, 1, 2, 3, 3, 4];
    private static readonly int[] minutesOf = [30, 180, 1440, 5, 30, 5];

    /// <summary>The slot a kind runs; any other kind number runs slot 1.</summary>
    public static int SlotOf(int kind) => kind is >= 1 and < Count ? slotOf[kind] : 1;

    /// <summary>The minutes a kind runs; any other kind number runs 30.</summary>
    public static int MinutesOf(int kind) => kind is >= 1 and < Count ? minutesOf[kind] : 30;
}
