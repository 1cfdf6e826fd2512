/*
 * Checks delayed calls made by operation name: when they run, in what order, and how they are
 * cancelled or dropped. Components queue steps with Invoke, and ticking the scene advances the
 * clock and runs what has fallen due. The steps write into lists or counters, which the tests
 * compare with the expected order. The queue is shared by the components of a scene, so its count
 * must return to zero once steps have run, been cancelled or lost their component.
 */
namespace DrivingRange.Engine.Tests;

public class SchedulerTests
{
    /// <summary>A component with a few operations that record when they ran.</summary>
    private sealed class Steps : Component
    {
        public readonly List<string> Ran = new();
        /// <summary>
        /// Lets a test run its own code from within a step, through Chain.
        /// </summary>
        public Action? Inside;
        public int Repeats;

        public void A() => Ran.Add("a");
        public void B() => Ran.Add("b");
        public void C() => Ran.Add("c");
        /// <summary>
        /// Being private, it is reached from the tests by its name as a string, which shows that
        /// Invoke also finds non-public operations.
        /// </summary>
        private void Hidden() => Ran.Add("hidden");
        public void Chain() { Ran.Add("chain"); Inside?.Invoke(); }
        public void Again()
        {
            Ran.Add("again");
            // The limit ends the chain if steps without delay were ever run within the same frame:
            // the test would then fail on its count instead of looping forever.
            if (++Repeats < 1000) Invoke(nameof(Again), 0f);
        }
    }

    /// <summary>Operations declared on a base type: a private one and one the derived type overrides.</summary>
    private class BaseSteps : Component
    {
        public readonly List<string> Ran = new();
        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so finding
        /// this one from DerivedSteps takes a search of the base type as well.
        /// </summary>
        private void Inherited() => Ran.Add("inherited");
        protected virtual void Turn() => Ran.Add("base turn");
    }

    private sealed class DerivedSteps : BaseSteps
    {
        protected override void Turn() => Ran.Add("derived turn");
        /// <summary>
        /// Returns a value, so it does not have the plain void shape of the other operations.
        /// </summary>
        public int Count() { Ran.Add("count"); return Ran.Count; }
        public void Fail() => throw new InvalidOperationException("failed step");
    }

    /// <summary>
    /// xUnit creates the class anew for each test case, so the clock and the queue start fresh.
    /// </summary>
    private readonly Scene scene = TestKit.NewScene();

    private Steps NewSteps(string name = "s") => scene.Create(name).AddComponent(new Steps());

    /// <summary>Runs frames of 0.01 s until the scene clock reaches <paramref name="seconds"/>.</summary>
    private void RunUntil(double seconds)
    {
        while (scene.Time.Now < seconds - 1e-6) scene.Tick(0.01f);
    }

    [Fact]
    public void Steps_run_in_order_of_due_time_with_ties_in_scheduling_order()
    {
        var s = NewSteps();
        s.Invoke(nameof(Steps.C), 0.3f);
        // B is queued before A with the same delay, so the tie must give b and then a, not the
        // order of the names.
        s.Invoke(nameof(Steps.B), 0.1f);
        s.Invoke(nameof(Steps.A), 0.1f);
        s.Invoke("Hidden", 0.05f);
        RunUntil(0.04);
        Assert.Empty(s.Ran);
        RunUntil(0.5);
        Assert.Equal(new[] { "hidden", "b", "a", "c" }, s.Ran);
    }

    [Fact]
    public void Steps_of_different_components_share_one_timeline()
    {
        var x = NewSteps("x");
        var y = NewSteps("y");
        x.Invoke(nameof(Steps.A), 0.2f);
        y.Invoke(nameof(Steps.A), 0.1f);
        // Queued after the step x made first but due sooner, so x runs b before a, with y's step
        // on the same timeline.
        x.Invoke(nameof(Steps.B), 0.1f);
        RunUntil(0.3);
        Assert.Equal(new[] { "b", "a" }, x.Ran);
        Assert.Equal(new[] { "a" }, y.Ran);
    }

    [Fact]
    public void A_step_runs_in_the_frame_its_time_is_reached_not_before()
    {
        var s = NewSteps();
        // Moves the clock off zero, to show that a delay counts from the time of the Invoke call:
        // 0.1 + 0.25 = 0.35.
        scene.Tick(0.1f);
        s.Invoke(nameof(Steps.A), 0.25f);       // due at 0.35
        scene.Tick(0.2f);           // 0.3
        Assert.Empty(s.Ran);
        Assert.True(s.IsInvoking(nameof(Steps.A)));
        scene.Tick(0.05f);          // 0.35
        Assert.Equal(new[] { "a" }, s.Ran);
        Assert.False(s.IsInvoking(nameof(Steps.A)));
    }

