/*
 * Checks how local and world position, rotation and scale convert through a tree of parents, and
 * how reparenting treats them. Most tests start from Chain, whose quarter turn and doubling make a
 * wrong order of scaling, turning and moving visible. The last test reads a world place first and
 * changes something above it afterwards, so a stale cached value would fail.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the cases do not share
    /// objects.
    /// </summary>
    private readonly Scene scene = TestKit.NewScene();

    /// <summary>A parent at (10, 0) turned 90 degrees and scaled 2, and a grandparent above it at (0, 5).</summary>
    private (Transform grand, Transform parent) Chain()
    {
        var grand = scene.At("grand", 0, 5).Transform;
        // The position given is local to grand, so the parent's world position is (10, 5).
        var parent = scene.At("parent", 10, 0, grand).Transform;
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        return (grand, parent);
    }

    [Theory]
    // local point of the child -> world point: rotated 90 degrees, doubled, moved to (10, 5)
    [InlineData(0f, 0f, 10f, 5f)]
    [InlineData(1f, 0f, 10f, 7f)]
    [InlineData(0f, 1f, 8f, 5f)]
    [InlineData(-2f, 3f, 4f, 1f)]
    public void World_position_goes_through_every_parent(float lx, float ly, float wx, float wy)
    {
        // For the child at (-2, 3): doubled it is (-4, 6), turned 90 degrees (-6, -4), and moved
        // by (10, 5) it lands on (4, 1).
        var (_, parent) = Chain();
        var child = scene.At("child", lx, ly, parent).Transform;
        TestKit.AssertNear(new Vector3(wx, wy, 0), child.Position);
    }

    [Fact]
    public void World_rotation_and_scale_multiply_down_the_tree()
    {
        var (grand, parent) = Chain();
        // Rotations add up to 10 + 90 + 5 = 105. Scales multiply axis by axis, whatever the
        // rotation: x is 3 * 2 * 2 = 12 and y is 0.5 * 2 * 4 = 4.
        grand.LocalRotation = 10;
        grand.LocalScale = new Vector3(3, 0.5f, 1);
        var child = scene.Create("child", parent).Transform;
        child.LocalRotation = 5;
        child.LocalScale = new Vector3(2, 4, 1);
        TestKit.AssertNear(105f, child.Rotation);
        TestKit.AssertNear(new Vector3(12, 4, 1), child.LossyScale);
    }

    [Fact]
    public void Setting_the_world_position_and_rotation_under_a_parent_lands_there()
    {
        var (_, parent) = Chain();
        var child = scene.Create("child", parent).Transform;
        // The setter has to undo the parent: (-3, 7) less (10, 5) is (-13, 2), turned back 90
        // degrees (2, 13), and halved (1, 6.5) as the local position.
        child.Position = new Vector3(-3, 7, 0);
        child.Rotation = 45;
        TestKit.AssertNear(new Vector3(-3, 7, 0), child.Position);
        TestKit.AssertNear(45f, child.Rotation);
        TestKit.AssertNear(-45f, child.LocalRotation);
    }

    [Fact]
    public void SetParent_keeping_the_world_place_leaves_position_rotation_and_scale_where_they_were()
    {
        var (_, parent) = Chain();
        var t = scene.At("moved", 5, 5).Transform;
        t.LocalRotation = 30;
        t.LocalScale = new Vector3(4, 6, 1);

        // To stay in place under a parent turned 90 degrees and scaled 2, the local values must
        // change: rotation to -60 and scale to (2, 3).
        t.SetParent(parent, worldPositionStays: true);

        Assert.Same(parent, t.Parent);
        Assert.Contains(t, parent.Children);
        Assert.DoesNotContain(t, scene.Roots);
        TestKit.AssertNear(new Vector3(5, 5, 0), t.Position);
        TestKit.AssertNear(30f, t.Rotation);
        TestKit.AssertNear(new Vector3(4, 6, 1), t.LossyScale);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_place_keeps_the_local_values()
    {
        var (_, parent) = Chain();
        var t = scene.At("moved", 1, 0).Transform;
        // The local (1, 0) now goes through the parent: doubled to (2, 0), turned to (0, 2), moved
        // to (10, 7).
        t.SetParent(parent, worldPositionStays: false);
        TestKit.AssertNear(new Vector3(1, 0, 0), t.LocalPosition);
        TestKit.AssertNear(new Vector3(10, 7, 0), t.Position);

        t.SetParent(null, worldPositionStays: true);
        Assert.Null(t.Parent);
        Assert.Contains(t, scene.Roots);
        Assert.DoesNotContain(t, parent.Children);
        TestKit.AssertNear(new Vector3(10, 7, 0), t.Position);
    }

    [Fact]
    public void An_object_cannot_be_put_under_its_own_descendant()
    {
        var (grand, parent) = Chain();
        // Accepting this would close a loop in which walking up the parents has no end. The next
        // assertion checks that the refused call left the tree as it was.
        Assert.Throws<InvalidOperationException>(() => grand.SetParent(parent));
        Assert.Same(grand, parent.Parent);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.5f, -2f)]
    [InlineData(-100f, 42f)]
    public void InverseTransformPoint_undoes_TransformPoint(float x, float y)
    {
        var (_, parent) = Chain();
        var child = scene.At("child", 1, 2, parent).Transform;
        child.LocalRotation = -33;
        child.LocalScale = new Vector3(0.5f, 3, 1);
        var world = new Vector3(x, y, 0);
        // Both directions are tried, under an uneven scale and an odd angle. The tolerance is
        // wider than the default because rounding errors grow with coordinates as large as 100.
        TestKit.AssertNear(world, child.TransformPoint(child.InverseTransformPoint(world)), 1e-3f);
        TestKit.AssertNear(world, child.InverseTransformPoint(child.TransformPoint(world)), 1e-3f);
    }

    [Theory]
    // grand (0, 0) > parent (10, 0) > child (1, 0); other at (0, -5) turned 180 degrees
    [InlineData("parent moved", 1f, 5f, 0f)]
    [InlineData("parent placed in the world", 3f, 2f, 0f)]
    [InlineData("parent turned", 10f, 1f, 90f)]
    [InlineData("parent scaled", 13f, 0f, 0f)]
    [InlineData("grandparent moved", 11f, 7f, 0f)]
    [InlineData("grandparent turned", 0f, 11f, 90f)]
    [InlineData("child moved under other", -1f, -5f, 180f)]
    [InlineData("parent moved under other", -11f, -5f, 180f)]
    [InlineData("child moved under other keeping its place, then other moved", 11f, 1f, 0f)]
    [InlineData("child moved to the root", 1f, 0f, 0f)]
    public void A_child_read_before_its_parents_change_follows_the_change(string change, float x, float y, float rotation)
    {
        var grand = scene.Create("grand").Transform;
        var parent = scene.At("parent", 10, 0, grand).Transform;
        var child = scene.At("child", 1, 0, parent).Transform;
        var other = scene.At("other", 0, -5).Transform;
        other.LocalRotation = 180;
        // Without these reads there would be no earlier value to go stale, and the cases below
        // would prove less.
        TestKit.AssertNear(new Vector3(11, 0, 0), child.Position);  // the world place is now cached
        TestKit.AssertNear(0f, child.Rotation);

        // Each expected place comes from the child's local (1, 0). Scaling the parent by 3 gives
        // 10 + 3 = 13; moving the parent under other turns (11, 0) to (-11, 0) and adds (0, -5).
        switch (change)
        {
            case "parent moved": parent.LocalPosition = new Vector3(0, 5, 0); break;
            case "parent placed in the world": parent.Position = new Vector3(2, 2, 0); break;
            case "parent turned": parent.LocalRotation = 90; break;
            case "parent scaled": parent.LocalScale = new Vector3(3, 3, 1); break;
            case "grandparent moved": grand.LocalPosition = new Vector3(0, 7, 0); break;
            case "grandparent turned": grand.LocalRotation = 90; break;
            case "child moved under other": child.SetParent(other, worldPositionStays: false); break;
            case "parent moved under other": parent.SetParent(other, worldPositionStays: false); break;
            case "child moved under other keeping its place, then other moved":
                child.SetParent(other, worldPositionStays: true);
                // This read also refreshes the world place under the new parent, so the move of
                // other that follows must be noticed again. Raising other by 1 takes the child
                // from (11, 0) to (11, 1).
                TestKit.AssertNear(new Vector3(11, 0, 0), child.Position);
                other.LocalPosition = new Vector3(0, -4, 0);
                break;
            case "child moved to the root": child.SetParent(null, worldPositionStays: false); break;
            // A mistyped case name fails here instead of running the test without a change.
            default: throw new ArgumentException(change);
        }

        TestKit.AssertNear(new Vector3(x, y, 0), child.Position);
        TestKit.AssertNear(0f, Angles.Delta(rotation, child.Rotation));
    }
}
