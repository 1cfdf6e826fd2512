using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>The gloved pointing hands of the tips: on the interface under a button, in the world over a golfer or a cart.</summary>
public static class PointingHandBuilder
{
    /// <summary>A hand under the element, its finger pointing up at it; hidden until its tip shows.</summary>
    public static GameObject Ui(Scene scene, Transform element)
    {
        // The raised finger is at about a third of the picture's width: that point sits under the element's middle.
        var image = Make.Panel(scene, "TipHand", element,
            UiRect.At(new Vector2(0.5f, 1), new Vector2(0, 2), TipSceneData.UiHandSize, new Vector2(0.375f, 0)), Palette.HandGlove, 0f, "hand");
        image.CatchesPointer = false;
        image.GameObject.AddComponent(new PointingHand { Direction = new Vector2(0, -1), Distance = TipSceneData.UiHandTap, Period = TipSceneData.HandPeriod });
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>A hand over a world object, its fingertip at <paramref name="tip"/> (local units) pointing down.</summary>
    public static GameObject World(Scene scene, Transform parent, Vector2 tip)
    {
        var hand = Make.Node(scene, "TipHand", parent, new Vector3(tip, 0));
        var t = hand.Transform;
        t.LocalScale = new Vector3(TipSceneData.WorldHandScale, TipSceneData.WorldHandScale, 1f);
        // A dark silhouette a little larger than the glove, then the glove: the index finger down, three folded
        // fingers, the palm, the thumb at the side, and the cuff on top.
        const float grow = 0.035f;
        (ShapeKind Kind, Vector2 At, Vector2 Size, float Round, bool Cuff)[] pieces =
        [
            (ShapeKind.RoundedRect, new(0f, 0.21f), new(0.14f, 0.42f), 1f, false),
            (ShapeKind.Circle, new(0.11f, 0.4f), new(0.13f, 0.13f), 0f, false),
            (ShapeKind.Circle, new(0.21f, 0.41f), new(0.13f, 0.13f), 0f, false),
            (ShapeKind.Circle, new(0.3f, 0.43f), new(0.12f, 0.12f), 0f, false),
            (ShapeKind.RoundedRect, new(0.13f, 0.56f), new(0.4f, 0.32f), 0.6f, false),
            (ShapeKind.Ellipse, new(-0.1f, 0.5f), new(0.13f, 0.26f), 0f, false),
            (ShapeKind.RoundedRect, new(0.13f, 0.76f), new(0.44f, 0.12f), 0.4f, true),
        ];
        foreach (var p in pieces)
            Make.Shape(scene, "Ink", t, p.Kind, p.At, p.Size + new Vector2(2 * grow), Palette.HandInk, SortLayers.Hints, 0, p.Round);
        int order = 1;
        foreach (var p in pieces)
            Make.Shape(scene, p.Cuff ? "Cuff" : "Glove", t, p.Kind, p.At, p.Size, p.Cuff ? Palette.HandCuff : Palette.HandGlove, SortLayers.Hints, order++, p.Round);
        hand.AddComponent(new PointingHand { Direction = new Vector2(0, -1), Distance = TipSceneData.WorldHandTap, Period = TipSceneData.HandPeriod });
        hand.SetActive(false);
        return hand;
    }
}
