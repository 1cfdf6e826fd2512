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

    [Fact]
    public void Only_a_flush_that_wrote_the_changes_shows_the_tick()
    {
        using var folder = new DrivingRange.Tests.Support.TempFolder();
        using var store = Platform.Save.SqliteSaveStore.Open(folder.File("save.db"), _ => { });
        var tick = new SaveTick();
        tick.Flush(store, 10);
        Assert.Equal(0f, tick.Alpha(10));
        store.setInt("level", 3);
        tick.Flush(store, 10);
        Assert.Equal(1f, tick.Alpha(10));
        Assert.False(store.IsDirty);
        // Within the second after a flush nothing is written, so the tick fades on.
        store.setInt("level", 4);
        tick.Flush(store, 10.8);
        Assert.True(store.IsDirty);
        Assert.True(tick.Alpha(10.8) < 1f);
        tick.Flush(store, 11.1);
        Assert.Equal(1f, tick.Alpha(11.1));
    }
}
