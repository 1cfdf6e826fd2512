/*
 * Checks when a scene makes its lifecycle calls: Awake, Start, fixed steps, updates, pause and
 * destruction, also for objects that are hidden, shown, moved or destroyed in between. Recorder
 * components write entries such as "a:Start" into one shared log, each scene.Tick runs one frame,
 * and the tests compare the log with the expected order or count. The log grows from frame to
 * frame, so a test clears it before the frame it wants to examine alone. Expected step counts rest
 * on a fixed step of 0.02 s.
 */
namespace DrivingRange.Engine.Tests;

public class LifecycleTests
{
    private readonly List<string> log = new();
    private readonly Scene scene = TestKit.NewScene();

    /// <summary>
    /// Attaches to the given object, or to a new one of the same name. Awake runs during the
    /// attach, so its entry is in the log before this returns.
    /// </summary>
    private Recorder Add(string name, GameObject? on = null) =>
        (on ?? scene.Create(name)).AddComponent(new Recorder(name, log));

    private int Count(string entry) => log.Count(e => e == entry);

    [Fact]
    public void Awake_runs_at_attach_and_Start_before_the_first_fixed_step_and_update()
    {
        Add("a");
        Assert.Equal(new[] { "a:Awake" }, log);

        // 0.05 s holds two steps of 0.02 s, hence the two Fixed entries before the single Update.
        scene.Tick(0.05f);
        Assert.Equal(new[] { "a:Awake", "a:Start", "a:Fixed", "a:Fixed", "a:Update" }, log);

        log.Clear();
        scene.Tick(0.05f);
        Assert.DoesNotContain("a:Start", log);
    }

    [Fact]
    public void A_hidden_object_is_dormant_once_its_updates_wound_down_and_shown_again_it_updates_after_the_others()
    {
        var a = Add("a").GameObject;
        var child = Add("a.child", scene.Create("a.child", a.Transform)).GameObject;
        var b = Add("b").GameObject;
        scene.Tick(GameTime.FixedStep);

        a.SetActive(false);
        Assert.False(a.IsDormant); // its components are still in the lists this frame
        scene.Tick(GameTime.FixedStep);
        Assert.True(a.IsDormant);
        Assert.False(b.IsDormant);
        // The child is now hidden by its own flag, so showing the parent does not wake it and its
        // entries stay out of the order checked below.
        child.SetActive(false);
        a.SetActive(true);
        // Dormancy ends with the call that shows the object, without waiting for a frame.
        Assert.False(a.IsDormant);

        // Shown again it is like a new object: its updates come after those of the objects already there.
        log.Clear();
        // The frame is one fixed step long, so each visible recorder logs one Fixed and one
        // Update.
        scene.Tick(GameTime.FixedStep);
        Assert.Equal(new[] { "b:Fixed", "a:Fixed", "b:Update", "a:Update" }, log);
    }

    [Fact]
    public void A_component_of_a_hidden_object_sleeps_and_updates_once_a_frame_again_when_shown()
    {
        var pool = scene.Create("pool");
        var item = scene.Create("item", pool.Transform);
        Add("a", item);
        scene.Tick(0.02f);
        Assert.Equal(1, Count("a:Update"));

        // Hidden through its parent, it gets no calls for many frames (and leaves the update lists).
        pool.SetActive(false);
        for (int i = 0; i < 5; i++) scene.Tick(0.02f);
        Assert.Equal(1, Count("a:Update"));

        // Shown and hidden again within one frame, then shown: one update and one fixed step per frame, no doubles.
        pool.SetActive(true);
        pool.SetActive(false);
        pool.SetActive(true);
        log.Clear();
        scene.Tick(0.02f);
        scene.Tick(0.02f);
        // Two frames of one step each give two of both; if the flips had listed the component
        // twice, there would be four.
        Assert.Equal(2, Count("a:Update"));
        Assert.Equal(2, Count("a:Fixed"));

        // Disabled, it sleeps; enabled again (even twice in a frame), it updates once a frame.
        var a = item.GetComponent<Recorder>()!;
        a.Enabled = false;
        scene.Tick(0.02f);
        scene.Tick(0.02f);
        log.Clear();
        a.Enabled = true;
        a.Enabled = false;
        a.Enabled = true;
        scene.Tick(0.02f);
        Assert.Equal(1, Count("a:Update"));
        Assert.Equal(1, Count("a:Fixed"));

        // Moved out from under a hidden parent to an active one: it wakes too.
        var hidden = scene.Create("hidden");
        // The item moves while its new parent is still active and is then hidden through it, so
        // its own active flag stays on throughout.
        item.Transform.SetParent(hidden.Transform);
        hidden.SetActive(false);
        scene.Tick(0.02f);
        log.Clear();
        // Nothing but the change of parent wakes the item here; neither SetActive nor Enabled is
        // touched.
        item.Transform.SetParent(null);
        scene.Tick(0.02f);
        Assert.Equal(1, Count("a:Update"));
    }

