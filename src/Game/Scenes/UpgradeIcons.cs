using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>Small pictures of the upgrades, put together from the named sprites and rounded panels.</summary>
public static class UpgradeIcons
{
    private static Image part(Scene scene, Transform parent, string name, Vector2 center, Vector2 size, Color color, string sprite = "", float roundness = 0.3f)
    {
        var img = Build.Panel(scene, name, parent, UiRect.At(new Vector2(0.5f, 0.5f), center, size), color, roundness, sprite);
        img.CatchesPointer = false;
        return img;
    }

    /// <summary>Draws the picture named <paramref name="kind"/> centred in <paramref name="parent"/>, about <paramref name="size"/> units across.</summary>
    public static void draw(Scene scene, Transform parent, string kind, float size)
    {
        float s = size;
        Vector2 v(float x, float y) => new(x * s, y * s);
        var white = Color.White;
        switch (kind)
        {
            case "bucket": part(scene, parent, "Bucket", v(0, 0), v(1, 1), Color.Hex("#E84A5F"), "bucket"); break;
            case "coin": part(scene, parent, "Coin", v(0, 0), v(0.95f, 0.95f), Palette.Gold, "coin"); break;
            case "balls":
                part(scene, parent, "Ball", v(-0.22f, 0.12f), v(0.6f, 0.6f), white, "ball");
                part(scene, parent, "Ball", v(0.22f, 0.12f), v(0.6f, 0.6f), white, "ball");
                part(scene, parent, "Ball", v(0, -0.18f), v(0.6f, 0.6f), white, "ball");
                break;
            case "goldball":
                part(scene, parent, "Ball", v(0, 0.04f), v(0.9f, 0.9f), Palette.Gold, "ball");
                part(scene, parent, "Sparkle", v(0.3f, -0.3f), v(0.36f, 0.36f), white, "star");
                break;
            case "golfer": part(scene, parent, "Golfer", v(0, 0), v(1, 1), white, "golfer"); break;
            case "shotrate":
                part(scene, parent, "Golfer", v(-0.12f, 0), v(0.9f, 0.9f), white, "golfer");
                part(scene, parent, "Fast", v(0.32f, 0.22f), v(0.42f, 0.42f), Palette.Gold, "arrow");
                break;
            case "star": part(scene, parent, "Star", v(0, 0), v(0.95f, 0.95f), Palette.Gold, "star"); break;
            case "target":
                part(scene, parent, "Ring", v(0, 0), v(0.92f, 0.92f), white, "circle");
                part(scene, parent, "Ring2", v(0, 0), v(0.64f, 0.64f), Color.Hex("#E84A5F"), "circle");
                part(scene, parent, "Bull", v(0, 0), v(0.28f, 0.28f), white, "circle");
                break;
            case "aim":
                draw(scene, parent, "target", size);
                part(scene, parent, "Arrow", v(0.22f, -0.22f), v(0.5f, 0.5f), Palette.Gold, "arrow");
                break;
            case "cart": cart(scene, parent, s, Vector2.Zero); break;
            case "cartload":
                cart(scene, parent, s * 0.9f, v(0, 0.08f));
                part(scene, parent, "Ball", v(-0.1f, -0.3f), v(0.34f, 0.34f), white, "ball");
                part(scene, parent, "Ball", v(0.18f, -0.3f), v(0.34f, 0.34f), white, "ball");
                break;
            case "speed": part(scene, parent, "Arrow", v(0, 0), v(0.9f, 0.9f), white, "arrow"); break;
            case "turbo":
                part(scene, parent, "Arrow", v(-0.16f, 0), v(0.72f, 0.72f), Palette.Gold, "arrow");
                part(scene, parent, "Arrow2", v(0.2f, 0), v(0.72f, 0.72f), white, "arrow");
                break;
            case "fairway":
                part(scene, parent, "Turf", v(0, 0.06f), v(0.96f, 0.7f), Palette.FairwayA, "", 0.25f);
                part(scene, parent, "Stripe", v(0, 0.06f), v(0.96f, 0.24f), Palette.FairwayB, "", 0f);
                part(scene, parent, "Pole", v(0.2f, -0.22f), v(0.05f, 0.56f), white, "", 0f);
                part(scene, parent, "Flag", v(0.31f, -0.4f), v(0.22f, 0.16f), Color.Hex("#E84A5F"), "", 0.1f);
                break;
            case "gardener":
                part(scene, parent, "Green", v(0, 0.14f), v(0.96f, 0.58f), Color.Hex("#7FD67F"), "circle");
                part(scene, parent, "Cup", v(0.05f, 0.2f), v(0.26f, 0.16f), Color.Hex("#1E3B1E"), "circle");
                part(scene, parent, "Pole", v(0.05f, -0.16f), v(0.05f, 0.66f), white, "", 0f);
                part(scene, parent, "Flag", v(0.17f, -0.4f), v(0.22f, 0.16f), Color.Hex("#E84A5F"), "", 0.1f);
                break;
        }
    }

    private static void cart(Scene scene, Transform parent, float s, Vector2 at)
    {
        Vector2 v(float x, float y) => at + new Vector2(x * s, y * s);
        part(scene, parent, "Roof", v(-0.08f, -0.22f), new Vector2(0.62f, 0.1f) * s, Color.Hex("#F6E7CB"), "", 0.5f);
        part(scene, parent, "PostL", v(-0.32f, -0.08f), new Vector2(0.05f, 0.28f) * s, Color.Hex("#DDE3EA"), "", 0f);
        part(scene, parent, "PostR", v(0.16f, -0.08f), new Vector2(0.05f, 0.28f) * s, Color.Hex("#DDE3EA"), "", 0f);
        part(scene, parent, "Body", v(0, 0.12f), new Vector2(0.9f, 0.32f) * s, Color.White, "", 0.4f);
        part(scene, parent, "Seat", v(-0.08f, 0.02f), new Vector2(0.36f, 0.12f) * s, Color.Hex("#E84A5F"), "", 0.4f);
        part(scene, parent, "WheelL", v(-0.26f, 0.3f), new Vector2(0.24f, 0.24f) * s, Color.Hex("#2B3440"), "circle");
        part(scene, parent, "WheelR", v(0.26f, 0.3f), new Vector2(0.24f, 0.24f) * s, Color.Hex("#2B3440"), "circle");
    }
}
