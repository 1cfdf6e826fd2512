/*
 * Drives a whole scene through its Input fields and checks what the pointer clicks, scrolls,
 * hovers and hints at. Press, MoveTo and Release each set the raw pointer state and then run one
 * frame, so the order of calls in a test is the order of frames. Things made by CentreButton and
 * WorldThing write their name to the shared clicks list, which tests compare in order; xUnit
 * builds a new instance for each test, so scene and list start empty. Pointer positions are pixels
 * with y downwards, while world y goes upwards.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

/// <summary>
/// The helpers do not set PointerPressed, PointerReleased or Wheel back after a frame; the tests
/// rely on the scene using them up in the frame that reads them.
/// </summary>
public class InputRouterTests
{
    private const float Frame = 1f / 60f;
    private readonly Scene scene = TestKit.NewScene();
    private readonly List<string> clicks = new();

    // The default camera shows 20 world units over 720 pixels: 36 pixels a unit, world (0, 0) at pixel (640, 360).
    private static readonly Vector2 ScreenCentre = new(640, 360);

    /// <summary>
    /// PointerHeld stays true until Release clears it, so every MoveTo in between is part of a
    /// drag.
    /// </summary>
    private void Press(Vector2 at)
    {
        scene.Input.Pointer = at;
        scene.Input.PointerPressed = true;
        scene.Input.PointerHeld = true;
        scene.Tick(Frame);
    }

    /// <summary>
    /// Touches no button state: after Press this drags, with nothing held it hovers.
    /// </summary>
    private void MoveTo(Vector2 at)
    {
        scene.Input.Pointer = at;
        scene.Tick(Frame);
    }

    /// <summary>
    /// The last move and the release reach the router in the same frame, so the end position
    /// decides what the release lands on.
    /// </summary>
    private void Release(Vector2 at)
    {
        scene.Input.Pointer = at;
        scene.Input.PointerHeld = false;
        scene.Input.PointerReleased = true;
        scene.Tick(Frame);
    }

    /// <summary>
    /// Takes two frames at one pixel, so no movement can turn it into a drag.
    /// </summary>
    private void Tap(Vector2 at) { Press(at); Release(at); }

    /// <summary>
    /// With no parent the node is a root of its own, and a root made later lies over the earlier
    /// ones.
    /// </summary>
    private GameObject UiNode(string name, UiRect rect, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.AddComponent(rect);
        return go;
    }

    /// <summary>A button of 200 x 100 canvas units centred on the canvas.</summary>
    private Button CentreButton(string name, Transform? parent = null)
    {
        // At the default scale this covers pixels 540..740 across and 310..410 down, so
        // ScreenCentre falls inside.
        var go = UiNode(name, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)), parent);
        return go.AddComponent(new Button { OnClick = () => clicks.Add(name) });
    }

    /// <summary>
    /// With the default camera the radius of 1 unit is 36 pixels around the centre.
    /// </summary>
    private Clickable WorldThing(string name, float x = 0, float y = 0)
    {
        var go = scene.At(name, x, y);
        return go.AddComponent(new Clickable { Radius = 1f, OnClick = () => clicks.Add(name) });
    }

    /// <summary>
    /// The image stretches over the whole canvas and catches the pointer unless CatchesPointer is
    /// switched off.
    /// </summary>
    private Image Panel(string name, Transform? parent = null)
    {
        var go = UiNode(name, UiRect.Stretch(), parent);
        return go.AddComponent(new Image());
    }

    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_once()
    {
        CentreButton("ok");
        Press(ScreenCentre);
        // The press alone must not click: the click waits for the release.
        Assert.Empty(clicks);
        MoveTo(ScreenCentre + new Vector2(3, 2));
        Release(ScreenCentre + new Vector2(3, 2));
        // A further frame shows that the release was used up and does not click a second time.
        scene.Tick(Frame);
        Assert.Equal(new[] { "ok" }, clicks);
    }

    [Fact]
    public void A_release_off_the_pressed_button_does_not_click_it()
    {
        CentreButton("ok");
        Press(ScreenCentre);
        // Pixel (5, 5) is far outside 540..740, so the release does not land on what was pressed.
        Release(new Vector2(5, 5));
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_button_later_in_tree_order_is_on_top_and_takes_the_click()
    {
        var canvas = scene.Create("canvas");
        CentreButton("under", canvas.Transform);
        // The popup is a later sibling of "under", so its whole subtree, "over" included, lies on
        // top.
        var popup = UiNode("popup", UiRect.Stretch(), canvas.Transform);
        CentreButton("over", popup.Transform);
        Tap(ScreenCentre);
        Assert.Equal(new[] { "over" }, clicks);

        // Hiding the popup must uncover the lower button. The list keeps its first entry, so the
        // second check shows both clicks in order.
        popup.SetActive(false);
        Tap(ScreenCentre);
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    /// <summary>
    /// Each row gives: fader on the parent, its alpha, whether the panel exists, whether the ball
    /// is clicked. Half faded still blocks; alpha 0 alone opens the way.
    /// </summary>
    [Theory]
    // a panel over the thing, and what the fader around the panel does
    [InlineData(false, 1f, true, false)]   // a plain panel swallows the press
    [InlineData(true, 1f, true, false)]    // a visible faded group too
    [InlineData(true, 0f, true, true)]     // a group faded out lets the press through
    [InlineData(true, 0.5f, true, false)]
    [InlineData(false, 1f, false, true)]   // no panel: the world thing is clicked
    public void Interface_panels_over_the_world_swallow_presses_unless_faded_out(bool fader, float alpha, bool panel, bool worldClicked)
    {
        WorldThing("ball");
        var popup = scene.Create("popup");
        // The fader sits on the parent and not on the panel itself, so the router has to take the
        // fades of ancestors into account.
        if (fader) popup.AddComponent(new Fader { Alpha = alpha });
        if (panel) Panel("panel", popup.Transform);
        Tap(ScreenCentre);
        Assert.Equal(worldClicked ? new[] { "ball" } : Array.Empty<string>(), clicks);
    }

    /// <summary>
    /// The button and the ball lie at the same place under one parent. With the flag off the button
    /// wins as interface over world; with it on the walk skips the subtree, so the button is not
    /// found though it is there, and the ball gets the click.
    /// </summary>
    [Theory]
    [InlineData(false, "under")]
    [InlineData(true, "ball")]
    public void The_pointer_looks_for_interface_only_outside_a_subtree_said_to_hold_none(bool holdsNone, string clicked)
    {
        var world = scene.Create("world");
        world.HoldsNoInterface = holdsNone;
        WorldThing("ball").Transform.SetParent(world.Transform);
        CentreButton("under", world.Transform);
        Tap(ScreenCentre);
        Assert.Equal(new[] { clicked }, clicks);
    }

    [Fact]
    public void A_faded_out_button_cannot_be_clicked()
    {
        var group = scene.Create("group");
        var fader = group.AddComponent(new Fader { Alpha = 0f });
        CentreButton("hidden", group.Transform);
        Tap(ScreenCentre);
        Assert.Empty(clicks);
        // The second tap shows that the fade alone kept the button from being clicked.
        fader.Alpha = 1f;
        Tap(ScreenCentre);
        Assert.Equal(new[] { "hidden" }, clicks);
    }

    [Fact]
    public void World_things_are_clicked_where_they_are_and_the_higher_layer_wins()
    {
        WorldThing("left", -5, 0);
        var top = WorldThing("top", 5, 0);
        var bottom = WorldThing("bottom", 5, 0);     // added later, but on a lower layer
        // Layers are set against the order of adding, so a router that went by order alone would
        // pick "bottom".
        top.Layer = 2;
        bottom.Layer = 1;
        Tap(ScreenCentre + new Vector2(-5 * 36, 0));
        // The tap is 0.55 units off the centre both ways, about 0.79 away, so it is within the
        // radius of both things and the layer has to decide.
        Tap(ScreenCentre + new Vector2(5 * 36 + 20, -20));   // world (5.55, 0.55)
        Tap(ScreenCentre);                                    // nothing there
        Assert.Equal(new[] { "left", "top" }, clicks);
    }

    /// <summary>
    /// Drag distance is turned into world units at 36 pixels a unit: 72 pixels right is 2 and 36
    /// pixels up is 1. The pixels spent on crossing the threshold count too, or the offset would
    /// fall short of (-2, -1).
    /// </summary>
    [Fact]
    public void A_drag_past_the_threshold_scrolls_the_world_view_in_world_units_and_does_not_click()
    {
        WorldThing("ball");
        var view = scene.Create("view").AddComponent(new ScrollView { World = true });
        // The extent is wide so that clamping cannot hide a wrong distance.
        view.SetExtent(new Vector2(-100, -100), new Vector2(100, 100));

        Press(ScreenCentre);
        MoveTo(ScreenCentre + new Vector2(36, 0));
        MoveTo(ScreenCentre + new Vector2(72, -36));     // two units right, one unit up
        Release(ScreenCentre + new Vector2(72, -36));

        // The press began on the ball, yet once it has become a drag its release is no click.
        Assert.Empty(clicks);
        // The content follows the pointer: the view moves the other way.
        TestKit.AssertNear(new Vector2(-2, -1), view.Offset);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_is_still_a_click_and_does_not_scroll()
    {
        WorldThing("ball");
        var view = scene.Create("view").AddComponent(new ScrollView { World = true });
        view.SetExtent(new Vector2(-100, -100), new Vector2(100, 100));
        Press(ScreenCentre);
        // Two pixels short of the threshold, read from the router's own constant, so the test
        // follows when that value changes.
        MoveTo(ScreenCentre + new Vector2(InputRouter.DragThreshold - 2, 0));
        Release(ScreenCentre + new Vector2(InputRouter.DragThreshold - 2, 0));
        Assert.Equal(new[] { "ball" }, clicks);
        // The offset must be exactly zero: the view may not creep while the press can still become
        // a click.
        Assert.Equal(Vector2.Zero, view.Offset);
    }

    [Fact]
    public void Dragging_stays_inside_the_view_extent()
    {
        var view = scene.Create("view").AddComponent(new ScrollView { World = true, Vertical = false });
        view.SetExtent(new Vector2(-1, 0), new Vector2(1, 0));
        Press(ScreenCentre);
        // The drag asks for 360 / 36 = 10 units to the right, and the extent stops it at 1. The
        // 100 pixels downwards are dropped because the view is not vertical.
        MoveTo(ScreenCentre + new Vector2(-360, 100));
        Release(ScreenCentre + new Vector2(-360, 100));
        Assert.Equal(new Vector2(1, 0), view.Offset);
    }

    /// <summary>
    /// The press lands on the button, but the drag goes to the scroll view the button lies in.
    /// Moving up 80 pixels at two pixels a canvas unit moves the list 40 units on, so the offset is
    /// in canvas units and not in pixels.
    /// </summary>
    [Fact]
    public void A_drag_over_a_button_in_a_list_scrolls_the_list_and_does_not_click()
    {
        var list = UiNode("list", UiRect.Stretch());
        var view = list.AddComponent(new ScrollView { Horizontal = false });
        view.SetExtent(Vector2.Zero, new Vector2(0, 1000));
        CentreButton("item", list.Transform);
        scene.Ui.SetScreenSize(2560, 1440);                   // two pixels a canvas unit

        // After the resize the canvas centre is at pixel (1280, 720), twice ScreenCentre.
        Press(ScreenCentre * 2);
        MoveTo(ScreenCentre * 2 + new Vector2(0, -30));
        MoveTo(ScreenCentre * 2 + new Vector2(0, -80));
        Release(ScreenCentre * 2 + new Vector2(0, -80));
        Assert.Empty(clicks);
        TestKit.AssertNear(new Vector2(0, 40), view.Offset);
    }

    [Fact]
    public void A_popup_over_a_list_keeps_drags_and_the_wheel_away_from_the_list()
    {
        var list = UiNode("list", UiRect.Stretch());
        var view = list.AddComponent(new ScrollView { Horizontal = false });
        view.SetExtent(Vector2.Zero, new Vector2(0, 1000));
        // This panel is a root of its own and not a child of the list, so the list's view is not
        // among its parents and gets neither the drag nor the wheel.
        Panel("popup");

        Press(ScreenCentre);
        MoveTo(ScreenCentre + new Vector2(0, -50));
        Release(ScreenCentre + new Vector2(0, -50));
        // The wheel is tried after the release, in a frame of its own, so it is checked apart from
        // the drag.
        scene.Input.Wheel = -3;
        scene.Tick(Frame);
        Assert.Equal(Vector2.Zero, view.Offset);
    }

    /// <summary>
    /// Only the view under the pointer moves, by notches times its own WheelStep: 2 x 25 = 50 for
    /// the list, 1 x 2 = 2 for the world. Turning towards the user raises both offsets.
    /// </summary>
    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_by_its_step_per_notch()
    {
        var list = UiNode("list", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(300, 720)));
        var view = list.AddComponent(new ScrollView { Horizontal = false, WheelStep = 25 });
        view.SetExtent(Vector2.Zero, new Vector2(0, 1000));
        // This view cannot move vertically, so the ordinary wheel moves it sideways instead.
        var world = scene.Create("world").AddComponent(new ScrollView { World = true, Vertical = false, WheelStep = 2 });
        world.SetExtent(new Vector2(-50, 0), new Vector2(50, 0));

        scene.Input.Pointer = new Vector2(100, 300);           // over the list
        scene.Input.Wheel = -2;                                // two notches towards the user: further down the list
        scene.Tick(Frame);
        Assert.Equal(new Vector2(0, 50), view.Offset);
        Assert.Equal(Vector2.Zero, world.Offset);

        scene.Input.Pointer = new Vector2(900, 300);           // over the world
        scene.Input.Wheel = -1;
        scene.Tick(Frame);
        Assert.Equal(new Vector2(0, 50), view.Offset);
        Assert.Equal(new Vector2(2, 0), world.Offset);
    }
    /// <summary>
    /// AddPointerEvent queues presses and releases with their positions, so a click shorter than a
    /// frame is not lost and several in one frame are handled in the order they came.
    /// </summary>
    [Fact]
    public void A_click_that_begins_and_ends_between_two_frames_counts_once_and_events_keep_their_order()
    {
        CentreButton("ok");
        WorldThing("golfer", 10, 0);
        // The golfer stands 10 units right of the centre: 10 x 36 = 360 pixels.
        var onGolfer = ScreenCentre + new Vector2(360, 0);
        // Down and up both before one frame.
        scene.Input.Pointer = ScreenCentre;
        scene.Input.AddPointerEvent(true, ScreenCentre);
        scene.Input.AddPointerEvent(false, ScreenCentre);
        scene.Tick(Frame);
        Assert.Equal(["ok"], clicks);
        // The queue was emptied by the frame before, so nothing clicks again.
        scene.Tick(Frame);
        Assert.Equal(["ok"], clicks);

        // A release that ends one click and a press that begins the next, in one frame: the first counts at once.
        scene.Input.AddPointerEvent(true, onGolfer);
        // The button is still down when the frame ends, so the held state has to agree with the
        // queued press.
        scene.Input.PointerHeld = true;
        scene.Tick(Frame);
        scene.Input.AddPointerEvent(false, onGolfer);
        // This press only begins the click on "ok". That click is counted after its own release
        // below, which is why the next check ends with "golfer".
        scene.Input.AddPointerEvent(true, ScreenCentre);
        scene.Tick(Frame);
        Assert.Equal(["ok", "golfer"], clicks);
        scene.Input.PointerHeld = false;
        scene.Input.AddPointerEvent(false, ScreenCentre);
        scene.Tick(Frame);
        Assert.Equal(["ok", "golfer", "ok"], clicks);

        // A release with no press before it clicks nothing.
        scene.Input.AddPointerEvent(false, ScreenCentre);
        scene.Tick(Frame);
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>
    /// Hover needs no press, and one frame is enough both to set it and to drop it from the thing
    /// left behind. Scale follows in that same frame, without easing.
    /// </summary>
    [Fact]
    public void The_pointer_resting_on_a_button_or_a_clickable_is_what_hovers_and_a_hovered_button_grows()
    {
        var button = CentreButton("ok");
        var thing = WorldThing("golfer", 10, 0);
        MoveTo(ScreenCentre);
        Assert.Same(button, scene.Router.Hovered);
        Assert.True(button.Hovered);
        Assert.Equal(Button.HoverScale, button.VisualScale);
        MoveTo(ScreenCentre + new Vector2(360, 0));
        Assert.Same(thing, scene.Router.Hovered);
        Assert.False(button.Hovered);
        Assert.Equal(1f, button.VisualScale);
        MoveTo(new Vector2(5, 5));
        Assert.Null(scene.Router.Hovered);
    }

    [Fact]
    public void Without_a_pointer_nothing_is_looked_for_under_it_and_a_still_interface_under_a_resting_one_is_walked_once()
    {
        // A button inside a scaled panel inside a stretched one: the walk lays each element out in its parent's place.
        var outer = UiNode("Outer", UiRect.Stretch(100, 50, 100, 50));
        var panel = UiNode("Panel", UiRect.At(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(400, 300), new Vector2(1f, 1f)), outer.Transform);
        panel.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        var button = UiNode("Deep", UiRect.At(Vector2.Zero, new Vector2(20, 20), new Vector2(40, 40), Vector2.Zero), panel.Transform)
            .AddComponent(new Button());
        // No pointer position has been given yet, so these frames must not search at all.
        for (int i = 0; i < 120; i++) scene.Tick(Frame);
        Assert.Equal(0, scene.Work.HoverSearches);
        Assert.Null(scene.Router.Hovered);

        // The place comes from the element's own GetRect, so hovering there shows that the
        // router's walk arrives at the same layout through the stretch, the half scale and the
        // corner anchors.
        var at = scene.Ui.CanvasToScreen(button.GetComponent<UiRect>()!.GetRect().Center);
        MoveTo(at);
        Assert.Same(button, scene.Router.Hovered);
        // Counted after the first find: in 600 more frames with nothing changing, the kept answer
        // must serve.
        long searches = scene.Work.HoverSearches;
        for (int i = 0; i < 600; i++) scene.Tick(Frame);
        Assert.Equal(searches, scene.Work.HoverSearches);
        Assert.Same(button, scene.Router.Hovered);
    }

    [Fact]
    public void Where_no_element_catches_a_resting_pointer_the_world_is_looked_at_a_few_times_a_second_without_walking_the_interface()
    {
        // Moved 400 units right, the button spans 940..1140 and leaves the pointer free.
        CentreButton("aside").GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(400, 0);
        var cart = WorldThing("cart", -10, 0);
        MoveTo(ScreenCentre);
        Assert.Null(scene.Router.Hovered);
        long searches = scene.Work.HoverSearches, looks = scene.Work.WorldHoverLooks;
        int frames = 0;
        for (; frames < 60 && scene.Router.Hovered is null; frames++)
        {
            // From x = -10 at half a unit a frame, the cart is at -1 after 18 frames, where its
            // radius first reaches the pointer.
            cart.Transform.LocalPosition += new System.Numerics.Vector3(0.5f, 0, 0);
            scene.Tick(Frame);
        }
        Assert.Same(cart, scene.Router.Hovered);
        Assert.InRange(frames, 18, 28);                 // under the pointer from the 18th frame, seen within ten more
        for (int i = 0; i < 60; i++) scene.Tick(Frame);
        // The cart's movement must not cause another walk of the interface.
        Assert.Equal(searches, scene.Work.HoverSearches);
        // About one look in ten frames: with 20 frames in the first loop, 80 / 10 = 8, so 7 to 9
        // looks pass.
        Assert.InRange(scene.Work.WorldHoverLooks - looks, (frames + 60) / 10 - 1, (frames + 60) / 10 + 1);
    }

    [Theory]
    [InlineData(1f, 2f)]   // away from the user: the view shows what lies higher up the world
    [InlineData(-1f, -2f)] // towards the user: what lies lower down
    public void The_wheel_scrolls_the_world_the_way_a_desktop_user_expects(float wheel, float offsetY)
    {
        var world = scene.Create("world").AddComponent(new ScrollView { World = true, WheelStep = 2 });
        world.SetExtent(new Vector2(-50, -50), new Vector2(50, 50));
        scene.Input.Pointer = ScreenCentre;
        scene.Input.Wheel = wheel;
        scene.Tick(Frame);
        Assert.Equal(new Vector2(0, offsetY), world.Offset);
        // Wheel is not set again, so y must keep its value while x alone gains one step of 2.
        scene.Input.WheelX = 1f;                                // sideways (shift and the wheel): to the right
        scene.Tick(Frame);
        Assert.Equal(new Vector2(2, offsetY), world.Offset);
    }

    [Fact]
    public void The_hint_under_the_pointer_is_that_of_the_element_on_top_or_of_one_it_lies_in_and_none_while_pressed()
    {
        var card = Panel("Card");
        card.GameObject.AddComponent(new HoverHint { Text = () => "card" });
        var inner = UiNode("Inner", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50)), card.Transform);
        // This image lies on top and has no hint of its own, so the search goes up to its parent,
        // the card.
        inner.AddComponent(new Image());
        MoveTo(ScreenCentre);
        Assert.Equal("card", scene.Router.HoveredHint?.Text?.Invoke());

        // Added after "Inner", so it is on top at the centre, and its own hint goes before the
        // card's.
        var own = CentreButton("Own", card.Transform);
        own.GameObject.AddComponent(new HoverHint { Text = () => "own" });
        MoveTo(ScreenCentre + new Vector2(1, 0));
        Assert.Equal("own", scene.Router.HoveredHint?.Text?.Invoke());

        Press(ScreenCentre);
        MoveTo(ScreenCentre + new Vector2(2, 0));
        // The hint stays away in later frames of the hold, not just in the one with the press.
        Assert.Null(scene.Router.HoveredHint);
    }

    [Fact]
    public void A_clickable_object_gives_its_hint_where_no_element_covers_it()
    {
        var thing = WorldThing("Thing");
        thing.GameObject.AddComponent(new HoverHint { Text = () => "thing" });
        MoveTo(ScreenCentre);
        Assert.Equal("thing", scene.Router.HoveredHint?.Text?.Invoke());
        // The cover has no hint, yet it still hides the one below: the router does not fall
        // through to the world.
        Panel("Cover");
        MoveTo(ScreenCentre + new Vector2(1, 0));
        Assert.Null(scene.Router.HoveredHint);
    }

    /// <summary>
    /// Five frames run and three are told: the press at 640 and the moves to 680 and 940. At 940
    /// the pointer is outside the button (540..740), but the hold belongs to where the press began.
    /// Neither the release nor the move after it adds an entry.
    /// </summary>
    [Fact]
    public void A_held_press_that_began_on_a_slider_tells_it_the_pointer_every_frame_until_released()
    {
        var seen = new List<float>();
        var slider = CentreButton("Slider");
        slider.OnHold = at => seen.Add(at.X);
        Press(ScreenCentre);
        MoveTo(ScreenCentre + new Vector2(40, 30));
        MoveTo(ScreenCentre + new Vector2(300, 0));
        Release(ScreenCentre);
        MoveTo(ScreenCentre + new Vector2(60, 0));
        Assert.Equal([640f, 680f, 940f], seen);
    }
}

