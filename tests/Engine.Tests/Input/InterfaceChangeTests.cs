/*
 * Checks that what the router keeps for a resting pointer equals a fresh search after each kind of
 * change, and that the scene's InterfaceVersion stays put for changes that cannot matter. Cases in
 * Changes work in two stages: the function builds an interface and returns an action, so frames
 * can pass before the change is made. The theory lets the pointer rest, compares KeptInterface
 * with InterfaceAt, runs the action and one frame, and compares again. Two more tests cover hints
 * and the count itself.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

/// <summary>
/// A resting pointer keeps what it found on the interface until the scene tells of a change: every kind of change
/// that can alter what lies under it must be seen at the very next frame, and changes elsewhere must not be told.
/// </summary>
public class InterfaceChangeTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 ScreenCentre = new(640, 360);

    private readonly Scene scene = TestKit.NewScene();

    /// <summary>
    /// A node without a parent becomes a root, and later roots lie over earlier ones; the cases use
    /// this to put one thing on top of another.
    /// </summary>
    private GameObject Node(string name, UiRect rect, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.AddComponent(rect);
        return go;
    }

    /// <summary>A button of 200 x 100 canvas units centred on the canvas (under the pointer).</summary>
    private Button CentreButton(string name, Transform? parent = null) =>
        Node(name, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)), parent).AddComponent(new Button());

    /// <summary>
    /// Covers the whole canvas, so it blocks whatever was made before it until it is disabled or
    /// stops catching the pointer.
    /// </summary>
    private Image Panel(string name, Transform? parent = null) => Node(name, UiRect.Stretch(), parent).AddComponent(new Image());

    /// <summary>Each case builds its interface, rests the pointer on it, and returns the change to make.</summary>
    private static readonly Dictionary<string, Func<InterfaceChangeTests, Action>> Changes = new()
    {
        ["a popup shown under the pointer"] = t =>
        {
            t.CentreButton("under");
            var popup = t.Node("popup", UiRect.Stretch());
            t.CentreButton("over", popup.Transform);
            // Hidden while building, so that the resting pointer first keeps "under" and the
            // action has something to replace.
            popup.SetActive(false);
            return () => popup.SetActive(true);
        },
        ["a popup hidden"] = t =>
        {
            t.CentreButton("under");
            var popup = t.Node("popup", UiRect.Stretch());
            t.CentreButton("over", popup.Transform);
            return () => popup.SetActive(false);
        },
        ["a button made not interactable"] = t =>
        {
            var b = t.CentreButton("ok");
            return () => b.Interactable = false;
        },
        ["a button disabled"] = t =>
        {
            var b = t.CentreButton("ok");
            return () => b.Enabled = false;
        },
        ["a panel over a button stops catching the pointer"] = t =>
        {
            t.CentreButton("under");
            // While the panel catches the pointer no button is hovered; after the change "under"
            // must be found.
            var panel = t.Panel("panel");
            return () => panel.CatchesPointer = false;
        },
        ["a decoration over a button made to catch the pointer"] = t =>
        {
            t.CentreButton("under");
            // Starts by letting the pointer through, so "under" is kept until the picture covers
            // it.
            var picture = t.Node("picture", UiRect.Stretch()).AddComponent(new Image { CatchesPointer = false });
            return () => picture.CatchesPointer = true;
        },
        ["a panel over a button disabled"] = t =>
        {
            t.CentreButton("under");
            var panel = t.Panel("panel");
            return () => panel.Enabled = false;
        },
        ["a group faded out lets the pointer through"] = t =>
        {
            t.CentreButton("under");
            var group = t.scene.Create("group");
            var fader = group.AddComponent(new Fader());
            t.CentreButton("over", group.Transform);
            // The fader is on the group and not on the button, so a change in a parent must reach
            // the answer too.
            return () => fader.Alpha = 0f;
        },
        ["a group fading in catches the pointer"] = t =>
        {
            t.CentreButton("under");
            var group = t.scene.Create("group");
            var fader = group.AddComponent(new Fader { Alpha = 0f });
            t.CentreButton("over", group.Transform);
            // A faint group is enough to catch the pointer: it need not be fully shown.
            return () => fader.Alpha = 0.3f;
        },
        ["a faded group made to keep the pointer"] = t =>
        {
            t.CentreButton("under");
            var group = t.scene.Create("group");
            var fader = group.AddComponent(new Fader { Alpha = 0f });
            t.CentreButton("over", group.Transform);
            // The alpha stays 0, so the group is still hidden, but now it holds the pointer and
            // "under" is no longer reached.
            return () => fader.HiddenLetsPointerThrough = false;
        },
        ["an outer fader carries an inner one into hidden"] = t =>
        {
            t.CentreButton("under");
            var outer = t.scene.Create("outer");
            // Alphas multiply down the tree. 0.5 x 0.05 = 0.025 still catches the pointer, while
            // 0.1 x 0.05 = 0.005 counts as hidden, though neither fader is at 0 and the inner one
            // was not touched.
            var fader = outer.AddComponent(new Fader { Alpha = 0.5f });
            var inner = t.scene.Create("inner", outer.Transform);
            inner.AddComponent(new Fader { Alpha = 0.05f });
            t.CentreButton("over", inner.Transform);
            return () => fader.Alpha = 0.1f;
        },
        ["a button moved away"] = t =>
        {
            var b = t.CentreButton("ok");
            // The button now spans 840..1040, clear of the pointer at 640.
            return () => b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(300, 0);
        },
        ["a button shrunk"] = t =>
        {
            var b = t.CentreButton("ok");
            // Off centre at 600..800 it still covers 640. Shrunk around its middle it spans
            // 690..710 and does not; a centred button would stay under the pointer however small.
            b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(60, 0);
            return () => b.GetComponent<UiRect>()!.SizeDelta = new Vector2(20, 20);
        },
        ["a button grown under the pointer"] = t =>
        {
            t.CentreButton("under");
            var b = t.CentreButton("over");
            // At 695..705 the button misses the pointer; at full size it spans 600..800 and covers
            // "under".
            b.GetComponent<UiRect>()!.SizeDelta = new Vector2(10, 10);
            b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(60, 0);
            return () => b.GetComponent<UiRect>()!.SizeDelta = new Vector2(200, 100);
        },
        ["a button re-anchored"] = t =>
        {
            var rect = t.CentreButton("ok").GetComponent<UiRect>()!;
            // Both anchors go to the corner, so the button is centred there and reaches just 100
            // units along.
            return () => { rect.AnchorMin = Vector2.Zero; rect.AnchorMax = Vector2.Zero; };
        },
        ["a button's pivot moved"] = t =>
        {
            var rect = t.CentreButton("ok").GetComponent<UiRect>()!;
            // The pivot lies one width left of the button's own left edge, which pushes the button
            // to 840..1040.
            return () => rect.Pivot = new Vector2(-1f, 0.5f);
        },
        ["a panel scaled down around a button"] = t =>
        {
            // The panel spans 340..740 across, its button 540..740; scaled to a fifth, they shrink towards the panel's left edge.
            var panel = t.Node("panel", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(400, 400), new Vector2(0f, 0.5f)));
            var b = t.CentreButton("ok", panel.Transform);
            // Three quarters across the 400 wide panel is 340 + 300 = 640, so the button starts
            // centred on the pointer.
            b.GetComponent<UiRect>()!.AnchorMin = b.GetComponent<UiRect>()!.AnchorMax = new Vector2(0.75f, 0.5f);
            // Scaled by 0.2 from the left edge at 340, the panel spans 340..420 and the button
            // 380..420. Only the parent's transform changes; the button's own rect does not.
            return () => panel.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        },
        ["the canvas rescaled"] = t =>
        {
            var rect = t.CentreButton("ok").GetComponent<UiRect>()!;
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(1200, 680);   // under the pointer once the canvas is twice as large
            // At half scale the pointer's pixel (640, 360) is canvas point (1280, 720), inside the
            // button's 1200..1400 by 680..780.
            return () => t.scene.Ui.UserScale = 0.5f;
        },
        ["the canvas resized"] = t =>
        {
            t.CentreButton("ok");
            // The canvas centre, and the button with it, moves to pixel 1280 while the pointer
            // stays at 640.
            return () => t.scene.Ui.SetScreenSize(2560, 720);
        },
        ["a button added under the pointer"] = t =>
        {
            // The holder exists beforehand, so the new button is the whole change.
            var holder = t.Node("holder", UiRect.Stretch());
            return () => t.CentreButton("new", holder.Transform);
        },
        ["a button destroyed"] = t =>
        {
            var b = t.CentreButton("ok");
            return () => t.scene.DestroyImmediate(b.GameObject);
        },
        ["a button moved under a hidden parent"] = t =>
        {
            var b = t.CentreButton("ok");
            var hidden = t.scene.Create("hidden");
            hidden.SetActive(false);
            // The button itself stays active; the inactive parent is what takes it out of the
            // search.
            return () => b.Transform.SetParent(hidden.Transform, worldPositionStays: false);
        },
        ["a button brought over its sibling"] = t =>
        {
            var canvas = t.scene.Create("canvas");
            var back = t.CentreButton("back", canvas.Transform);
            t.CentreButton("front", canvas.Transform);
            // Tree order decides what is on top, so moving "back" to the end puts it over "front"
            // without moving either on screen.
            return () => back.Transform.SetAsLastSibling();
        },
        ["a subtree said to hold no interface"] = t =>
        {
            var holder = t.scene.Create("holder");
            t.CentreButton("ok", holder.Transform);
            // The button remains in the tree, but the walk now passes its subtree by.
            return () => holder.HoldsNoInterface = true;
        },
        ["a list scrolled under the pointer"] = t =>
        {
            var view = t.Node("view", UiRect.Stretch());
            var scroll = view.AddComponent(new ScrollView { Horizontal = false });
            var content = t.Node("content", UiRect.At(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(400, 2000), new Vector2(0.5f, 0f)), view.Transform);
            scroll.Content = content.GetComponent<UiRect>();
            var b = t.CentreButton("row", content.Transform);
            var r = b.GetComponent<UiRect>()!;
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0f);
            // The row's centre is 360 units along the content, at the pointer. A scroll of 500
            // carries it well beyond its half height of 50.
            r.AnchoredPosition = new Vector2(0, 360);
            // The view lays its content out in its own update: the change is seen in the frame after.
            return () => { scroll.ScrollBy(new Vector2(0, 500)); t.scene.Tick(Frame); };
        },
    };

    /// <summary>
    /// The theory gets the names and looks the function up itself, so a new entry in Changes is a
    /// new case with no other edit.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Each_change_under_a_resting_pointer_is_seen_at_the_next_frame(string change)
    {
        // The dictionary is static, so this instance is handed in for the case to build in its own
        // scene.
        var act = Changes[change](this);
        scene.Input.Pointer = ScreenCentre;
        for (int i = 0; i < 15; i++) scene.Tick(Frame);   // resting: the interface has been walked and is kept
        // Taken without the kept answer, so the next line checks that resting had already given
        // the right one.
        var before = Fresh();
        Assert.Equal(before, scene.Router.KeptInterface);
        // Read after the building and resting, so that only the change itself can move it.
        long version = scene.InterfaceVersion;

        act();
        // One frame is all the change gets: a refresh that came a few frames later would fail
        // here.
        scene.Tick(Frame);

        Assert.NotEqual(version, scene.InterfaceVersion);
        var after = Fresh();
        Assert.NotEqual(before, after);                  // the change does change what lies under the pointer
        Assert.Equal(after, scene.Router.KeptInterface);
        // When the top is no button the cast gives null, and then nothing may be hovered.
        Assert.Same(after.Top as Button, scene.Router.Hovered);
    }

    /// <summary>
    /// Searches anew at the pointer's place, as the measure for KeptInterface.
    /// </summary>
    private InterfaceHit Fresh() => scene.Router.InterfaceAt(ScreenCentre);

    [Fact]
    public void The_hint_on_a_resting_pointer_follows_a_hint_added_or_switched_off_at_the_next_frame()
    {
        var b = CentreButton("ok");
        scene.Input.Pointer = ScreenCentre;
        // Long enough for "no hint" to be the kept answer, which the added hint then has to
        // replace.
        for (int i = 0; i < 15; i++) scene.Tick(Frame);
        Assert.Null(scene.Router.HoveredHint);
        var hint = b.GameObject.AddComponent(new HoverHint { Text = () => "ok" });
        scene.Tick(Frame);
        Assert.Same(hint, scene.Router.HoveredHint);
        // Switching off must count as well as adding, though the component stays on the button.
        hint.Enabled = false;
        scene.Tick(Frame);
        Assert.Null(scene.Router.HoveredHint);
    }

    [Fact]
    public void World_objects_decorations_beats_and_fades_that_cross_nothing_leave_the_interface_count_alone()
    {
        var world = scene.Create("world");
        // The flag keeps all that happens to the cart and the ball below out of the count: moving,
        // scaling and switching on and off.
        world.HoldsNoInterface = true;
        var cart = scene.At("cart", 0, 0, world.Transform);
        cart.AddComponent(new Clickable { Radius = 1f });
        var ball = scene.At("ball", 1, 0, world.Transform);
        var group = scene.Create("popup");
        var fader = group.AddComponent(new Fader());
        CentreButton("ok", group.Transform);
        var label = Node("label", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(50, 20))).AddComponent(new Label());
        // A pointing hand over the button: a picture that lets the pointer through, tapping up and down.
        var hand = Node("hand", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)), group.Transform).AddComponent(new Image());
        // A picture that lets the pointer through cannot change the answer, so neither its moves
        // nor its showing and hiding may count, even right over the button.
        hand.CatchesPointer = false;
        // Child 0 is "ok", because it was made before the hand; changing that order would break
        // the lookup.
        var button = group.Transform.GetChild(0).GameObject.GetComponent<Button>()!;
        // Read after the last piece is built, since adding interface moves the count.
        long version = scene.InterfaceVersion;

        for (int i = 1; i <= 60; i++)
        {
            cart.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            cart.Transform.LocalScale = new Vector3(1f + i * 0.01f, 1f, 1f);
            ball.SetActive(i % 2 == 0);
            // Runs from nearly 1 down to 0.5 and so stays on the visible side throughout.
            fader.Alpha = 1f - i / 120f;                                       // a fade that stays visible
            label.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(i, 0);  // a text that catches nothing
            hand.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, i % 10);
            hand.GameObject.SetActive(i % 20 < 10);
            button.Beat = 1f + i % 7 * 0.01f;                                  // a beat that shows, not where it catches
            scene.Tick(Frame);
        }
        Assert.Equal(version, scene.InterfaceVersion);

        fader.Alpha = 0f;
        // Crossing into hidden counts once, and at the moment Alpha is set: no frame runs in
        // between.
        Assert.Equal(version + 1, scene.InterfaceVersion);
    }
}
