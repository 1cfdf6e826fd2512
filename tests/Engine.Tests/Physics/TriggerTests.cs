using System.Diagnostics;
using System.Numerics;

namespace DrivingRange.Engine.Tests;

public class TriggerTests
{
    /// <summary>Records every "entered" report its object receives.</summary>
    private sealed class Catcher : Component
    {
        public readonly List<(TriggerVolume own, TriggerVolume other)> Entered = new();
        public IEnumerable<string> Tags => Entered.Select(e => e.other.Tag);
        protected override void OnTriggerEnter(TriggerVolume own, TriggerVolume other) => Entered.Add((own, other));
    }

    /// <summary>A component that does not listen for triggers.</summary>
    private sealed class Bystander : Component { }

    private readonly Scene scene = TestKit.NewScene();

    private void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) scene.Tick(GameTime.FixedStep);
    }

    private GameObject Volume(string tag, float x, float y, TriggerShape shape = TriggerShape.Circle, float radius = 0.5f, Vector2? size = null)
    {
        var go = scene.At(tag, x, y);
        go.Tag = tag;
        go.AddComponent(new TriggerVolume { Shape = shape, Radius = radius, Size = size ?? Vector2.One });
        return go;
    }

    private Catcher Cart(float x = 0, float y = 0) => Volume("cart", x, y).AddComponent(new Catcher());

    [Fact]
    public void A_listener_naming_tags_hears_only_those_and_follows_a_volume_that_changes_its_tag()
    {
        var cart = Volume("cart", 0, 0);
        cart.GetComponent<TriggerVolume>()!.ListensTo = ["ball"];
        var catcher = cart.AddComponent(new Catcher());
        var rock = Volume("rock", 0.3f, 0);
        Step(2);
        Assert.Empty(catcher.Entered);

        // The rock becomes a ball: it is heard from the next step on, once.
        rock.Tag = "ball";
        Step(3);
        Assert.Equal(["ball"], catcher.Tags);

        // Moving a ball far away and back is a new entry; hiding and showing one over several steps too.
        rock.Transform.LocalPosition = new Vector3(20, 0, 0);
        Step();
        rock.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        Step();
        rock.SetActive(false);
        Step(2);
        rock.SetActive(true);
        Step();
        Assert.Equal(3, catcher.Entered.Count);
    }

    [Theory]
    // shape A at the origin, shape B at (x, y): circles of radius 0.5, boxes of 1 x 1
    [InlineData(TriggerShape.Circle, TriggerShape.Circle, 0.99f, 0f, true)]
    [InlineData(TriggerShape.Circle, TriggerShape.Circle, 0.75f, 0.75f, false)] // bounds overlap, circles do not
    [InlineData(TriggerShape.Circle, TriggerShape.Circle, 1.01f, 0f, false)]
    [InlineData(TriggerShape.Box, TriggerShape.Box, 0.99f, 0.99f, true)]
    [InlineData(TriggerShape.Box, TriggerShape.Box, 1.01f, 0f, false)]
    [InlineData(TriggerShape.Box, TriggerShape.Box, 0f, -1.01f, false)]
    [InlineData(TriggerShape.Circle, TriggerShape.Box, 0.99f, 0f, true)]
    [InlineData(TriggerShape.Circle, TriggerShape.Box, 0.9f, 0.9f, false)]  // the box corner stays outside the circle
    [InlineData(TriggerShape.Box, TriggerShape.Circle, 0.9f, 0.9f, false)]
    [InlineData(TriggerShape.Box, TriggerShape.Circle, 0.6f, 0.6f, true)]
    public void Overlap_of_circles_and_boxes(TriggerShape a, TriggerShape b, float x, float y, bool overlaps)
    {
        var catcher = Volume("a", 0, 0, a).AddComponent(new Catcher());
        Volume("b", x, y, b);
        Step();
        Assert.Equal(overlaps ? 1 : 0, catcher.Entered.Count);
    }

    [Fact]
    public void Volumes_far_apart_across_the_world_meet_like_near_ones()
    {
        // One pair near the origin, others thousands of units away and on the other side.
        var places = new[] { new Vector2(0, 0), new Vector2(5000, 0), new Vector2(-3000, 2000), new Vector2(40, -9000) };
        var carts = places.Select(p => Cart(p.X, p.Y)).ToList();
        var balls = places.Select(p => Volume("ball", p.X + 3, p.Y)).ToList();
        Step();
        Assert.All(carts, c => Assert.Empty(c.Entered));
        for (int i = 0; i < balls.Count; i++) balls[i].Transform.LocalPosition = new Vector3(places[i].X + 0.5f, places[i].Y, 0);
        Step();
        Assert.All(carts, c => Assert.Equal(["ball"], c.Tags));

        // A far ball driven to the origin is found there, and the origin's ball far away.
        balls[1].Transform.LocalPosition = new Vector3(0.2f, 0.3f, 0);
        balls[0].Transform.LocalPosition = new Vector3(5000.3f, 0, 0);
        Step();
        Assert.Same(balls[1].GetComponent<TriggerVolume>(), carts[0].Entered[^1].other);
        Assert.Same(balls[0].GetComponent<TriggerVolume>(), carts[1].Entered[^1].other);
    }

    [Fact]
    public void A_far_cell_taken_into_the_grid_when_it_grows_keeps_its_volumes()
    {
        Cart(0, 0);
        var far = Cart(1001.5f, 0);       // a thousand units out: kept apart from the grid around the origin
        var ball = Volume("ball", 1001, 0);
        Step();
        Assert.Equal(["ball"], far.Tags);

        Volume("ball", 985, 0);           // the grid grows out to here and takes the far cell in
        Step();
        // The ball that stayed put is found there again when the cart drives off and comes back.
        far.Transform.LocalPosition = new Vector3(1020, 0, 0);
        Step();
        far.Transform.LocalPosition = new Vector3(1001.5f, 0, 0);
        Step();
        Assert.Equal(2, far.Entered.Count(e => e.other == ball.GetComponent<TriggerVolume>()));
    }

    [Fact]
    public void Size_and_offset_follow_the_object_scale()
    {
        var catcher = Cart();
        catcher.GameObject.Transform.LocalScale = new Vector3(4, 4, 1);     // radius 2
        Volume("ball", 2.4f, 0, radius: 0.5f);
        Step();
        Assert.Single(catcher.Entered);

        var box = Volume("box", 0, 0, TriggerShape.Box).GetComponent<TriggerVolume>()!;
        box.Offset = new Vector2(10, 0);
        var far = box.GameObject.AddComponent(new Catcher());
        Volume("ball", 10.9f, 0, radius: 0.45f);
        Step();
        Assert.Equal(new[] { "ball" }, far.Tags);
    }

    [Fact]
    public void Entered_is_reported_once_per_entry_and_again_after_leaving_and_coming_back()
    {
        var cart = Cart();
        var ball = Volume("ball", 5, 0);
        Step(3);
        Assert.Empty(cart.Entered);

        ball.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        Step(10);
        Assert.Single(cart.Entered);
        Assert.Same(cart.GetComponent<TriggerVolume>(), cart.Entered[0].own);
        Assert.Same(ball.GetComponent<TriggerVolume>(), cart.Entered[0].other);
        Assert.Equal("ball", cart.Entered[0].other.Tag);

        ball.Transform.LocalPosition = new Vector3(5, 0, 0);
        Step();
        ball.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        Step(5);
        Assert.Equal(2, cart.Entered.Count);
    }

    [Theory]
    [InlineData(false, "ball")]      // the ball goes back to the pool and comes out again before the next step
    [InlineData(true, "ball")]       // a step passes while it is in the pool
    [InlineData(false, "pool")]      // its parent is what gets switched off
    [InlineData(false, "volume")]    // only its volume is switched off
    [InlineData(true, "volume")]
    public void A_volume_switched_off_and_on_again_enters_again(bool stepBetween, string switchedOff)
    {
        var cart = Cart();
        var pool = scene.Create("pool");
        var ball = Volume("ball", 0.5f, 0);
        ball.Transform.SetParent(pool.Transform);
        Step();
        Assert.Single(cart.Entered);

        Action<bool> set = switchedOff switch
        {
            "pool" => on => pool.SetActive(on),
            "volume" => on => ball.GetComponent<TriggerVolume>()!.Enabled = on,
            _ => on => ball.SetActive(on),
        };
        set(false);
        if (stepBetween)
        {
            Step();
            Assert.Single(cart.Entered);
        }
        set(true);
        Step();
        Assert.Equal(2, cart.Entered.Count);
    }

    [Fact]
    public void A_listener_switched_off_and_on_again_sees_what_it_overlaps_again()
    {
        var cart = Cart();
        Volume("ball", 0.5f, 0);
        Step();
        cart.GameObject.SetActive(false);
        cart.GameObject.SetActive(true);
        Step();
        Assert.Equal(2, cart.Entered.Count);
    }

    [Fact]
    public void Only_objects_with_a_trigger_listener_get_reports_whichever_order_the_components_were_added()
    {
        var first = Cart(0, 0);                                    // listener added after the volume
        var laterGo = scene.At("late", 0, 0);
        laterGo.Tag = "late";
        var later = laterGo.AddComponent(new Catcher());          // listener added before the volume
        laterGo.AddComponent(new TriggerVolume());
        var quiet = Volume("quiet", 0.2f, 0);
        quiet.AddComponent(new Bystander());
        Step();
        Assert.Equal(new[] { "late", "quiet" }, first.Tags.Order());
        Assert.Equal(new[] { "cart", "quiet" }, later.Tags.Order());
    }

    [Fact]
    public void Inactive_or_destroyed_volumes_are_not_reported()
    {
        var cart = Cart();
        var off = Volume("off", 0.1f, 0);
        off.SetActive(false);
        var disabled = Volume("disabled", 0.1f, 0);
        disabled.GetComponent<TriggerVolume>()!.Enabled = false;
        var gone = Volume("gone", 0.1f, 0);
        scene.DestroyImmediate(gone);
        Step(3);
        Assert.Empty(cart.Entered);
    }

    [Theory]
    [InlineData(false)] // the listening component is attached when the tag is first asked for
    [InlineData(true)]  // the listener was there, hidden, and is shown
    public void A_tag_nobody_listened_for_is_found_where_its_volumes_went_meanwhile(bool showHidden)
    {
        var rock = Volume("rock", 50, 0);
        var cart = Volume("cart", 0, 0);
        cart.GetComponent<TriggerVolume>()!.ListensTo = ["rock"];
        if (showHidden) cart.SetActive(false);
        var quiet = Volume("other", 0, 0);
        quiet.GetComponent<TriggerVolume>()!.ListensTo = ["pebble"];
        quiet.AddComponent(new Catcher());
        Step(2);

        // The rock moves next to the cart while no active listener asks for rocks.
        rock.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        Step(2);
        var catcher = showHidden ? cart.AddComponent(new Catcher()) : null;
        if (showHidden) { Step(); cart.SetActive(true); }
        else catcher = cart.AddComponent(new Catcher());
        Step();
        Assert.Equal(["rock"], catcher!.Tags);

        // And it is followed from then on: away and back is a second entry.
        rock.Transform.LocalPosition = new Vector3(9, 0, 0);
        Step();
        rock.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        Step();
        Assert.Equal(2, catcher.Entered.Count);
    }

    [Fact]
    public void A_destroyed_volume_leaves_the_overlaps_and_the_count_at_once_and_the_rest_keep_working()
    {
        var cart = Cart();
        var balls = Enumerable.Range(0, 4).Select(i => Volume("ball", 0.2f * i, 0)).ToList();
        Step();
        Assert.Equal(4, cart.Entered.Count);
        int before = scene.Triggers.Count;

        scene.DestroyImmediate(balls[1]);
        scene.Destroy(balls[2]);
        Assert.Equal(before - 1, scene.Triggers.Count);
        Step();
        Assert.Equal(before - 2, scene.Triggers.Count);

        // Those left keep their overlap (no second entry); a ball coming back after leaving enters again.
        balls[3].Transform.LocalPosition = new Vector3(20, 0, 0);
        Step();
        balls[3].Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        Volume("ball", 0.1f, 0.1f);
        Step(2);
        Assert.Equal(6, cart.Entered.Count);
        Assert.DoesNotContain(cart.Entered.Skip(4), e => e.other.IsDestroyed);
    }

    [Fact]
    public void Two_identical_scenes_report_simultaneous_entries_in_the_same_order()
    {
        static List<string> Run()
        {
            var scene = TestKit.NewScene();
            var cartGo = scene.Create("cart");
            cartGo.AddComponent(new TriggerVolume { Radius = 5f });
            var cart = cartGo.AddComponent(new Catcher());
            for (int i = 0; i < 60; i++)
            {
                var b = scene.Create("ball" + i);
                b.Tag = "ball" + i;
                b.Transform.LocalPosition = new Vector3((i * 37 % 60) / 10f - 3f, (i % 7) / 10f, 0);
                b.AddComponent(new TriggerVolume { Radius = 0.1f });
            }
            scene.Tick(GameTime.FixedStep);
            return cart.Tags.ToList();
        }

        var a = Run();
        Assert.Equal(60, a.Count);
        for (int i = 0; i < 5; i++) Assert.Equal(a, Run());
    }

    [Fact]
    public void Hundreds_of_balls_and_a_few_carts_stay_cheap()
    {
        var carts = new List<Catcher>();
        for (int i = 0; i < 7; i++)
        {
            var c = Cart(i * 15f, 0);
            c.GetComponent<TriggerVolume>()!.Shape = TriggerShape.Box;
            c.GetComponent<TriggerVolume>()!.Size = new Vector2(2, 1);
            carts.Add(c);
        }
        var rng = new GameRandom(7);
        for (int i = 0; i < 500; i++)
            Volume("ball", rng.Range(0f, 100f), rng.Range(-40f, 40f), radius: 0.1f);

        Step();
        var watch = Stopwatch.StartNew();
        for (int s = 0; s < 5000; s++)
        {
            foreach (var c in carts)
            {
                var t = c.Transform;
                t.LocalPosition = t.LocalPosition with { Y = MathF.Sin(s * 0.01f + c.Transform.LocalPosition.X) * 40f };
            }
            scene.Tick(GameTime.FixedStep);
        }
        watch.Stop();
        Assert.True(carts.Sum(c => c.Entered.Count) > 100, "the carts should meet many balls on their way");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"5000 steps took {watch.Elapsed.TotalMilliseconds:F0} ms");
    }

    [Fact]
    public void Gathering_everything_again_allocates_nothing_once_the_groups_are_made()
    {
        // A listener naming three tags, and a volume whose tag change makes every step gather everything again.
        var cart = Volume("cart", 0, 0);
        cart.GetComponent<TriggerVolume>()!.ListensTo = ["ball", "rock", "stone"];
        var catcher = cart.AddComponent(new Catcher());
        var ball = Volume("ball", 0.3f, 0);
        var rock = Volume("rock", 0.3f, 0);
        Step();
        rock.Tag = "stone";
        Step();
        rock.Tag = "rock";
        Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            rock.Tag = i % 2 == 0 ? "stone" : "rock";
            Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The listener went on hearing through every gathering: the ball entered once and stayed.
        Assert.Single(catcher.Entered, e => e.other.GameObject == ball);
    }

    /// <summary>Counts the "entered" reports its object receives, without keeping them.</summary>
    private sealed class Counter : Component
    {
        public int Entered;
        protected override void OnTriggerEnter(TriggerVolume own, TriggerVolume other) => Entered++;
    }

    [Fact]
    public void Volumes_wandering_into_cells_never_met_before_allocate_nothing()
    {
        // Anchors make the grid reach the whole field at once, so that only cells first visited are new.
        Volume("ball", 0, 0);
        Volume("ball", 200, 70);
        // A cart and a sweeper that hears every tag stand across all the rows.
        var cart = Volume("cart", 45, 30, TriggerShape.Box, size: new Vector2(2, 70));
        cart.GetComponent<TriggerVolume>()!.ListensTo = ["ball"];
        var counter = cart.AddComponent(new Counter());
        var sweeper = Volume("sweeper", 45, 30, TriggerShape.Box, size: new Vector2(2, 70)).AddComponent(new Counter());
        var balls = Enumerable.Range(0, 30).Select(i => Volume("ball", 0, i * 2f, radius: 0.2f)).ToList();

        // Twice the same march along the rows, the second a hundred units further on, over cells never visited.
        void March(float from)
        {
            cart.Transform.LocalPosition = new Vector3(from + 45, 30, 0);
            sweeper.Transform.LocalPosition = new Vector3(from + 45, 30, 0);
            for (int s = 0; s <= 900; s++)
            {
                for (int i = 0; i < balls.Count; i++)
                    balls[i].Transform.LocalPosition = new Vector3(from + s * 0.1f, i * 2f, 0);
                // Now and then one goes back to its pool, to come out again at its next turn.
                balls[s % balls.Count].SetActive(s % 7 != 0);
                Step();
            }
        }

        March(0);
        int heard = counter.Entered, swept = sweeper.Entered;
        long before = GC.GetAllocatedBytesForCurrentThread();
        March(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each hears most of the balls (one in the pool as it passes is missed), the second march as the first.
        Assert.True(counter.Entered - heard > balls.Count / 2, $"the cart heard {counter.Entered - heard} balls pass");
        Assert.Equal(heard, counter.Entered - heard);
        Assert.True(sweeper.Entered - swept > balls.Count / 2, $"the sweeper heard {sweeper.Entered - swept} volumes pass");
    }
}