    [Fact]
    public void Cancel_by_name_leaves_the_others_and_cancel_all_drops_every_step_of_that_component()
    {
        var s = NewSteps("s");
        var other = NewSteps("other");
        s.Invoke(nameof(Steps.A), 0.1f);
        s.Invoke(nameof(Steps.A), 0.2f);
        s.Invoke(nameof(Steps.B), 0.1f);
        other.Invoke(nameof(Steps.A), 0.1f);

        // Two steps of this name are waiting, and the one call must drop both.
        s.CancelInvoke(nameof(Steps.A));
        Assert.False(s.IsInvoking(nameof(Steps.A)));
        Assert.True(s.IsInvoking(nameof(Steps.B)));
        RunUntil(0.3);
        Assert.Equal(new[] { "b" }, s.Ran);

        // A cancelled name can be queued again, and the second round tests cancelling without a
        // name. The list of s stays at the single b from the first round.
        s.Invoke(nameof(Steps.A), 0.1f);
        s.Invoke(nameof(Steps.B), 0.1f);
        other.Invoke(nameof(Steps.B), 0.1f);
        s.CancelInvoke();
        Assert.False(s.IsInvoking(nameof(Steps.A)) || s.IsInvoking(nameof(Steps.B)));
        RunUntil(0.6);
        Assert.Equal(new[] { "b" }, s.Ran);
        Assert.Equal(new[] { "a", "b" }, other.Ran);
    }

    /// <summary>Writes "id.op" into a log shared by many components.</summary>
    private sealed class Logged(int id, List<string> log) : Component
    {
        public void A() => log.Add($"{id}.a");
        public void B() => log.Add($"{id}.b");
    }

    [Fact]
    public void Many_steps_with_ties_and_cancellations_run_exactly_in_due_then_scheduling_order()
    {
        var log = new List<string>();
        // The fixed seed gives the same delays for the same runtime, so a failure can be repeated.
        var rnd = new Random(3);
        var parts = Enumerable.Range(0, 120).Select(i => scene.Create("p" + i).AddComponent(new Logged(i, log))).ToList();
        var expected = new List<(float due, int seq, string name)>();
        int seq = 0;
        foreach (var p in parts)
            foreach (var op in new[] { "A", "B", "A" })
            {
                // 360 steps share eight possible delays, 0 to 0.35 s, so about 45 fall on each due
                // time and the order within a tie is well tested.
                float delay = rnd.Next(0, 8) * 0.05f; // many ties
                p.Invoke(op, delay);
                // The sequence number records the scheduling order, which decides between steps
                // with equal due times.
                expected.Add((delay, seq++, $"{parts.IndexOf(p)}.{op.ToLowerInvariant()}"));
            }
        // Cancel by name on some, everything on others, and destroy a few.
        for (int i = 0; i < parts.Count; i += 7) { parts[i].CancelInvoke("A"); expected.RemoveAll(e => e.name == $"{i}.a"); }
        // The dot in the prefix matters: "3." matches the steps of component 3 but not those of
        // 36.
        for (int i = 3; i < parts.Count; i += 11) { parts[i].CancelInvoke(); expected.RemoveAll(e => e.name.StartsWith($"{i}.")); }
        for (int i = 5; i < parts.Count; i += 13) { scene.DestroyImmediate(parts[i].GameObject); expected.RemoveAll(e => e.name.StartsWith($"{i}.")); }
        // The count is checked before any frame runs, so cancelled steps and those of destroyed
        // components must leave it at once.
        Assert.Equal(expected.Count, scene.Scheduler.Count);

        RunUntil(0.5);
        Assert.Equal(expected.OrderBy(e => e.due).ThenBy(e => e.seq).Select(e => e.name), log);
        Assert.Equal(0, scene.Scheduler.Count);
    }

    [Fact]
    public void A_step_scheduled_from_inside_a_step_counts_its_delay_from_then()
    {
        var s = NewSteps();
        double chainRanAt = -1;
        // The time is taken from the scene clock inside the step, because a step runs on a frame
        // and not exactly at its due time. The checks at 0.19 and 0.21 s after it lie on either
        // side of the new delay.
        s.Inside = () => { chainRanAt = scene.Time.Now; s.Invoke(nameof(Steps.B), 0.2f); };
        s.Invoke(nameof(Steps.Chain), 0.1f);
        RunUntil(0.15);
        Assert.Equal(new[] { "chain" }, s.Ran);
        RunUntil(chainRanAt + 0.19);
        Assert.Equal(new[] { "chain" }, s.Ran);
        Assert.True(s.IsInvoking(nameof(Steps.B)));
        RunUntil(chainRanAt + 0.21);
        Assert.Equal(new[] { "chain", "b" }, s.Ran);
    }

