namespace DrivingRange.Engine.Tests;

public class RestingTests
{
    /// <summary>Updates and steps until it is told to rest; counts what it got.</summary>
    private sealed class Idler : Component
    {
        public int Updates, Steps;
        public bool RestNow;
        protected override void Update()
        {
            Updates++;
            if (RestNow) Rest();
        }
        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void A_resting_component_costs_no_call_until_it_is_woken_enabled_again_or_its_object_shown_again()
    {
        var scene = TestKit.NewScene();
        var idler = scene.Create("idler").AddComponent(new Idler());
        var busy = scene.Create("busy").AddComponent(new Idler());
        scene.Tick(0.02f);
        idler.RestNow = true;
        scene.Tick(0.02f); // the frame it rests in still ran its update (and the step before it)
        Assert.True(idler.Resting);
        long calls = scene.Work.Updates + scene.Work.FixedUpdates;
        (int updates, int steps) = (idler.Updates, idler.Steps);

        for (int i = 0; i < 50; i++) scene.Tick(0.02f);
        Assert.Equal((updates, steps), (idler.Updates, idler.Steps));
        // Only the busy one was called: one update and one step a frame.
        Assert.Equal(calls + 100, scene.Work.Updates + scene.Work.FixedUpdates);
        Assert.Equal(52, busy.Updates);

        idler.RestNow = false;
        idler.Wake();
        scene.Tick(0.02f);
        Assert.Equal((updates + 1, steps + 1), (idler.Updates, idler.Steps));

        // The other ways back in: enabled again, its object shown again.
        idler.RestNow = true;
        scene.Tick(0.02f);
        idler.RestNow = false;
        idler.Enabled = false;
        idler.Enabled = true;
        scene.Tick(0.02f);
        Assert.Equal(updates + 3, idler.Updates);
        idler.RestNow = true;
        scene.Tick(0.02f);
        idler.RestNow = false;
        idler.GameObject.SetActive(false);
        idler.GameObject.SetActive(true);
        scene.Tick(0.02f);
        Assert.Equal(updates + 5, idler.Updates);
    }

    [Fact]
    public void Woken_in_the_frame_it_rested_in_it_stays_in_its_updates()
    {
        var scene = TestKit.NewScene();
        var idler = scene.Create("idler").AddComponent(new Idler { RestNow = true });
        scene.Create("waker").AddComponent(new Recorder("waker", new List<string>()) { OnUpdate = () => idler.Wake() });
        for (int i = 0; i < 5; i++) scene.Tick(0.02f);
        Assert.Equal(5, idler.Updates);
    }

    [Fact]
    public void Components_waiting_on_hidden_objects_are_not_looked_at_again_until_shown()
    {
        var scene = TestKit.NewScene();
        var log = new List<string>();
        var hidden = new List<GameObject>();
        for (int i = 0; i < 100; i++)
        {
            var go = scene.Create("pooled" + i);
            go.SetActive(false);
            go.AddComponent(new Recorder("r" + i, log));
            hidden.Add(go);
        }
        // Objects shown and hidden all the time elsewhere (balls) do not start them.
        var other = scene.Create("other");
        for (int i = 0; i < 10; i++) { other.SetActive(i % 2 == 0); scene.Tick(0.02f); }
        Assert.DoesNotContain(log, l => l.EndsWith(":Start"));

        hidden[42].SetActive(true);
        scene.Tick(0.02f);
        Assert.Equal(["r42:Start"], log.Where(l => l.EndsWith(":Start")));
        // A child under a hidden parent starts when the parent is shown.
        var parent = scene.Create("parent");
        parent.SetActive(false);
        scene.Create("child", parent.Transform).AddComponent(new Recorder("child", log));
        scene.Tick(0.02f);
        parent.SetActive(true);
        scene.Tick(0.02f);
        Assert.Contains("child:Start", log);
    }
}
