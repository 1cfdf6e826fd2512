/*
 * Builds a strip with a caption and one equal segment per entry of UpgradeBuyAmount.All. A press
 * plays the segment's animation and passes its amount to the shared UpgradeBuyAmount. Each switch
 * also adds its lit faces to that object's selectedFaces, keyed by amount, which is how several
 * switches can follow one choice.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The ×1 / ×10 / MAX switch: a "BUY" caption and one segment per amount, the chosen one lit. The upgrade panel and
/// the club popup each have one; both show and choose the same amount.
/// </summary>
public static class BuyAmountSwitchBuilder
{
    public const float CaptionWidth = 58f;

    public static GameObject Build(Scene scene, Transform parent, string name, UiRect rect, UpgradeBuyAmount amount)
    {
        var back = Make.Panel(scene, name, parent, rect, Palette.AmountSwitchBack, 0.5f);
        back.Outline = Palette.PanelEdge;
        back.OutlineWidth = 2f;
        var caption = Make.Text(scene, "Caption", back.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(CaptionWidth - 10, 30), new Vector2(0, 0.5f)),
            "BUY", 18, Palette.AmountIdleText, TextAlign.Left);
        caption.Outline = Color.Clear;
        var segments = Make.Ui(scene, "Segments", back.Transform, UiRect.Stretch(left: CaptionWidth, top: 4, right: 4, bottom: 4)).Transform;
        int n = UpgradeBuyAmount.All.Length;
        for (int i = 0; i < n; i++)
        {
            var a = UpgradeBuyAmount.All[i];
            string text = UpgradeBuyAmount.Caption(a);
            // Anchors split the width evenly: with three amounts the second runs from 0.333 to
            // 0.667. The float cast matters, as whole-number division would give 0 for each left
            // edge. The -4 takes 2 units off either side, leaving a gap of 4 between neighbours.
            var segment = Make.Ui(scene, name + "_" + a, segments, new UiRect
            {
                AnchorMin = new(i / (float)n, 0), AnchorMax = new((i + 1) / (float)n, 1), Pivot = new(0.5f, 0.5f), SizeDelta = new(-4, 0),
            });
            var anim = segment.AddComponent(new ButtonPressedAnim());
            segment.AddComponent(new Button { OnClick = () => { anim.buttonPressed(); amount.choose(a); } });
            var idle = Make.Text(scene, "Idle", segment.Transform, UiRect.Stretch(), text, 19, Palette.AmountIdleText);
            idle.Outline = Color.Clear;
            // The lit face repeats the caption over the idle one, so showing or hiding this one
            // object changes the segment's whole look.
            var chosen = UpgradePanelBuilder.Face(scene, segment.Transform, "Chosen", Palette.AmountChosen, 0.5f, Palette.AmountChosenEdge);
            var chosenText = Make.Text(scene, "Text", chosen.Transform, UiRect.Stretch(), text, 19, Palette.AmountChosenText);
            chosenText.Outline = Color.Clear;
            // Taking the first state from the current amount keeps a switch built later in step
            // with a choice already made.
            chosen.GameObject.SetActive(a == amount.amount);
            // The first switch creates the list for an amount; later ones append to it, so earlier
            // faces stay registered.
            if (!amount.selectedFaces.TryGetValue(a, out var faces)) amount.selectedFaces[a] = faces = new List<GameObject>();
            faces.Add(chosen.GameObject);
        }
        return back.GameObject;
    }
}
