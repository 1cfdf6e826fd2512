namespace DrivingRange.App.Tests.Window;

/// <summary>The save tick: full just after a flush, fading, gone after a second or so; never before the first flush.</summary>
public sealed class SaveTickTests
{
    [Theory]
    [InlineData(0.0, 1f)]
    [InlineData(0.3, 1f)]
    [InlineData(0.75, 0.5f)]
    [InlineData(1.2, 0f)]
    [InlineData(5.0, 0f)]
    [InlineData(-0.1, 0f)]
    public void The_tick_fades_after_a_flush(double sinceFlush, float alpha)
    {
        var tick = new SaveTick();
        Assert.Equal(0f, tick.Alpha(100));
        tick.Flushed(100);
        Assert.Equal(alpha, tick.Alpha(100 + sinceFlush), 3);
    }
}
