/*
 * Draws an upgrade's picture from a short name, the same names that the track rows carry in their
 * Icon field. Draw picks the parts by name and scales their fractional offsets and sizes by the
 * wanted size; Cart does the same for the vehicle shared by two pictures, and Part makes each
 * single image. The parts go straight into the given parent without a root of their own, and
 * nothing already there is removed, so a second call on the same parent adds to the first. Later
 * parts lie over earlier ones.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>Small pictures of the upgrades, put together from the named sprites and rounded panels.</summary>
public static class UpgradeIcons
{
    /// <summary>
    /// The offset counts from the parent's centre. The sprite stands before the roundness, so plain
    /// panels pass an empty name to reach the last argument.
    /// </summary>
    private static Image Part(Scene scene, Transform parent, string name, Vector2 center, Vector2 size, Color color, string sprite = "", float roundness = 0.3f)
    {
        var img = Make.Panel(scene, name, parent, UiRect.At(new Vector2(0.5f, 0.5f), center, size), color, roundness, sprite);
        // Keeps the picture from taking presses meant for what it lies on.
        img.CatchesPointer = false;
        return img;
    }

    /// <summary>Draws the picture named <paramref name="kind"/> centred in <paramref name="parent"/>, about <paramref name="size"/> units across.</summary>
    public static void Draw(Scene scene, Transform parent, string kind, float size)
    {
        float s = size;
        // Turns fractions of the size into units: at size 40, V(0.3f, -0.3f) is 12 right and 12
        // up.
        Vector2 V(float x, float y) => new(x * s, y * s);
        var white = Color.White;
        // There is no default case, so an unknown name draws nothing and raises no error; a new
        // icon name in a track row needs a case here.
        switch (kind)
        {
            case "bucket": Part(scene, parent, "Bucket", V(0, 0), V(1, 1), Palette.IconBucket, "bucket"); break;
            case "coin": Part(scene, parent, "Coin", V(0, 0), V(0.95f, 0.95f), Palette.Gold, "coin"); break;
            case "balls":
                Part(scene, parent, "Ball", V(-0.22f, 0.12f), V(0.6f, 0.6f), white, "ball");
                Part(scene, parent, "Ball", V(0.22f, 0.12f), V(0.6f, 0.6f), white, "ball");
                // The upper ball comes last and lies in front of the two below.
                Part(scene, parent, "Ball", V(0, -0.18f), V(0.6f, 0.6f), white, "ball");
                break;
            case "goldball":
                Part(scene, parent, "Ball", V(0, 0.04f), V(0.9f, 0.9f), Palette.Gold, "ball");
                Part(scene, parent, "Sparkle", V(0.3f, -0.3f), V(0.36f, 0.36f), white, "star");
                break;
            case "golfer": Part(scene, parent, "Golfer", V(0, 0), V(1, 1), white, "golfer"); break;
            case "shotrate":
                Part(scene, parent, "Golfer", V(-0.12f, 0), V(0.9f, 0.9f), white, "golfer");
                Part(scene, parent, "Fast", V(0.32f, 0.22f), V(0.42f, 0.42f), Palette.Gold, "arrow");
                break;
            case "star": Part(scene, parent, "Star", V(0, 0), V(0.95f, 0.95f), Palette.Gold, "star"); break;
            case "target":
                // Discs from large to small: each leaves a rim of the one beneath, 0.14 of the
                // size for the white and 0.18 for the red.
                Part(scene, parent, "Ring", V(0, 0), V(0.92f, 0.92f), white, "circle");
                Part(scene, parent, "Ring2", V(0, 0), V(0.64f, 0.64f), Palette.TargetRed, "circle");
                Part(scene, parent, "Bull", V(0, 0), V(0.28f, 0.28f), white, "circle");
                break;
            case "aim":
                // Reuses the whole target by calling itself, then lays the arrow over it.
                Draw(scene, parent, "target", size);
                Part(scene, parent, "Arrow", V(0.22f, -0.22f), V(0.5f, 0.5f), Palette.Gold, "arrow");
                break;
            case "cart": Cart(scene, parent, s, Vector2.Zero); break;
            case "cartload":
                // The cart is shrunk to 0.9 and lowered by 0.08 of the full size to make room for
                // the balls, which rest over its roof: their lower edge is at -0.13 and the roof's
                // top at about -0.16.
                Cart(scene, parent, s * 0.9f, V(0, 0.08f));
                Part(scene, parent, "Ball", V(-0.1f, -0.3f), V(0.34f, 0.34f), white, "ball");
                Part(scene, parent, "Ball", V(0.18f, -0.3f), V(0.34f, 0.34f), white, "ball");
                break;
            case "speed": Part(scene, parent, "Arrow", V(0, 0), V(0.9f, 0.9f), white, "arrow"); break;
            case "turbo":
                Part(scene, parent, "Arrow", V(-0.16f, 0), V(0.72f, 0.72f), Palette.Gold, "arrow");
                Part(scene, parent, "Arrow2", V(0.2f, 0), V(0.72f, 0.72f), white, "arrow");
                break;
            case "fairway":
                Part(scene, parent, "Turf", V(0, 0.06f), V(0.96f, 0.7f), Palette.FairwayA, "", 0.25f);
                Part(scene, parent, "Stripe", V(0, 0.06f), V(0.96f, 0.24f), Palette.FairwayB, "", 0f);
                Part(scene, parent, "Pole", V(0.2f, -0.22f), V(0.05f, 0.56f), white, "", 0f);
                // The flag's left edge at 0.20 lies under the pole's right edge at 0.225, so the
                // two join without a gap.
                Part(scene, parent, "Flag", V(0.31f, -0.4f), V(0.22f, 0.16f), Palette.Flag, "", 0.1f);
                break;
            case "gardener":
                Part(scene, parent, "Green", V(0, 0.14f), V(0.96f, 0.58f), Palette.HoleGreen, "circle");
                Part(scene, parent, "Cup", V(0.05f, 0.2f), V(0.26f, 0.16f), Palette.HoleCup, "circle");
                // The pole's foot comes to 0.17, inside the cup, which spans 0.12 to 0.28; drawn
                // after the cup, it seems to stand in the hole.
                Part(scene, parent, "Pole", V(0.05f, -0.16f), V(0.05f, 0.66f), white, "", 0f);
                Part(scene, parent, "Flag", V(0.17f, -0.4f), V(0.22f, 0.16f), Palette.Flag, "", 0.1f);
                break;
        }
    }

    /// <summary>
    /// Here s scales the cart alone, while the offset at is added unscaled and so has to be given
    /// in units already.
    /// </summary>
    private static void Cart(Scene scene, Transform parent, float s, Vector2 at)
    {
        Vector2 V(float x, float y) => at + new Vector2(x * s, y * s);
        Part(scene, parent, "Roof", V(-0.08f, -0.22f), new Vector2(0.62f, 0.1f) * s, Palette.IconCartRoof, "", 0.5f);
        Part(scene, parent, "PostL", V(-0.32f, -0.08f), new Vector2(0.05f, 0.28f) * s, Palette.IconCartPost, "", 0f);
        Part(scene, parent, "PostR", V(0.16f, -0.08f), new Vector2(0.05f, 0.28f) * s, Palette.IconCartPost, "", 0f);
        // Follows the posts to hide their feet: they end at 0.06 and the body starts at -0.04.
        // Seat and wheels come later and so lie over the body.
        Part(scene, parent, "Body", V(0, 0.12f), new Vector2(0.9f, 0.32f) * s, Color.White, "", 0.4f);
        Part(scene, parent, "Seat", V(-0.08f, 0.02f), new Vector2(0.36f, 0.12f) * s, Palette.IconCartSeat, "", 0.4f);
        Part(scene, parent, "WheelL", V(-0.26f, 0.3f), new Vector2(0.24f, 0.24f) * s, Palette.IconCartWheel, "circle");
        Part(scene, parent, "WheelR", V(0.26f, 0.3f), new Vector2(0.24f, 0.24f) * s, Palette.IconCartWheel, "circle");
    }
}
