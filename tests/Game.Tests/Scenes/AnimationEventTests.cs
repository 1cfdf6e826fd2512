using DrivingRange.Engine;
using DrivingRange.Game.Tests.Range;

namespace DrivingRange.Game.Tests.Scenes;

public class AnimationEventTests
{
    [Fact]
    public void Every_key_frame_event_of_a_fully_built_range_has_a_receiver()
    {
        var h = RangeFixture.Harness(saved: [.. RangeFixture.Places(10), ("carsCar0", 6)]);
        h.Seconds(30);   // golfers have come to their places and the carts are out
        var animators = h.Scene.FindComponents<Animator>().ToList();
        foreach (var kind in new[] { "Golfer", "Cart", "Bucket" })
            Assert.Contains(animators, a => a.Controller.Name == kind);

        // Popups, hidden or not, are checked too: a misspelt operation throws, naming the animation and the event.
        foreach (var a in animators) a.ResolveEvents();
    }
}
