using System.Globalization;

namespace DrivingRange.App;

/// <summary>Managed bytes allocated and gen-0 collections on this thread from a starting frame on, per frame.</summary>
public sealed class AllocationCount
{
    private long bytesAtStart = -1;
    private int collectionsAtStart;
    private long frames;

    public bool Started => bytesAtStart >= 0;

    public void Start()
    {
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        collectionsAtStart = GC.CollectionCount(0);
        frames = 0;
    }

    /// <summary>Counts one frame, once started.</summary>
    public void Frame()
    {
        if (Started) frames++;
    }

    public double BytesPerFrame => Started && frames > 0 ? (GC.GetAllocatedBytesForCurrentThread() - bytesAtStart) / (double)frames : double.NaN;
    public int Collections => Started ? GC.CollectionCount(0) - collectionsAtStart : 0;

    /// <summary>", 38 managed bytes a frame and 1 gen-0 collections {when}", or nothing when no frame was counted.</summary>
    public string Describe(string when) => Started && frames > 0
        ? string.Create(CultureInfo.InvariantCulture, $", {BytesPerFrame:F0} managed bytes a frame and {Collections} gen-0 collections {when}")
        : "";
}
