using DrivingRange.Engine;

namespace DrivingRange.Engine.Tests;

/// <summary>The tween and the out-and-back built on it.</summary>
public class TweenTests
{
    [Fact]
    public void A_tween_hands_the_eased_value_each_step_and_ends_once_and_a_new_run_replaces_the_old()
    {
        var seen = new List<float>();
        int ended = 0, firstEnded = 0;
        var tween = new Tween();
        tween.Start(10f, 20f, 1f, seen.Add, Ease.Linear, () => firstEnded++);
        tween.Advance(0.25f);
        // Started again halfway: the first run's end never comes.
        tween.Start(0f, 1f, 0.5f, seen.Add, Ease.OutQuad, () => ended++);
        for (int i = 0; i < 4; i++) tween.Advance(0.25f);
        Assert.Equal([12.5f, 0.75f, 1f], seen);
        Assert.Equal((0, 1), (firstEnded, ended));
        Assert.False(tween.Running);
    }

    [Theory]
    [InlineData(2, false)] // still going out
    [InlineData(5, false)] // a quarter of the way back
    [InlineData(6, true)]  // half of the way back
    [InlineData(9, true)]  // over
    public void An_out_and_back_takes_a_new_start_only_late_in_its_way_back(int steps, bool taken)
    {
        var pulse = new OutAndBack();
        var phases = new List<string>();
        Assert.True(pulse.Start(0.5f, 0.5f, _ => phases.Add("out"), _ => phases.Add("back")));
        for (int i = 0; i < steps; i++) pulse.Advance(0.125f);
        Assert.Equal(taken, pulse.Start(0.5f, 0.5f, _ => { }, _ => { }));
        Assert.Equal(Math.Min(steps, 4), phases.Count(p => p == "out"));
        Assert.Equal(Math.Clamp(steps - 4, 0, 4), phases.Count(p => p == "back"));
    }
}
