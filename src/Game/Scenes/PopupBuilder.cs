using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>The parts of a built popup: the panel the callbacks show and hide, its card, and where its content goes.</summary>
public sealed record PopupParts(GameObject Panel, Transform Card, Transform Content, Label Title);

/// <summary>
/// Builds a popup on the canvas: an always-running host with the popup's animation, and under it the panel
/// (a dimmed backdrop that catches the pointer and a rounded card with a title and a close button, which the back
/// key presses). A popup without a close button names the button the back key presses instead.
/// </summary>
public static class PopupBuilder
{
    /// <summary>
    /// The layer every popup lives in: one full-window node of the canvas that the scene builder puts last, so
    /// an open popup's dimmed backdrop lies over the whole interface, the top bar included, and takes its input.
    /// </summary>
    public static Transform Layer(Scene scene, Transform canvas)
    {
        foreach (var child in canvas.Children)
            if (child.GameObject.Name == LayerName) return child;
        return Make.Ui(scene, LayerName, canvas, UiRect.Stretch()).Transform;
    }

    private const string LayerName = "Popups";

    /// <summary>How far a card's content keeps from its sides, its top (under the title bar) and its bottom.</summary>
    public const float ContentSide = 24f, ContentTop = 80f, ContentBottom = 20f;

    public static PopupParts Build(Scene scene, Transform canvas, PopupDefinition popup, Vector2 cardSize, string title,
        Action? onClose, PopupAnimators animators, Component eventReceiver)
    {
        var host = Make.Ui(scene, "Popup_" + popup.Name, Layer(scene, canvas), UiRect.Stretch());
        var fader = host.AddComponent(new Fader { Alpha = 0f });
        // Popups open and close on the frames' own time, so they answer while the game is paused.
        var animator = host.AddComponent(new Animator(PopupAnimation.ControllerFor(popup)) { EventReceiver = eventReceiver, UnscaledTime = true });
        animators.Add(popup, animator);

        var panel = Make.Ui(scene, popup.Name + "Menu", host.Transform, UiRect.Stretch());
        Make.Panel(scene, "Dim", panel.Transform, UiRect.Stretch(), Palette.PopupDim, 0f);
        var card = Make.Ui(scene, "Card", panel.Transform, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize));
        card.AddComponent(new Image { Color = Palette.PopupCard, Roundness = 0.12f, Outline = Palette.PopupCardEdge, OutlineWidth = 4f });
        var bar = Make.Panel(scene, "TitleBar", card.Transform,
            new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), AnchoredPosition = new(0, 0), SizeDelta = new(0, 64) },
            Palette.PopupTitleBar, 0.3f);
        var titleLabel = Make.Text(scene, "Title", bar.Transform, UiRect.Stretch(left: 20, right: 60), title, 30, Color.White);
        if (onClose is not null)
        {
            var close = Make.Panel(scene, "CloseButton", card.Transform,
                UiRect.At(new Vector2(1, 0), new Vector2(10, -10), new Vector2(56, 56), new Vector2(1, 0)), Palette.CloseButton, 1f);
            animators.AddBackButton(popup, close.GameObject.AddComponent(new Button { OnClick = onClose }));
            Make.Text(scene, "X", close.Transform, UiRect.Stretch(), "X", 28, Color.White);
        }
        var content = Make.Ui(scene, "Content", card.Transform, UiRect.Stretch(left: ContentSide, top: ContentTop, right: ContentSide, bottom: ContentBottom));
        host.AddComponent(new PopupMotion { animator = animator, Card = card.Transform, Fader = fader, Popup = popup, Modal = true });
        panel.SetActive(false);
        return new PopupParts(panel, card.Transform, content.Transform, titleLabel);
    }
}
