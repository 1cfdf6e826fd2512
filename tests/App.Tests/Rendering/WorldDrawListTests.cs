using DrivingRange.App.Rendering;
using DrivingRange.Engine;

namespace DrivingRange.App.Tests.Rendering;

public sealed class WorldDrawListTests
{
    private static GameObject Visual(Scene scene, string name, Transform? parent, int layer, int order)
    {
        var go = scene.Create(name, parent);
        go.AddComponent(new Shape { Layer = layer, Order = order });
        return go;
    }

    private static string[] Drawn(Scene scene)
    {
        var list = new WorldDrawList();
        list.Collect(scene);
        return list.Items.ToArray().Select(i => i.Visual.GameObject.Name).ToArray();
    }

    [Fact]
    public void Visuals_are_ordered_by_layer_then_order_then_place_in_the_tree()
    {
        var scene = new Scene("t", SceneContext.Default());
        var root = scene.Create("root");
        // Created first and with the lowest order, yet expected last: the layer outranks both.
        Visual(scene, "high layer", root.Transform, 5, -100);
        Visual(scene, "low order", root.Transform, 1, -3);
        var a = Visual(scene, "tie first", root.Transform, 1, 0);
        // Equal layer and order fall back to a depth-first walk, so the child comes straight after
        // its parent and before the next root object.
        Visual(scene, "tie child", a.Transform, 1, 0);
        Visual(scene, "tie second", null, 1, 0);
        var text = scene.Create("text", root.Transform);
        // Text is sorted among the shapes by the same keys; order 2 puts it after the ties at 0.
        text.AddComponent(new WorldText { Text = "+5", Layer = 1, Order = 2 });

        Assert.Equal(["low order", "tie first", "tie child", "tie second", "text", "high layer"], Drawn(scene));
    }

    [Fact]
    public void Inactive_subtrees_disabled_visuals_and_the_interface_are_left_out()
    {
        var scene = new Scene("t", SceneContext.Default());
        var hidden = Visual(scene, "hidden", null, 0, 0);
        Visual(scene, "under hidden", hidden.Transform, 0, 0);
        // Hiding the parent must also drop the child, which is still active itself.
        hidden.SetActive(false);
        Visual(scene, "disabled", null, 0, 0).GetComponent<Shape>()!.Enabled = false;

        var canvas = scene.Create("canvas");
        var panel = scene.Create("panel", canvas.Transform);
        // The UiRect makes this object interface, which leaves out its own Shape and also the one
        // below it, though that child has no UiRect.
        panel.AddComponent(new UiRect());
        panel.AddComponent(new Shape());
        Visual(scene, "under panel", panel.Transform, 0, 0);
        // An object below a plain holder without a UiRect is still world.
        Visual(scene, "world under canvas", canvas.Transform, 0, 0);

        Assert.Equal(["world under canvas"], Drawn(scene));
    }
}

/// <summary>
/// Still scenery off the screen is skipped as a whole by the box worked out from it, and whatever change brings a
/// visual of it onto the screen shows in the very next frame.
/// </summary>
public sealed class WorldDrawListBoxTests
{
    public enum Change { ChildMoved, GrandchildMoved, ShapeGrown, PivotMoved, ChildShown, ShapeEnabled, ShapeAdded, ChildMovedIn, ParentMoved, ParentTurned, ParentMirrored, TextLengthened }

    private sealed record Scenery(Scene Scene, GameObject Root, GameObject Target, GameObject Holder);

    /// <summary>
    /// The camera sees about 18 units either side of the origin. Under a root at x 50: ten shapes from x 100 on (the
    /// last a holder of two more), and the target of the change: off the screen, hidden, disabled or still empty.
    /// </summary>
    private static Scenery Build(Change change)
    {
        var scene = new Scene("t", SceneContext.Default());
        var root = scene.Create("root");
        root.Transform.LocalPosition = new(50, 0, 0);
        for (int i = 0; i < 9; i++)
            scene.Create("tree" + i, root.Transform).AddComponent(new Shape()).Transform.LocalPosition = new(50 + i, 0, 0);
        var holder = scene.Create("holder", root.Transform);
        holder.Transform.LocalPosition = new(60, 0, 0);
        holder.AddComponent(new Shape());
        for (int i = 0; i < 2; i++) scene.Create("leaf" + i, holder.Transform).AddComponent(new Shape()).Transform.LocalPosition = new(1 + i, 0, 0);
        var target = change switch
        {
            Change.GrandchildMoved => holder.Transform.GetChild(0).GameObject,
            Change.ChildMovedIn => scene.Create("stray", null),
            _ => scene.Create("target", root.Transform),
        };
        target.Transform.LocalPosition = change switch
        {
            Change.ChildShown or Change.ShapeEnabled or Change.ShapeAdded => new(-50, 0, 0),
            Change.GrandchildMoved => target.Transform.LocalPosition,
            Change.ChildMovedIn => new(0, 0, 0),
            Change.TextLengthened => new(-25, 0, 0),
            _ => new(55, 0, 0),
        };
        if (change == Change.TextLengthened) target.AddComponent(new WorldText { Text = "1", FontSize = 0.5f });
        else if (change != Change.ShapeAdded) target.AddComponent(new Shape());
        if (change == Change.ChildShown) target.SetActive(false);
        if (change == Change.ShapeEnabled) target.GetComponent<Shape>()!.Enabled = false;
        if (change == Change.ChildMovedIn)
        {
            // Waiting on the screen under a hidden holder.
            var hidden = scene.Create("hidden");
            hidden.SetActive(false);
            target.Transform.SetParent(hidden.Transform);
        }
        return new Scenery(scene, root, target, holder);
    }

