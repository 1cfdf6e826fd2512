/*
 * Creates a scene object under a parent and gives it its look in one call. Node is the base for
 * things in the world and Shape builds on it; Ui is the base for the interface, and Panel and Text
 * build on it. Those three return the component they add, so callers can go on to set its outline
 * or reach its GameObject and Transform.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>Small helpers the scene builders use to make objects with their looks.</summary>
public static class Make
{
    public static GameObject Node(Scene scene, string name, Transform? parent, Vector3 position = default)
    {
        var go = scene.Create(name, parent);
        // The position is relative to the parent.
        go.Transform.LocalPosition = position;
        return go;
    }

    public static Shape Shape(Scene scene, string name, Transform? parent, ShapeKind kind, Vector2 position,
        Vector2 size, Color color, int layer, int order = 0, float roundness = 0.3f)
    {
        var go = Node(scene, name, parent, new Vector3(position, 0));
        return go.AddComponent(new Shape { Kind = kind, Size = size, Color = color, Layer = layer, Order = order, Roundness = roundness });
    }

    public static GameObject Ui(Scene scene, string name, Transform? parent, UiRect rect)
    {
        var go = scene.Create(name, parent);
        // The rect itself becomes the component, so each object needs its own instance;
        // LevelBuilder.VideoButton copies one for this reason.
        go.AddComponent(rect);
        return go;
    }

    public static Image Panel(Scene scene, string name, Transform? parent, UiRect rect, Color color, float roundness = 0.3f, string sprite = "")
    {
        var go = Ui(scene, name, parent, rect);
        return go.AddComponent(new Image { Color = color, Roundness = roundness, Sprite = sprite });
    }

    public static Label Text(Scene scene, string name, Transform? parent, UiRect rect, string text, float fontSize,
        Color color, TextAlign align = TextAlign.Center)
    {
        var go = Ui(scene, name, parent, rect);
        return go.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Align = align, Outline = Palette.TextOutline });
    }
}
