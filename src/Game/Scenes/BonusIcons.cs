using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Small pictures of the hard currency and the bonuses, put together from rounded panels and texts: a dollar
/// bill, a booster badge, a clock, a gift box and a moon over a sleeping range. None of them takes a press, so a
/// picture on a button leaves the press to the button.
/// </summary>
public static class BonusIcons
{
    /// <summary>A part of a picture, centred at <paramref name="center"/> of its parent's middle.</summary>
    public static Image Part(Scene scene, Transform parent, string name, Vector2 center, Vector2 size, Color color, float roundness = 0.3f, string sprite = "")
    {
        var img = Make.Panel(scene, name, parent, UiRect.At(new Vector2(0.5f, 0.5f), center, size), color, roundness, sprite);
        img.CatchesPointer = false;
        return img;
    }

    /// <summary>A text of a picture or a card that never takes a press.</summary>
    public static Label Text(Scene scene, Transform parent, string name, UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = Make.Text(scene, name, parent, rect, text, size, color, align);
        label.Outline = Color.Clear;
        return label;
    }

    /// <summary>A green bill with a "$", <paramref name="width"/> across (its height two thirds of that).</summary>
    public static Transform Bill(Scene scene, Transform parent, Vector2 center, float width)
    {
        float h = width * 0.62f;
        var bill = Part(scene, parent, "Bill", center, new Vector2(width, h), Palette.DollarBill, 0.25f);
        bill.Outline = Palette.DollarBillEdge;
        bill.OutlineWidth = MathF.Max(1.5f, width * 0.05f);
        Part(scene, bill.Transform, "Inner", Vector2.Zero, new Vector2(h * 0.8f, h * 0.8f), Palette.DollarBillInner, 1f);
        Text(scene, bill.Transform, "Mark", UiRect.Stretch(), "$", h * 0.7f, Palette.DollarInk);
        return bill.Transform;
    }

    /// <summary>A round badge with a booster's multiplier ("x2") in its colour.</summary>
    public static Transform Booster(Scene scene, Transform parent, Vector2 center, float size, int multiplier, Color color)
    {
        var badge = Part(scene, parent, "Badge", center, new Vector2(size, size), color, 1f);
        badge.Outline = Color.White;
        badge.OutlineWidth = MathF.Max(2f, size * 0.06f);
        Part(scene, badge.Transform, "Spark", new Vector2(size * 0.3f, -size * 0.3f), new Vector2(size * 0.34f, size * 0.34f), Palette.Gold, 0f, "star");
        Text(scene, badge.Transform, "Multiplier", UiRect.Stretch(), "x" + multiplier, size * 0.42f, Color.White).Outline = Palette.TextOutline;
        return badge.Transform;
    }

    /// <summary>A clock face with its hands at three o'clock, the time shown under it in words.</summary>
    public static Transform Clock(Scene scene, Transform parent, Vector2 center, float size)
    {
        var face = Part(scene, parent, "Clock", center, new Vector2(size, size), Palette.ClockFace, 1f);
        face.Outline = Palette.ClockRim;
        face.OutlineWidth = MathF.Max(2f, size * 0.08f);
        float hand = size * 0.07f;
        Part(scene, face.Transform, "MinuteHand", new Vector2(0, -size * 0.17f), new Vector2(hand, size * 0.34f), Palette.ClockHand, 1f);
        Part(scene, face.Transform, "HourHand", new Vector2(size * 0.12f, 0), new Vector2(size * 0.24f, hand), Palette.ClockHand, 1f);
        Part(scene, face.Transform, "Pin", Vector2.Zero, new Vector2(hand * 1.6f, hand * 1.6f), Palette.ClockRim, 1f);
        return face.Transform;
    }

    /// <summary>A red gift box with a golden ribbon and bow.</summary>
    public static Transform Gift(Scene scene, Transform parent, Vector2 center, float size)
    {
        var root = Part(scene, parent, "Gift", center, new Vector2(size, size), Color.Clear, 0f).Transform;
        Part(scene, root, "Box", new Vector2(0, size * 0.14f), new Vector2(size * 0.78f, size * 0.6f), Palette.GiftBox, 0.12f);
        Part(scene, root, "Lid", new Vector2(0, -size * 0.2f), new Vector2(size * 0.9f, size * 0.2f), Palette.GiftLid, 0.2f);
        Part(scene, root, "RibbonDown", new Vector2(0, size * 0.05f), new Vector2(size * 0.14f, size * 0.8f), Palette.GiftRibbon, 0.1f);
        Part(scene, root, "BowLeft", new Vector2(-size * 0.13f, -size * 0.37f), new Vector2(size * 0.26f, size * 0.2f), Palette.GiftRibbon, 1f);
        Part(scene, root, "BowRight", new Vector2(size * 0.13f, -size * 0.37f), new Vector2(size * 0.26f, size * 0.2f), Palette.GiftRibbon, 1f);
        Part(scene, root, "Knot", new Vector2(0, -size * 0.34f), new Vector2(size * 0.14f, size * 0.14f), Palette.GoldDark, 1f);
        return root;
    }

    /// <summary>A night sky with a moon and stars: the range slept while the player was away.</summary>
    public static Transform Night(Scene scene, Transform parent, Vector2 center, Vector2 size)
    {
        var sky = Part(scene, parent, "Night", center, size, Palette.NightSky, 0.3f);
        var t = sky.Transform;
        float s = size.Y;
        Part(scene, t, "Moon", new Vector2(-size.X * 0.22f, -s * 0.06f), new Vector2(s * 0.56f, s * 0.56f), Palette.MoonNight, 1f);
        Part(scene, t, "Shade", new Vector2(-size.X * 0.22f + s * 0.16f, -s * 0.12f), new Vector2(s * 0.48f, s * 0.48f), Palette.NightSky, 1f);
        Part(scene, t, "Star1", new Vector2(size.X * 0.18f, -s * 0.22f), new Vector2(s * 0.22f, s * 0.22f), Palette.MoonNight, 0f, "star");
        Part(scene, t, "Star2", new Vector2(size.X * 0.34f, s * 0.12f), new Vector2(s * 0.16f, s * 0.16f), Palette.MoonNight, 0f, "star");
        Part(scene, t, "Star3", new Vector2(size.X * 0.05f, s * 0.24f), new Vector2(s * 0.12f, s * 0.12f), Palette.MoonNight, 0f, "star");
        return t;
    }
}