    private static void Apply(Change change, Scenery s)
    {
        var t = s.Target.Transform;
        switch (change)
        {
            case Change.ChildMoved: t.LocalPosition = new(-50, 0, 0); break;
            case Change.GrandchildMoved: t.LocalPosition = new(-110, 0, 0); break;
            case Change.ShapeGrown: s.Target.GetComponent<Shape>()!.Size = new(220, 1); break;
            case Change.PivotMoved: s.Target.GetComponent<Shape>()!.Pivot = new(105.5f, 0.5f); break;
            case Change.ChildShown: s.Target.SetActive(true); break;
            case Change.ShapeEnabled: s.Target.GetComponent<Shape>()!.Enabled = true; break;
            case Change.ShapeAdded: s.Target.AddComponent(new Shape()); break;
            case Change.ChildMovedIn: t.SetParent(s.Root.Transform); break;
            case Change.ParentMoved: s.Root.Transform.LocalPosition = new(-55, 0, 0); break;
            // Turned half round its own place, its children from x 100 on come to lie from x 0 back.
            case Change.ParentTurned: s.Root.Transform.LocalRotation = 180f; break;
            case Change.ParentMirrored: s.Root.Transform.LocalScale = new(-1, 1, 1); break;
            case Change.TextLengthened: s.Target.GetComponent<WorldText>()!.Text = new string('8', 40); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_still_scenery_shows_in_the_next_frame(Change change)
    {
        var s = Build(change);
        var list = new WorldDrawList();
        for (int i = 0; i <= WorldDrawList.SteadyFrames + 1; i++) list.Collect(s.Scene);
        Assert.DoesNotContain(list.Items.ToArray(), item => item.Visual.GameObject == s.Target);
        // The twelve shapes off the screen are no longer looked at one by one.
        Assert.True(list.Walked < 4, $"{list.Walked} visuals walked with the scenery off the screen and still");

        Apply(change, s);
        list.Collect(s.Scene);
        var shown = list.Items.ToArray().Select(item => item.Visual.GameObject).ToList();
        if (change is Change.ParentMoved or Change.ParentTurned or Change.ParentMirrored)
            Assert.Contains(s.Holder, shown);
        else
            Assert.Contains(s.Target, shown);
    }

    public static TheoryData<Change> Changes() => new(Enum.GetValues<Change>());

    [Fact]
    public void A_still_object_widened_on_one_axis_is_boxed_again()
    {
        // Unit shapes turned a quarter round, just above the top of the screen (y 25). A child's size grows with its
        // parent's scale along the child's own axes, so forty times the parent's width makes each of them forty
        // units tall, reaching down over the screen.
        var scene = new Scene("t", SceneContext.Default());
        var root = scene.Create("root");
        root.Transform.LocalPosition = new(0, 25, 0);
        for (int i = 0; i < 6; i++)
        {
            var post = scene.Create("post" + i, root.Transform);
            post.AddComponent(new Shape());
            post.Transform.LocalPosition = new(0, i * 0.5f, 0);
            post.Transform.LocalRotation = 90f;
        }
        var list = new WorldDrawList();
        for (int i = 0; i <= WorldDrawList.SteadyFrames + 1; i++) list.Collect(scene);
        Assert.Equal(0, list.Items.Length);
        Assert.Equal(0, list.Walked);

        root.Transform.LocalScale = new(40, 1, 1);
        list.Collect(scene);
        Assert.Equal(6, list.Items.Length);
    }
}
