/*
 * Checks the work counters of a scene against a known load: two active components, one hidden one
 * and a delayed call that repeats itself. The counters are read after a second of frames, and
 * again after the parent is destroyed, to show that its child and its pending call went with it.
 */
namespace DrivingRange.Engine.Tests;

public class SceneWorkTests
{
    private sealed class Busy : Component
    {
        public bool Repeat = true;
        protected override void Update() { }
        protected override void FixedUpdate() { }
        public void Tick()
        {
            if (Repeat) Invoke(nameof(Tick), 0.1f);
        }
    }

    [Fact]
    public void The_scene_counts_the_calls_of_its_loop_and_what_is_alive()
    {
        var scene = TestKit.NewScene();
        var parent = scene.Create("parent");
        var a = parent.AddComponent(new Busy());
        scene.Create("child", parent.Transform).AddComponent(new Busy { Repeat = false });
        var sleeper = scene.Create("sleeper").AddComponent(new Busy());
        sleeper.GameObject.SetActive(false);
        // Called directly, this runs at once and queues the first delayed call, due at 0.1 s.
        a.Tick();
        Assert.Equal((3, 3), (scene.Work.ObjectsAlive, scene.Work.ComponentsAlive));

        for (int i = 0; i < 100; i++) scene.Tick(0.01f); // a second: 100 frames, 50 fixed steps
        var w = scene.Work;
        Assert.Equal((100, 50), (w.Frames, w.FixedSteps));
        // Two active components, the hidden one not: its first frame at most.
        Assert.InRange(w.Updates, 200, 201);
        Assert.InRange(w.FixedUpdates, 100, 101);
        // Repeats 0.1 s apart give ten in a second; the tenth falls on the edge, so nine is
        // accepted too.
        Assert.InRange(w.DelayedSteps, 9, 10);
        Assert.Equal(w.Updates + w.FixedUpdates + w.DelayedSteps, w.Calls);

        scene.Destroy(parent);
        scene.Tick(0.01f);
        Assert.Equal((1, 1), (scene.Work.ObjectsAlive, scene.Work.ComponentsAlive));
        long steps = scene.Work.DelayedSteps;
        // Half a second would hold about five more repeats if the destroyed component were still
        // scheduled.
        for (int i = 0; i < 50; i++) scene.Tick(0.01f);
        Assert.Equal(steps, scene.Work.DelayedSteps);
    }
}
