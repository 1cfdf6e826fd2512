/*
 * Destroys half of 2000 root objects in one frame while a destroy callback takes a surviving root
 * out of the list and puts it back, then compares the remaining roots by name and order.
 */
namespace DrivingRange.Engine.Tests;

public class RootRemovalTests
{
    /// <summary>When destroyed, moves another root object under a third and back to the root (to the end of the roots).</summary>
    private sealed class Shuffles : Component
    {
        public Transform Moved = null!, Via = null!;
        protected override void OnDestroy()
        {
            Moved.SetParent(Via);
            Moved.SetParent(null);
        }
    }

    [Fact]
    public void Destroying_many_root_objects_in_one_frame_keeps_the_order_of_the_others_and_of_what_moved_meanwhile()
    {
        var scene = TestKit.NewScene();
        var all = Enumerable.Range(0, 2000).Select(i => scene.Create("o" + i)).ToList();
        // The even o10 is destroyed; the odd o5 and o7 survive. Its callback passes o5 through o7,
        // so the expected order is o1, o3, o7 and on to o1999, then o5.
        all[10].AddComponent(new Shuffles { Moved = all[5].Transform, Via = all[7].Transform });
        foreach (var go in all.Where((_, i) => i % 2 == 0)) scene.Destroy(go);
        scene.Tick(0.02f);

        var expected = all.Where((_, i) => i % 2 == 1 && i != 5).Append(all[5]).Select(g => g.Name);
        Assert.Equal(expected, scene.Roots.Select(t => t.GameObject.Name));
        Assert.Null(scene.Find("o0"));
        Assert.NotNull(scene.Find("o5"));
    }
}
