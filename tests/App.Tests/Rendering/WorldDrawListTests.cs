/*
 * Checks which visuals a WorldDrawList takes from a scene and in what order it draws them. Each
 * test builds a tree of named objects, then Drawn collects it and returns the names in drawing
 * order, so a single comparison covers both selection and sorting.
 */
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
