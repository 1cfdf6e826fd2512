/*
 * Exercises the animator's state machine: triggers that move it between states, key-frame events
 * that call methods by name, and the check that those methods exist. Tests build an object through
 * Make, drive it with Advance or the scene's Tick, then read the state name and the calls its
 * Receiver recorded. Controller supplies the shared set of states, with event times in seconds
 * from the start of the state. Many steps are multiples of 0.125, which floats hold exactly, so
 * sums land right on the key frames.
 */
namespace DrivingRange.Engine.Tests;

public class AnimatorTests
{
    /// <summary>Receives the key-frame events of the animator on its object.</summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = new();
        public void OnEnter() => Calls.Add("onEnter");
        public void Impact() => Calls.Add("impact");
        public void LoopStart() => Calls.Add("loopStart");
        public void LoopHalf() => Calls.Add("loopHalf");
        /// <summary>
        /// Changes the state from inside an event, while the animator is still working through the
        /// old state's key frames.
        /// </summary>
        public void Jump() { Calls.Add("jump"); GetComponent<Animator>()!.Play("Idle"); }
    }

    /// <summary>
    /// Idle (looping 1 s) --swing--> Swing (0.5 s, then Idle); any state --stop--> Stopped (no exit).
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("golfer", "Idle");
        // The event at 0 fires on entry and again at each wrap, the one at 0.5 halfway through
        // each pass.
        c.Add(new AnimationState("Idle", 1f, loop: true)).On("swing", "Swing").Event(0f, nameof(Receiver.LoopStart)).Event(0.5f, nameof(Receiver.LoopHalf));
        c.Add(new AnimationState("Swing", 0.5f, next: "Idle")).Event(0f, nameof(Receiver.OnEnter)).Event(0.25f, nameof(Receiver.Impact));
        c.Add(new AnimationState("Stopped", 0.25f)).Event(0.125f, nameof(Receiver.Impact));
        c.Add(new AnimationState("Jumper", 1f)).Event(0.25f, nameof(Receiver.Jump)).Event(0.5f, nameof(Receiver.Impact));
        // Lists the later key frame first on purpose, so that a test can tell time order from
        // listing order.
        c.Add(new AnimationState("Backwards", 1f)).Event(0.5f, nameof(Receiver.Impact)).Event(0.125f, nameof(Receiver.OnEnter));
        c.FromAny("stop", "Stopped");
        c.FromAny("jumper", "Jumper");
        return c;
    }

    private readonly Scene scene = TestKit.NewScene();

    /// <summary>
    /// Puts the animator and its receiver on the same object, because events go to the components
    /// of the animated object unless EventReceiver is set.
    /// </summary>
    private (Animator anim, Receiver rx) Make(string name = "golfer")
    {
        var go = scene.Create(name);
        var anim = go.AddComponent(new Animator(Controller()));
        var rx = go.AddComponent(new Receiver());
        return (anim, rx);
    }

    [Fact]
    public void A_trigger_moves_the_state_and_is_consumed_by_the_transition()
    {
        var (anim, _) = Make();
        anim.Advance(0.125f);
        Assert.Equal("Idle", anim.StateName);
        anim.SetTrigger("swing");
        anim.Advance(0.125f);
        Assert.Equal("Swing", anim.StateName);
        Assert.False(anim.IsSet("swing"));
    }

    [Fact]
    public void A_trigger_no_transition_takes_stays_set_until_one_does()
    {
        var (anim, _) = Make();
        anim.SetTrigger("swing");
        anim.Advance(0.125f);
        anim.SetTrigger("swing");           // Swing has no exit on "swing"
        anim.Advance(0.125f);
        Assert.Equal("Swing", anim.StateName);
        Assert.True(anim.IsSet("swing"));
        // Reaches the end of Swing with the trigger still waiting. This advance stops in Idle; the
        // trigger is only taken by the next one.
        anim.Advance(0.5f);                 // Swing ends -> Idle
        Assert.Equal("Idle", anim.StateName);
        anim.Advance(0.125f);               // the waiting trigger takes Idle -> Swing
        Assert.Equal("Swing", anim.StateName);
        Assert.False(anim.IsSet("swing"));
    }

    [Fact]
    public void A_reset_trigger_does_not_move_the_state()
    {
        var (anim, _) = Make();
        anim.SetTrigger("swing");
        anim.ResetTrigger("swing");
        anim.Advance(0.125f);
        Assert.Equal("Idle", anim.StateName);
        Assert.False(anim.IsSet("swing"));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Swing")]
    public void A_trigger_from_any_state_moves_from_whatever_plays(string from)
    {
        var (anim, _) = Make();
        anim.Play(from);
        anim.Advance(0.125f);
        anim.SetTrigger("stop");
        anim.Advance(0.125f);
        Assert.Equal("Stopped", anim.StateName);
        Assert.False(anim.IsSet("stop"));
    }

    [Fact]
    public void Key_frame_events_fire_on_entry_and_at_their_frame_exactly_once_per_pass()
    {
        var (anim, rx) = Make();
        // Play enters Swing at time 0, but its entry event is recorded during the first advance,
        // after the list has been cleared.
        anim.Play("Swing");
        var perFrame = new List<string>();
        for (int i = 0; i < 4; i++)         // 0.1, 0.2, 0.3, 0.4 s into the swing
        {
            // Clearing before each advance ties a call to its frame: impact at 0.25 s falls
            // between 0.2 and 0.3, so it shows in the third entry alone.
            rx.Calls.Clear();
            anim.Advance(0.1f);
            perFrame.Add(string.Join(",", rx.Calls));
        }
        Assert.Equal(new[] { "onEnter", "", "impact", "" }, perFrame);

        rx.Calls.Clear();
        // Goes from 0.4 to 0.525 s, beyond the 0.5 s length, so Swing hands over to Idle without
        // firing impact a second time.
        anim.Advance(0.125f);               // past the end: Idle
        Assert.Equal("Idle", anim.StateName);
        Assert.DoesNotContain("impact", rx.Calls);
    }

    [Fact]
    public void Events_passed_in_one_long_frame_fire_in_time_order_whatever_order_they_were_listed_in()
    {
        var (anim, rx) = Make();
        anim.Play("Backwards");
        // One step passes both key frames, 0.125 and 0.5, so the order of the calls comes from the
        // animator and not from separate frames.
        anim.Advance(0.75f);
        Assert.Equal(new[] { "onEnter", "impact" }, rx.Calls);
    }

    [Fact]
    public void A_state_without_exit_stays_on_its_last_frame_and_does_not_repeat_its_events()
    {
        var (anim, rx) = Make();
        anim.SetTrigger("stop");
        // Runs 2.5 s through a state 0.25 s long; the time must hold at the end, or impact at
        // 0.125 would come round again.
        for (int i = 0; i < 20; i++) anim.Advance(0.125f);
        Assert.Equal("Stopped", anim.StateName);
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.Equal(1, rx.Calls.Count(c => c == "impact"));
    }

    [Fact]
    public void A_looping_state_fires_its_events_again_on_every_loop()
    {
        var (anim, rx) = Make();
        // The 24 steps add up to exactly 3 s, so the third wrap falls on the last step and is
        // counted. With steps of 0.1 rounding could move it.
        for (int i = 0; i < 24; i++) anim.Advance(0.125f); // three full loops of Idle
        Assert.Equal("Idle", anim.StateName);
        // loopStart on entry and at each of the three wraps; loopHalf once per loop
        Assert.Equal(4, rx.Calls.Count(c => c == "loopStart"));
        Assert.Equal(3, rx.Calls.Count(c => c == "loopHalf"));
    }

    [Fact]
    public void An_event_that_changes_the_state_stops_the_later_events_of_the_old_state()
    {
        var (anim, rx) = Make();
        anim.SetTrigger("jumper");
        anim.Advance(0.75f);                // passes "jump" (0.25) which jumps to Idle, and would pass "impact" (0.5)
        Assert.Equal("Idle", anim.StateName);
        // Looks for single entries rather than the whole list, since Idle has key frames of its
        // own that may add calls.
        Assert.Contains("jump", rx.Calls);
        Assert.DoesNotContain("impact", rx.Calls);
    }

    [Fact]
    public void Events_reach_only_the_components_of_the_animated_object_and_the_scene_loop_drives_it()
    {
        var (anim, rx) = Make("a");
        var (_, otherRx) = Make("b");
        // Set before the first tick, so the animator leaves Idle before its event at 0 fires: the
        // exact list below has no loopStart. The object "b" gets no trigger and stays with Idle's
        // events.
        anim.SetTrigger("swing");
        scene.Tick(0.3f);                   // the frame update advances the animator by the frame time
        Assert.Equal("Swing", anim.StateName);
        Assert.Equal(new[] { "onEnter", "impact" }, rx.Calls);
        Assert.DoesNotContain("onEnter", otherRx.Calls);
        Assert.DoesNotContain("impact", otherRx.Calls);
    }

    /// <summary>Gets the events of an animator elsewhere: the same operations as <see cref="Receiver"/>.</summary>
    private sealed class Elsewhere : Component
    {
        /// <summary>
        /// Declares a method for each event name in Controller, because names are checked for all
        /// states and not just the one playing.
        /// </summary>
        public readonly List<string> Calls = new();
        public void OnEnter() => Calls.Add("onEnter");
        public void Impact() => Calls.Add("impact");
        public void LoopStart() => Calls.Add("loopStart");
        public void LoopHalf() => Calls.Add("loopHalf");
        public void Jump() => Calls.Add("jump");
    }

    public static TheoryData<string> WaysToReachTheEvents => new() { "scene starts it", "first advance", "resolve on demand" };

    [Theory]
    [MemberData(nameof(WaysToReachTheEvents))]
    public void An_event_no_component_receives_fails_before_any_event_fires_naming_controller_state_time_and_operation(string way)
    {
        var c = Controller();
        // Celebrate is never played and its first event is valid; the unknown name at 0.75 s must
        // be found all the same.
        c.Add(new AnimationState("Celebrate", 1f)).Event(0.25f, nameof(Receiver.Impact)).Event(0.75f, "Impactt");
        var go = scene.Create("golfer");
        var anim = go.AddComponent(new Animator(c));
        var rx = go.AddComponent(new Receiver());

        // Three ways into the same check: the scene's first tick, a direct advance without the
        // scene, and an explicit call that plays nothing.
        Action reach = way switch
        {
            "scene starts it" => () => scene.Tick(0.02f),
            "first advance" => () => anim.Advance(0.1f),
            _ => anim.ResolveEvents,
        };
        var e = Assert.Throws<MissingMethodException>(reach);
        foreach (var part in new[] { "'golfer'", "'Celebrate'", "0.75 s", "'Impactt'" }) Assert.Contains(part, e.Message);
        // Not even Idle's loopStart at time 0 has fired, so the names are resolved before the
        // first event goes out.
        Assert.Empty(rx.Calls);
    }

    [Fact]
    public void An_explicit_event_receiver_gets_the_events_and_no_component_of_the_animated_object_does()
    {
        var (anim, rx) = Make();
        var elsewhere = scene.Create("elsewhere").AddComponent(new Elsewhere());
        anim.EventReceiver = elsewhere;
        anim.Play("Swing");
        scene.Tick(0.3f);
        Assert.Equal(new[] { "onEnter", "impact" }, elsewhere.Calls);
        Assert.Empty(rx.Calls);

        // The receiver may change while the animator runs. Playing Swing again restarts it at 0,
        // so onEnter fires anew, this time on the object's own Receiver.
        anim.EventReceiver = null;          // back to the animated object's own components
        anim.Play("Swing");
        anim.Advance(0.3f);
        Assert.Equal(new[] { "onEnter", "impact" }, rx.Calls);

        // Only the receiver's operations count, even when the animated object has the missing one.
        anim.EventReceiver = scene.Create("deaf").AddComponent(new Recorder("deaf", new()));
        var e = Assert.Throws<MissingMethodException>(anim.ResolveEvents);
        Assert.Contains("Recorder", e.Message);
    }

    [Fact]
    public void An_event_added_to_a_state_after_the_animator_started_fires_too()
    {
        var (anim, rx) = Make();
        scene.Tick(0.02f);
        rx.Calls.Clear();
        // Added once the scene has already started the animator, so events resolved at the start
        // must be brought up to date. The 0.25 s advance then passes impact at 0.125 and the new
        // one at 0.2.
        anim.Controller["Stopped"].Event(0.2f, nameof(Receiver.OnEnter));
        anim.SetTrigger("stop");
        anim.Advance(0.25f);
        Assert.Equal(new[] { "impact", "onEnter" }, rx.Calls);
    }
}
