using System.Numerics;

namespace DrivingRange.Engine.Tests;

/// <summary>
/// An interface list lays its content out only when the interface or its offset changed; each change that alters how
/// far it can scroll is still taken up at the next frame.
/// </summary>
public class ScrollViewTests
{
    private const float Frame = 1f / 60f;

    public sealed class List
    {
        public readonly Scene Scene = TestKit.NewScene();
        public readonly ScrollView View;
        public readonly UiRect Content;
        public readonly UiRect FirstRow;

        public List()
        {
            // The view stretches over the canvas less 420 units of its height: 300 tall on the 1280 x 720 canvas.
            var view = Scene.Create("view");
            view.AddComponent(UiRect.Stretch(top: 20, bottom: 400));
            var content = Scene.Create("rows", view.Transform);
            Content = content.AddComponent(UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(200, 500), new Vector2(0.5f, 0)));
            var row = Scene.Create("row", content.Transform);
            FirstRow = row.AddComponent(UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(200, 50), new Vector2(0.5f, 0)));
            row.AddComponent(new Button());
            View = view.AddComponent(new ScrollView { Horizontal = false, Content = Content });
            Scene.Tick(Frame);
        }
    }

    public static TheoryData<string, Action<List>, float> Changes() => new()
    {
        { "the content grows", l => l.Content.SizeDelta = new Vector2(200, 900), 600f },
        { "the view grows", l => l.View.GameObject.GetComponent<UiRect>()!.SizeDelta = new Vector2(0, -270), 50f },
        { "the content is scaled", l => l.Content.Transform.LocalScale = new Vector3(1, 2, 1), 700f },
        { "the window is made taller", l => l.Scene.Ui.SetScreenSize(1280, 1024), -1f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_size_is_taken_up_at_the_next_frame(string change, Action<List> make, float reach)
    {
        var list = new List();
        for (int i = 0; i < 10; i++) list.Scene.Tick(Frame);
        Assert.Equal(200f, list.View.Max.Y);

        make(list);
        list.Scene.Tick(Frame);
        // -1: as far as the content, laid out afresh, is taller than the view.
        if (reach < 0f) reach = MathF.Max(0f, list.Content.GetRect().Height - list.View.GameObject.GetComponent<UiRect>()!.GetRect().Height);
        Assert.NotEqual(200f, reach);
        Assert.True(MathF.Abs(list.View.Max.Y - reach) < 1e-3f, $"{change}: scrolls {list.View.Max.Y}, expected {reach}");
    }

    [Fact]
    public void A_scroll_moves_the_content_at_the_next_frame_and_a_still_list_stays_where_it_was()
    {
        var list = new List();
        list.View.ScrollBy(new Vector2(0, 120));
        list.Scene.Tick(Frame);
        Assert.Equal(-120f, list.Content.AnchoredPosition.Y);

        // Nothing changes: the content stays laid out where it was, also when its position was left alone.
        long version = list.Scene.InterfaceVersion;
        for (int i = 0; i < 30; i++) list.Scene.Tick(Frame);
        Assert.Equal(-120f, list.Content.AnchoredPosition.Y);
        Assert.Equal(version, list.Scene.InterfaceVersion);

        // Shrinking the content below the offset clamps it back at once.
        list.Content.SizeDelta = new Vector2(200, 350);
        list.Scene.Tick(Frame);
        Assert.Equal(50f, list.View.Offset.Y);
        Assert.Equal(-50f, list.Content.AnchoredPosition.Y);
    }
}
