/*
 * Builds small interface trees in a scene, collects them into a UiDrawList and checks the
 * resulting items: their order, pixel rectangles, opacity, scale and clip. Rectangles are given in
 * canvas units and come out in pixels, at two pixels a unit throughout. Trees are complete before
 * Collect is called, because the list is filled from the scene at that moment.
 */
using System.Numerics;
using DrivingRange.App.Rendering;
using DrivingRange.Engine;

namespace DrivingRange.App.Tests.Rendering;

public sealed class UiDrawListTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with an empty
    /// scene of its own.
    /// </summary>
    private readonly Scene scene = new("t", SceneContext.Default());

    public UiDrawListTests() => scene.Ui.SetScreenSize(2560, 1440); // two pixels per canvas unit

    /// <summary>
    /// A null parent puts the element at the root of the scene. The Image gives it something to
    /// draw and so an item in the list.
    /// </summary>
    private GameObject Element(string name, Transform? parent, UiRect rect, bool image = true)
    {
        var go = scene.Create(name, parent);
        go.AddComponent(rect);
        if (image) go.AddComponent(new Image());
        return go;
    }

    private UiDrawList Collect()
    {
        var list = new UiDrawList();
        list.Collect(scene);
        return list;
    }

    /// <summary>
    /// Single throws unless exactly one item has the name, so this suits elements that draw one
    /// thing; a panel with both an image and a label would fail here.
    /// </summary>
    private static UiItem Item(UiDrawList list, string name) =>
        list.Items.ToArray().Single(i => i.Element.GameObject.Name == name);

    [Fact]
    public void Elements_come_depth_first_in_pixels_with_images_before_their_labels()
    {
        var panel = Element("panel", null, UiRect.At(Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50)));
        panel.AddComponent(new Label { Text = "hello" });
        Element("child", panel.Transform, UiRect.Stretch(5, 5, 5, 5));
        Element("next", null, UiRect.At(Vector2.One, Vector2.Zero, new Vector2(10, 10)));
        // Has a rectangle but no text to draw, so it must be missing from the expected order.
        var empty = scene.Create("empty label");
        empty.AddComponent(UiRect.Stretch());
        empty.AddComponent(new Label { Text = "" });

        var list = Collect();
        var order = list.Items.ToArray().Select(i => (i.Element.GameObject.Name, i.Element.GetType().Name)).ToArray();
        Assert.Equal([("panel", "Image"), ("panel", "Label"), ("child", "Image"), ("next", "Image")], order);
        // The panel's (10, 20, 100, 50) doubles. The child lies 5 units inside it on each side, at
        // (15, 25, 90, 40), and doubles to (30, 50, 180, 80).
        Assert.Equal(new Rect(20, 40, 200, 100), list.Items[0].Pixels);
        Assert.Equal(new Rect(30, 50, 180, 80), Item(list, "child").Pixels);
    }

    [Fact]
    public void Faders_multiply_down_the_tree_and_hidden_or_faded_out_subtrees_are_skipped()
    {
        var outer = Element("outer", null, UiRect.Stretch());
        outer.AddComponent(new Fader { Alpha = 0.5f });
        var inner = Element("inner", outer.Transform, UiRect.Stretch());
        inner.AddComponent(new Fader { Alpha = 0.5f });
        Element("leaf", inner.Transform, UiRect.Stretch());
        var gone = Element("faded out", null, UiRect.Stretch());
        // At zero opacity nothing below could show, so the whole subtree must yield no items
        // rather than items with alpha 0.
        gone.AddComponent(new Fader { Alpha = 0f });
        Element("under faded out", gone.Transform, UiRect.Stretch());
        var off = Element("inactive", null, UiRect.Stretch());
        Element("under inactive", off.Transform, UiRect.Stretch());
        off.SetActive(false);

        var list = Collect();
        Assert.Equal(["outer", "inner", "leaf"], list.Items.ToArray().Select(i => i.Element.GameObject.Name));
        Assert.Equal(0.5f, Item(list, "outer").Alpha, 4);
        // The leaf has no fader of its own and takes 0.5 × 0.5 from the two above it.
        Assert.Equal(0.25f, Item(list, "leaf").Alpha, 4);
    }

    [Fact]
    public void A_pressed_button_squashes_its_rect_and_its_childrens_about_its_centre()
    {
        var button = Element("button", null, UiRect.At(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero));
        var b = button.AddComponent(new Button());
        Element("icon", button.Transform, UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(20, 20), Vector2.Zero));
        scene.RunPendingStarts();
        b.Click();
        // The scale is read back from the button and the expected rectangles are worked out from
        // it, so the test does not depend on how strong the squash is.
        float s = b.VisualScale;
        Assert.True(s < 1f);

        var list = Collect();
        // Centre (200, 150) in canvas units stays put; sizes shrink by s; then two pixels a unit.
        Assert.Equal(new Rect((200 - 100 * s) * 2, (150 - 50 * s) * 2, 200 * s * 2, 100 * s * 2), Item(list, "button").Pixels);
        // The icon sits in the button's top left corner and moves with it. If s were 0.9, that
        // corner would be at (110, 105) units, or (220, 210) pixels, and the icon 36 pixels wide.
        Assert.Equal(new Rect((200 - 100 * s) * 2, (150 - 50 * s) * 2, 20 * s * 2, 20 * s * 2), Item(list, "icon").Pixels);
        Assert.Equal(s, Item(list, "icon").Scale, 5);
    }

    [Fact]
    public void A_scroll_view_clips_what_lies_under_it_inside_the_clips_around_it()
    {
        var outer = Element("outer", null, UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero));
        outer.AddComponent(new ScrollView());
        var inner = Element("inner", outer.Transform, UiRect.At(Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100), Vector2.Zero));
        inner.AddComponent(new ScrollView());
        Element("content", inner.Transform, UiRect.Stretch());
        Element("outside", null, UiRect.Stretch());

        var list = Collect();
        // A clip of -1 means none: a scroll view clips what is under it, not its own image.
        Assert.Equal(-1, Item(list, "outer").Clip);
        Assert.Equal(new Rect(0, 0, 200, 200), list.Clips[Item(list, "inner").Clip]);
        // The inner view spans 50 to 150 units and the outer one 0 to 100, so only 50 to 100 is
        // left on each axis, or 100 pixels from 100.
        Assert.Equal(new Rect(100, 100, 100, 100), list.Clips[Item(list, "content").Clip]);
        // The clip ends with the subtree, so a later element at the root is free of it.
        Assert.Equal(-1, Item(list, "outside").Clip);
    }
}