    [Fact]
    public void A_step_that_reschedules_itself_without_delay_runs_once_per_frame_and_cannot_hang_the_frame()
    {
        var s = NewSteps();
        s.Invoke(nameof(Steps.Again), 0f);
        // The first step runs in this tick, and the one it queues without delay has to wait for
        // the next.
        scene.Tick(0.01f);
        Assert.Single(s.Ran);
        scene.Tick(0.01f);
        Assert.Equal(2, s.Ran.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steps_of_destroyed_components_are_skipped(bool immediate)
    {
        var s = NewSteps();
        s.Invoke(nameof(Steps.A), 0.05f);
        s.Invoke(nameof(Steps.B), 0.5f);
        if (immediate) scene.DestroyImmediate(s.GameObject);
        else scene.Destroy(s.GameObject);
        RunUntil(1.0);
        // A deferred destroy happens at the end of the first frame, before the steps fall due.
        Assert.Empty(s.Ran);
        Assert.Equal(0, scene.Scheduler.Count);
    }

    [Fact]
    public void A_step_due_in_the_frame_its_component_is_destroyed_in_is_skipped()
    {
        var victim = NewSteps("victim");
        var killer = NewSteps("killer");
        // Both steps fall due within the one tick of 0.01 s. The killer's is due first, at 0.005
        // s, so the victim is already gone when its own turn comes.
        victim.Invoke(nameof(Steps.A), 0.01f);
        killer.Inside = () => scene.DestroyImmediate(victim.GameObject);
        killer.Invoke(nameof(Steps.Chain), 0.005f);
        scene.Tick(0.01f);
        Assert.Equal(new[] { "chain" }, killer.Ran);
        Assert.Empty(victim.Ran);
    }

    [Theory]
    [InlineData("nothere")]
    [InlineData("chain")]
    public void Scheduling_an_operation_the_component_does_not_have_fails_at_once(string name)
    {
        var s = NewSteps();
        // The name "chain" differs from Chain in case alone, so matching is case-sensitive. The
        // error comes from the Invoke call itself, not a second later when the step would be due.
        Assert.Throws<MissingMethodException>(() => s.Invoke(name, 1f));
        Assert.False(s.IsInvoking(name));
        Assert.Equal(0, scene.Scheduler.Count);
    }

    [Fact]
    public void Operations_declared_on_a_base_type_overridden_or_with_a_result_run_by_name_on_each_type()
    {
        var b = scene.Create("b").AddComponent(new BaseSteps());
        var d = scene.Create("d").AddComponent(new DerivedSteps());
        // The same name is used on both types, so what runs must depend on the component's actual
        // type: d has to run its override.
        b.Invoke("Turn", 0f);
        d.Invoke("Turn", 0f);
        b.Invoke("Inherited", 0f);
        d.Invoke("Inherited", 0f);
        d.Invoke(nameof(DerivedSteps.Count), 0f);
        scene.Tick(0.01f);
        Assert.Equal(new[] { "base turn", "inherited" }, b.Ran);
        Assert.Equal(new[] { "derived turn", "inherited", "count" }, d.Ran);
    }

    [Fact]
    public void An_exception_from_a_step_reaches_the_frame_as_it_was_thrown()
    {
        var d = scene.Create("d").AddComponent(new DerivedSteps());
        d.Invoke(nameof(DerivedSteps.Fail), 0f);
        // Assert.Throws accepts the exact type only, so an exception wrapped by a reflection call,
        // such as TargetInvocationException, would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => scene.Tick(0.01f));
        Assert.Equal("failed step", e.Message);
    }

    /// <summary>Counts the steps it ran, without keeping anything.</summary>
    private sealed class Counted : Component
    {
        /// <summary>
        /// A plain counter, because a growing list would allocate and spoil the measurement.
        /// </summary>
        public int Ran;
        public void A() => Ran++;
        public void B() => Ran++;
    }

    [Fact]
    public void Steps_once_made_are_recycled_and_reused_by_components_scheduling_for_the_first_time_without_allocating()
    {
        var parts = Enumerable.Range(0, 40).Select(i => scene.Create("c" + i).AddComponent(new Counted())).ToList();
        var warm = parts[0];
        // The components start, each operation is called once, and the scene has had its first frames.
        warm.Invoke(nameof(Counted.A), 0f);
        warm.Invoke(nameof(Counted.B), 0f);
        RunUntil(0.02);
        // One component schedules as many steps as the others will have waiting at once, made one by one while the
        // earlier ones wait; they run and are kept.
        for (int i = 0; i < 80; i++) warm.Invoke(i % 2 == 0 ? nameof(Counted.A) : nameof(Counted.B), 0.01f);
        // Measuring starts after the 80 steps are queued, so making them is not counted, but
        // running, recycling and reusing them is. Code from here to the second reading must not
        // allocate on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunUntil(0.07);

        // 39 components queue two steps each, 78 in all, which fits within the 80 steps made
        // before.
        for (int i = 1; i < parts.Count; i++)
        {
            parts[i].Invoke(nameof(Counted.A), 0.01f);
            parts[i].Invoke(nameof(Counted.B), 0.02f);
        }
        // Cancels B on components 1, 4, 7 and so on to 37, so cancelling is held to the same rule
        // of no allocation.
        for (int i = 1; i < parts.Count; i += 3) parts[i].CancelInvoke(nameof(Counted.B));
        RunUntil(0.13);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two steps from the warm-up and the 80 queued after it.
        Assert.Equal(82, warm.Ran);
        // Every step ran but the cancelled ones: A everywhere, B where it was not cancelled.
        for (int i = 1; i < parts.Count; i++) Assert.Equal((i - 1) % 3 == 0 ? 1 : 2, parts[i].Ran);
        Assert.Equal(0, scene.Scheduler.Count);
    }
}
