using System.Numerics;

namespace DrivingRange.Engine.Tests;

/// <summary>
/// What stamps a change of where visuals lie: a change under an object stamps it and everything above it; an object's
/// own move stamps only its parent's side (its own units keep what lies under it); before a renderer starts its first
/// epoch nothing is stamped.
/// </summary>
public sealed class VisualChangeTests
{
    public enum Change { Moved, Turned, Scaled, Shown, Reparented, Destroyed, Reordered, ShapeResized, ShapeRepivoted, ShapeDisabled, ShapeAdded, TextChanged, TextWritten, TextResized }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_stamps_the_objects_above_it_and_no_other(Change change)
    {
        var scene = TestKit.NewScene();
        var root = scene.Create("root");
        var holder = scene.Create("holder", root.Transform);
        var target = scene.Create("target", holder.Transform);
        var sibling = scene.Create("sibling", holder.Transform);
        var child = scene.Create("child", target.Transform);
        var other = scene.Create("other", root.Transform);
        var shape = target.AddComponent(new Shape());
        var text = target.AddComponent(new WorldText { Text = "1" });
        if (change == Change.Shown) target.SetActive(false);
        long epoch = scene.NextVisualEpoch();

        switch (change)
        {
            case Change.Moved: target.Transform.LocalPosition = new Vector3(1, 0, 0); break;
            case Change.Turned: target.Transform.LocalRotation = 30f; break;
            case Change.Scaled: target.Transform.LocalScale = new Vector3(2, 1, 1); break;
            case Change.Shown: target.SetActive(true); break;
            case Change.Reparented: child.Transform.SetParent(other.Transform); break;
            case Change.Destroyed: scene.DestroyImmediate(child); break;
            case Change.Reordered: target.Transform.SetAsLastSibling(); break;
            case Change.ShapeResized: shape.Size = new Vector2(3, 3); break;
            case Change.ShapeRepivoted: shape.Pivot = Vector2.Zero; break;
            case Change.ShapeDisabled: shape.Enabled = false; break;
            case Change.ShapeAdded: target.AddComponent(new Shape()); break;
            case Change.TextChanged: text.Text = "100"; break;
            case Change.TextWritten: text.Write("100"); break;
            case Change.TextResized: text.FontSize = 2f; break;
        }

        // A move of the target itself is a change in its parent's subtree only.
        bool targetStamped = change is not (Change.Moved or Change.Turned or Change.Scaled or Change.Reordered);
        Assert.Equal(targetStamped, target.SubtreeChangedAt == epoch);
        Assert.Equal(epoch, holder.SubtreeChangedAt);
        Assert.Equal(epoch, root.SubtreeChangedAt);
        Assert.NotEqual(epoch, sibling.SubtreeChangedAt);
        // The other holder gains the child moved under it, and nothing else.
        Assert.Equal(change == Change.Reparented, other.SubtreeChangedAt == epoch);
    }

    public static TheoryData<Change> Changes() => new(Enum.GetValues<Change>());

    [Fact]
    public void Nothing_is_stamped_before_a_renderer_starts_an_epoch()
    {
        var scene = TestKit.NewScene();
        var root = scene.Create("root");
        var child = scene.Create("child", root.Transform);
        child.AddComponent(new Shape()).Size = new Vector2(2, 2);
        child.Transform.LocalPosition = new Vector3(5, 0, 0);

        Assert.Equal(0, root.SubtreeChangedAt);
        Assert.Equal(0, child.SubtreeChangedAt);
    }

    [Fact]
    public void A_text_written_from_characters_reads_as_they_were_and_stamps_only_when_they_change()
    {
        var scene = TestKit.NewScene();
        var target = scene.Create("target");
        var text = target.AddComponent(new WorldText { Text = "12" });
        long epoch = scene.NextVisualEpoch();
        text.Write("12");
        Assert.NotEqual(epoch, target.SubtreeChangedAt);

        text.Write("+345");
        Assert.Equal(epoch, target.SubtreeChangedAt);
        epoch = scene.NextVisualEpoch();
        // The same text set as a string, or written again, is no change; the string is made when asked for.
        text.Text = "+345";
        text.Write("+345");
        Assert.NotEqual(epoch, target.SubtreeChangedAt);
        Assert.Equal("+345", text.Text);
        text.Write("6");
        Assert.Equal("6", text.Chars.ToString());
        Assert.Equal("6", text.Text);
    }
}