    /// <summary>
    /// First row traced: 0.05 runs two steps and leaves 0.01; 0.011 makes 0.021, one step with
    /// 0.001 left; 0.005 makes 0.006, too little for a step. Third row: 0.019 runs none, 0.038 runs
    /// one and leaves 0.018, and 0.037 runs one more.
    /// </summary>
    [Theory]
    // Frame lengths, then the fixed steps each frame must run. 0.05 leaves 0.01 over, which the next frame uses.
    [InlineData(new[] { 0.05f, 0.011f, 0.005f }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0.05f, 0.005f, 0.006f }, new[] { 2, 0, 1 })]
    [InlineData(new[] { 0.019f, 0.019f, 0.019f }, new[] { 0, 1, 1 })]
    [InlineData(new[] { 0.02f, 0.02f, 0.04f }, new[] { 1, 1, 2 })]
    public void Fixed_steps_follow_the_frame_time_and_the_remainder_carries_over(float[] frames, int[] expectedSteps)
    {
        for (int i = 0; i < frames.Length; i++)
        {
            // The step counter runs on over the scene's life, so a frame's share is the difference
            // across its tick.
            long before = scene.Time.FixedStepCount;
            scene.Tick(frames[i]);
            Assert.True(expectedSteps[i] == scene.Time.FixedStepCount - before,
                $"frame {i} ({frames[i]} s): expected {expectedSteps[i]} steps, got {scene.Time.FixedStepCount - before}");
        }
    }

    [Fact]
    public void Within_a_frame_fixed_steps_come_first_and_the_frame_update_sees_the_frame_time()
    {
        float seenDelta = -1;
        var r = Add("a");
        r.OnUpdate = () => seenDelta = scene.Time.DeltaTime;
        scene.Tick(0.05f);
        Assert.Equal(new[] { "a:Fixed", "a:Fixed", "a:Update" }, log.Where(e => e is "a:Fixed" or "a:Update"));
        // The update must see the whole frame's length, not the 0.02 s of the fixed steps that ran
        // just before it.
        Assert.Equal(0.05f, seenDelta);
    }

    [Fact]
    public void A_long_stall_runs_at_most_the_capped_number_of_fixed_steps_and_does_not_carry_the_backlog()
    {
        Add("a");
        scene.Tick(0.02f);
        scene.Tick(5f);
        // The first tick accounts for one step; the 5 s frame would hold about 250 and is cut to
        // the cap.
        Assert.Equal(1 + Scene.MaxFixedStepsPerFrame, scene.Time.FixedStepCount);

        long before = scene.Time.FixedStepCount;
        // A sixtieth of a second is shorter than one step, so even with a remainder of almost a
        // step at most one can fall due.
        scene.Tick(1f / 60f);
        Assert.True(scene.Time.FixedStepCount - before <= 1, "the frame after a stall must not catch up the lost time");
        // The scene's counter must agree with the calls the component really received, also across
        // the capped frame.
        Assert.Equal((int)scene.Time.FixedStepCount, Count("a:Fixed"));
    }

    [Fact]
    public void Components_on_inactive_objects_wait_for_Start_until_the_object_is_activated()
    {
        var parent = scene.Create("parent");
        var child = scene.Create("child", parent.Transform);
        parent.SetActive(false);
        Add("c", child);
        Assert.Equal(new[] { "c:Awake" }, log);

        // The clock runs on while the object is hidden: these two steps are spent, and the
        // component does not get them later.
        scene.Tick(0.05f);
        Assert.Equal(new[] { "c:Awake" }, log);

        parent.SetActive(true);
        scene.Tick(0.035f);     // with the 0.01 s left over: two steps
        Assert.Equal(new[] { "c:Awake", "c:Start", "c:Fixed", "c:Fixed", "c:Update" }, log);
    }

    /// <summary>
    /// Each name must match a case in the switch below; one without a case would silence nothing
    /// and the test would fail.
    /// </summary>
    public static TheoryData<string> SilencingWays => new() { "disable component", "deactivate object", "deactivate parent", "destroy", "destroy parent", "destroy immediate" };

    [Theory]
    [MemberData(nameof(SilencingWays))]
    public void Silenced_components_get_no_updates(string how)
    {
        var parent = scene.Create("parent");
        var go = scene.Create("x", parent.Transform);
        var r = Add("x", go);
        scene.Tick(0.02f);
        switch (how)
        {
            case "disable component": r.Enabled = false; break;
            case "deactivate object": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // A deferred destroy needs the end of a frame, which the short tick brings. Anything x
            // logs during that frame is cleared before the check.
            case "destroy": scene.Destroy(go); scene.Tick(0.001f); break;
            case "destroy parent": scene.Destroy(parent); scene.Tick(0.001f); break;
            case "destroy immediate": scene.DestroyImmediate(go); break;
        }
        log.Clear();
        // Long enough for several fixed steps, so a component still awake would show up under both
        // calls.
        scene.Tick(0.1f);
        Assert.DoesNotContain("x:Update", log);
        Assert.DoesNotContain("x:Fixed", log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children_along()
    {
        var parent = scene.Create("parent");
        var child = scene.Create("child", parent.Transform);
        Add("p", parent);
        Add("c", child);
        var killer = Add("killer");
        Add("late"); // updates after the killer within the same frame
        scene.Tick(0.02f);
        // Set only after the first tick, so the destroy falls in the middle of the updates of the
        // frame that is logged, with "late" still to come.
        killer.OnUpdate = () => scene.Destroy(parent);
        log.Clear();

        scene.Tick(0.02f);
        // The objects live through the frame; OnDestroy comes after every update.
        int lastUpdate = log.FindLastIndex(e => e.EndsWith(":Update"));
        Assert.Contains("p:Update", log);
        Assert.Contains("c:Update", log);
        // IndexOf finds the first OnDestroy, so even the earliest one must come after the last
        // update.
        Assert.True(log.IndexOf("p:OnDestroy") > lastUpdate);
        Assert.True(log.IndexOf("c:OnDestroy") > lastUpdate);
        Assert.Equal(1, Count("p:OnDestroy"));
        Assert.Equal(1, Count("c:OnDestroy"));

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent.Transform, scene.Roots);
        Assert.Null(scene.Find("child"));
        Assert.DoesNotContain(scene.FindComponents<Recorder>(), r => r.Name is "p" or "c");
    }

    /// <summary>A recorder that does something more in its Start.</summary>
    private sealed class Starter(string name, List<string> log, Action onStart) : Recorder(name, log)
    {
        protected override void Start()
        {
            // The entry is logged before the extra action runs, so it is there even if that action
            // throws, and it precedes whatever the action logs.
            base.Start();
            onStart();
        }
    }

    [Fact]
    public void Starts_run_in_attach_order_with_components_attached_by_a_Start_in_the_same_pass_and_hidden_ones_waiting()
    {
        var hidden = scene.Create("hidden");
        hidden.SetActive(false);
        Add("a");
        // Attached between a and b but hidden through its parent: the pass must go past it and
        // still keep it for later.
        Add("h", scene.Create("h", hidden.Transform));
        scene.Create("b").AddComponent(new Starter("b", log, () => Add("late")));
        var gone = Add("gone");
        Add("c");
        // Destroyed while still waiting for its Start: it must leave no entry and not cost c,
        // attached behind it, its turn.
        scene.DestroyImmediate(gone.GameObject);

        scene.Tick(0.02f);
        // "late" is attached while b starts, so it queues behind c yet still starts in this frame.
        Assert.Equal(new[] { "a:Start", "b:Start", "c:Start", "late:Start" }, log.Where(e => e.EndsWith(":Start")));

        log.Clear();
        hidden.SetActive(true);
        scene.Tick(0.02f);
        Assert.Equal(new[] { "h:Start" }, log.Where(e => e.EndsWith(":Start")));
    }

    [Fact]
    public void After_a_Start_that_throws_the_components_behind_it_start_on_the_next_frame()
    {
        scene.Create("bad").AddComponent(new Starter("bad", log, () => throw new InvalidOperationException("bad start")));
        Add("after");
        // The exception leaves Tick, so the frame breaks off before "after" has had its Start.
        Assert.Throws<InvalidOperationException>(() => scene.Tick(0.02f));
        Assert.DoesNotContain("after:Start", log);

        scene.Tick(0.02f);
        // The log was not cleared in between, so the single "bad:Start" also shows that a Start
        // that threw is not run a second time.
        Assert.Equal(new[] { "bad:Start", "after:Start" }, log.Where(e => e.EndsWith(":Start")));
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var host = scene.Create("host");
        bool added = false;
        var spawner = Add("spawner");
        spawner.OnUpdate = () =>
        {
            if (added) return;
            added = true;
            // Awake runs right here, but this frame's starts and fixed steps are already over, so
            // the rest waits for the next tick.
            Add("new", host);
        };
        scene.Tick(0.02f);
        Assert.Contains("new:Awake", log);
        Assert.DoesNotContain("new:Start", log);
        Assert.DoesNotContain("new:Update", log);

        log.Clear();
        scene.Tick(0.02f);
        Assert.Equal(new[] { "new:Start", "new:Fixed", "new:Update" }, log.Where(e => e.StartsWith("new:")));
    }

    [Fact]
    public void A_component_started_again_during_an_update_starts_with_a_new_one_and_updates_from_the_next_frame()
    {
        var again = Add("again");
        // Gives "again" its first Start, so that the one checked later can come only from
        // StartAgain.
        scene.Tick(0.02f);
        bool asked = false;
        var spawner = Add("spawner");
        spawner.OnUpdate = () =>
        {
            if (asked) return;
            asked = true;
            // A kept object sent out again, and a new one, in the same update: they start in that order, as new ones would.
            again.StartAgain();
            again.StartAgain(); // once is enough: it keeps its place
            Add("new");
        };
        scene.Tick(0.02f);
        log.Clear();
        scene.Tick(0.02f);
        Assert.Equal(new[] { "again:Start", "new:Start" }, log.Where(e => e.EndsWith(":Start")));
        // Having been asked twice to start again, it must still be updated only once in the frame.
        Assert.Single(log, "again:Update");

        log.Clear();
        scene.Tick(0.02f);
        // A request is used up by one Start; later frames do not repeat it.
        Assert.DoesNotContain("again:Start", log);
    }

    /// <summary>A component with its own operations that share a name with lifecycle calls.</summary>
    private sealed class Overloaded : Component
    {
        /// <summary>
        /// The overloads of Update and OnTriggerEnter add 100 instead of 1, so a call to the wrong
        /// one shows at once in the count.
        /// </summary>
        public int Updates, Steps, Triggers;
        protected override void Update() => Updates++;
        public void Update(float dt) => Updates += 100;
        protected override void FixedUpdate() => Steps++;
        public void FixedUpdate(int n) => Steps += n;
        protected override void OnTriggerEnter(TriggerVolume own, TriggerVolume other) => Triggers++;
        public void OnTriggerEnter(string tag) => Triggers += 100;
    }

    [Fact]
    public void Operations_that_share_a_name_with_a_lifecycle_call_do_not_confuse_the_scene()
    {
        var go = scene.Create("o");
        go.AddComponent(new TriggerVolume());
        var c = go.AddComponent(new Overloaded());
        scene.At("other", 0.2f, 0).AddComponent(new TriggerVolume());
        scene.Tick(0.02f);
        // One frame of one fixed step gives one Update and one FixedUpdate, and the two volumes
        // 0.2 apart give one entry.
        Assert.Equal((1, 1, 1), (c.Updates, c.Steps, c.Triggers));
    }

    [Fact]
    public void Application_pause_and_resume_reach_the_listeners()
    {
        Add("a");
        scene.Tick(0.02f);
        scene.SetPaused(true);
        Assert.True(scene.Paused);
        scene.SetPaused(false);
        Assert.False(scene.Paused);
        // The prefix "a:P" picks out the pause entries and leaves Awake, Start and the update
        // calls aside.
        Assert.Equal(new[] { "a:Pause(True)", "a:Pause(False)" }, log.Where(e => e.StartsWith("a:P")));
    }
}
