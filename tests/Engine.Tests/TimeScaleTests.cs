/*
 * Runs a scene by hand-made ticks, sets the time scale to 0 and back, and checks which clocks
 * stop. One test follows a counting component and a delayed call, the other a pair of animators
 * that differ only in which clock they read.
 */
namespace DrivingRange.Engine.Tests;

/// <summary>Game time standing still (a paused game) while the frames and what runs on them go on.</summary>
public class TimeScaleTests
{
    private sealed class Timer : Component
    {
        public float Seconds;
        public int FixedSteps, Steps;
        protected override void Update() => Seconds += Time.DeltaTime;
        protected override void FixedUpdate() => FixedSteps++;
        public void Step() => Steps++;
    }

    [Fact]
    public void At_scale_zero_no_game_time_passes_no_fixed_step_runs_and_no_delayed_step_falls_due_but_the_unscaled_clock_goes_on()
    {
        var scene = TestKit.NewScene();
        var timer = scene.Create("t").AddComponent(new Timer());
        // Due at 0.5 s of game time: the tick of 0.25 s leaves half of the delay outstanding when
        // the scale drops to 0.
        timer.Invoke(nameof(Timer.Step), 0.5f);
        scene.Tick(0.25f);
        var before = (timer.Seconds, timer.FixedSteps, scene.Time.Now);

        scene.Time.Scale = 0f;
        for (int i = 0; i < 120; i++) scene.Tick(1f / 60f);
        Assert.Equal(before, (timer.Seconds, timer.FixedSteps, scene.Time.Now));
        Assert.Equal(0, timer.Steps);
        // 0.25 s before the pause plus 120 frames of 1/60 s make 2.25 s.
        TestKit.AssertNear(2.25f, (float)scene.Time.UnscaledNow, 1e-3f);
        TestKit.AssertNear(1f / 60f, scene.Time.UnscaledDeltaTime);

        scene.Time.Scale = 1f;
        // Game time goes from 0.25 to 0.55 s, past the 0.5 s mark.
        scene.Tick(0.3f);
        Assert.Equal(1, timer.Steps);
        TestKit.AssertNear(0.55f, timer.Seconds);
    }

    [Fact]
    public void An_animator_on_unscaled_time_plays_through_a_pause_and_one_on_game_time_waits()
    {
        var scene = TestKit.NewScene();
        var controller = new AnimatorController("c", "a");
        controller.Add(new AnimationState("a", 0.5f, next: "b"));
        controller.Add(new AnimationState("b", 1f, loop: true));
        var game = scene.Create("game").AddComponent(new Animator(controller));
        var ui = scene.Create("ui").AddComponent(new Animator(controller) { UnscaledTime = true });
        scene.Time.Scale = 0f;
        // 40 frames are about 0.67 s, longer than the 0.5 s of state a, so only the unscaled
        // animator moves on to b.
        for (int i = 0; i < 40; i++) scene.Tick(1f / 60f);
        Assert.Equal(("a", "b"), (game.StateName, ui.StateName));
    }
}
