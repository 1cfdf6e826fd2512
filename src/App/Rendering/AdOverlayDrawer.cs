/*
 * Paints a full-window advertisement in painter's order, so each later shape covers the earlier
 * ones. Draw picks the video or the interstitial picture by the overlay's kind, and both finish
 * their texts and close button through the shared helpers at the bottom. Nothing is remembered
 * between frames: the ball, ring, bar and texts are worked out anew from the overlay's times and
 * flags. Sizes are written for a 1280 by 720 window and multiplied by one scale, while many
 * positions are fractions of the window. The close button's rectangle comes from the layout class,
 * which needs no drawer.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Ads;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>Where the parts of an ad overlay sit in a window of a given size.</summary>
public static class AdOverlayLayout
{
    /// <summary>The close button in the top right corner, scaled with the window like the interface.</summary>
    public static Rect CloseButton(int width, int height)
    {
        float s = Scale(width, height);
        // At 1280 by 720 the scale is 1, so the button is 64 wide with its left edge at 1280 - 24
        // - 64 = 1192 and its top at 24.
        float size = 64f * s, margin = 24f * s;
        return new Rect(width - margin - size, margin, size, size);
    }

    /// <summary>
    /// The smaller ratio wins, so content sized for 1280 by 720 fits in both directions: 1920 by
    /// 1080 gives 1.5, but 1280 by 1440 stays at 1.
    /// </summary>
    public static float Scale(int width, int height) => MathF.Min(width / 1280f, height / 720f);
}

/// <summary>
/// Draws what the local ad network plays over the whole window: a rewarded video (a little animated film of a ball
/// flying over a green, a countdown ring, a progress bar and a close button; "reward earned" once watched) or an
/// interstitial card whose close button wakes after a moment.
/// </summary>
public sealed class AdOverlayDrawer(ShapeDrawer shapes, TextDrawer bold, TextDrawer regular)
{
    private static readonly RlColor Backdrop = new(12, 18, 26, 255);
    private static readonly RlColor FilmSky = new(124, 200, 238, 255);
    private static readonly RlColor FilmSkyHigh = new(88, 170, 226, 255);
    private static readonly RlColor FilmGreen = new(92, 186, 98, 255);
    private static readonly RlColor FilmGreenDark = new(70, 150, 80, 255);
    private static readonly RlColor Sun = new(255, 224, 102, 255);
    private static readonly RlColor Gold = new(255, 201, 60, 255);
    private static readonly RlColor Pill = new(0, 0, 0, 150);
    private static readonly RlColor Close = new(232, 74, 95, 255);
    private static readonly RlColor CloseIdle = new(120, 128, 138, 255);
    private static readonly RlColor Card = new(255, 248, 236, 255);
    private static readonly RlColor Ink = new(43, 52, 64, 255);
    private static readonly RlColor Green = new(52, 179, 107, 255);
    /// <summary>
    /// Alpha 200 of 255 lets about a fifth of what is already on screen show through round the
    /// interstitial card.
    /// </summary>
    private static readonly RlColor Dim = new(10, 20, 30, 200);

    public void Draw(AdOverlay overlay, int width, int height)
    {
        // Kinds other than the rewarded video get the interstitial card.
        if (overlay.Kind == AdType.REWARDEDVIDEO) DrawVideo(overlay, width, height);
        else DrawInterstitial(overlay, width, height);
    }

    /// <summary>
    /// The played share t runs from 0 to 1 and drives the ball, the ring and the bottom bar
    /// together. A video of zero length counts as fully played, which also avoids dividing by zero.
    /// </summary>
    private void DrawVideo(AdOverlay o, int w, int h)
    {
        float s = AdOverlayLayout.Scale(w, h);
        shapes.FillRect(Vector2.Zero, new Vector2(w, h), Backdrop);
        // The film: sky, sun, hills, and a ball that flies toward the flag as the video plays.
        float t = o.VideoSeconds > 0 ? Math.Clamp(o.Elapsed / o.VideoSeconds, 0f, 1f) : 1f;
        shapes.FillRect(Vector2.Zero, new Vector2(w, h * 0.62f), FilmSkyHigh, FilmSky);
        shapes.FillCircle(new Vector2(w * 0.82f, h * 0.2f), 56f * s, Sun);
        shapes.FillEllipse(new Vector2(w * 0.25f, h * 0.66f), w * 0.45f, h * 0.16f, FilmGreenDark);
        shapes.FillEllipse(new Vector2(w * 0.78f, h * 0.68f), w * 0.42f, h * 0.15f, FilmGreenDark);
        // Painted after the hills to cut them off at the horizon: the left one is centred at 0.66
        // h with a radius of 0.16 h, so only its part from 0.50 h to 0.62 h stays visible.
        shapes.FillRect(new Vector2(0, h * 0.62f), new Vector2(w, h), FilmGreen);
        var flag = new Vector2(w * 0.78f, h * 0.7f);
        shapes.FillEllipse(flag + new Vector2(0, 6 * s), 26f * s, 8f * s, FilmGreenDark);
        shapes.Line(flag, flag - new Vector2(0, 120 * s), 5f * s, RlColor.White);
        shapes.FillRoundedRect(flag - new Vector2(0, 120 * s), flag + new Vector2(64 * s, -84 * s), 4f * s, Close);
        var start = new Vector2(w * 0.18f, h * 0.74f);
        // Stops 10 scaled pixels short of the pole.
        float x = start.X + (flag.X - 10 * s - start.X) * t;
        // A straight line from start to flag minus a sine lift, since y grows downward. The lift
        // is zero at both ends and greatest halfway: with h = 720 and t = 0.5 the line is at 518.4
        // and the ball at 518.4 - 302.4 = 216.
        float y = start.Y + (flag.Y - start.Y) * t - MathF.Sin(t * MathF.PI) * h * 0.42f;
        // The shadow shares the ball's x but leaves out the lift, so it stays on the ground and
        // the gap shows the height.
        shapes.FillEllipse(new Vector2(x, start.Y + (flag.Y - start.Y) * t + 10 * s), 14f * s, 5f * s, new RlColor(0, 0, 0, 60));
        shapes.FillCircle(new Vector2(x, y), 14f * s, RlColor.White);

        Centered(bold, "DRIVING RANGE PRO SHOP", new Vector2(w * 0.5f, h * 0.16f), 54f * s, RlColor.White, new RlColor(30, 86, 49, 255));
        Centered(regular, "Local ad network: sample video", new Vector2(w * 0.5f, h * 0.16f + 52f * s), 26f * s, RlColor.White, new RlColor(0, 0, 0, 90));

        // The label at the top left and the countdown ring beside the close button.
        string label = o.Rewarded ? "Reward earned" : $"Reward in {MathF.Ceiling(o.Remaining):0} s";
        var labelSize = bold.Measure(label, 24f * s);
        var pillMin = new Vector2(24f * s, 24f * s);
        // The pill grows with the measured label: 36 is the 18 of padding on both sides.
        shapes.FillRoundedRect(pillMin, pillMin + new Vector2(labelSize.X + 36f * s, 48f * s), 24f * s, Pill);
        bold.Draw(label, pillMin + new Vector2(18f * s, 12f * s), 24f * s, o.Rewarded ? Gold : RlColor.White);

        var close = AdOverlayLayout.CloseButton(w, h);
        var ringCenter = new Vector2(close.X - 48f * s, close.Center.Y);
        shapes.FillCircle(ringCenter, 28f * s, Pill);
        // The arc shrinks as the video plays: at t = 0.25 it spans 270 degrees, at t = 1 nothing.
        shapes.Arc(ringCenter, 22f * s, 28f * s, -90f, -90f + 360f * (1f - t), Gold);
        // Rounding up keeps the number above 0 while any time remains: 0.2 s still shows 1.
        Centered(bold, o.Rewarded ? "✓" : $"{MathF.Ceiling(o.Remaining):0}", ringCenter, (o.Rewarded ? 34f : 24f) * s, o.Rewarded ? Gold : RlColor.White, new RlColor(0, 0, 0, 0));
        DrawClose(close, o.Rewarded ? Green : Close, s);

        // Progress along the bottom.
        float barH = 10f * s;
        shapes.FillRect(new Vector2(0, h - barH), new Vector2(w, h), new RlColor(0, 0, 0, 120));
        shapes.FillRect(new Vector2(0, h - barH), new Vector2(w * t, h), Gold);

        // Comes last so that the card lies over the film.
        if (o.Rewarded)
        {
            var size = new Vector2(520f, 170f) * s;
            var min = new Vector2(w * 0.5f, h * 0.5f) - size * 0.5f;
            shapes.FillRoundedRect(min + new Vector2(0, 6 * s), min + size + new Vector2(0, 6 * s), 22f * s, new RlColor(0, 0, 0, 70));
            shapes.FillRoundedRect(min, min + size, 22f * s, Card);
            Centered(bold, "REWARD EARNED!", new Vector2(w * 0.5f, min.Y + 56f * s), 40f * s, Green, new RlColor(0, 0, 0, 0));
            Centered(regular, "It is waiting for you back in the game", new Vector2(w * 0.5f, min.Y + 116f * s), 24f * s, Ink, new RlColor(0, 0, 0, 0));
        }
    }

    private void DrawInterstitial(AdOverlay o, int w, int h)
    {
        float s = AdOverlayLayout.Scale(w, h);
        shapes.FillRect(Vector2.Zero, new Vector2(w, h), Dim);
        var size = new Vector2(720f, 460f) * s;
        var min = new Vector2(w * 0.5f, h * 0.5f) - size * 0.5f;
        shapes.FillRoundedRect(min + new Vector2(0, 8 * s), min + size + new Vector2(0, 8 * s), 26f * s, new RlColor(0, 0, 0, 80));
        shapes.FillRoundedRect(min, min + size, 26f * s, Card);
        shapes.FillRoundedRect(min, new Vector2(min.X + size.X, min.Y + 200f * s), 26f * s, FilmSky);
        // The square-cornered strip covers the sky panel's rounded lower corners (radius 26, strip
        // height 50), giving a straight edge against the card.
        shapes.FillRect(min + new Vector2(0, 150f * s), min + new Vector2(size.X, 200f * s), FilmGreen);
        shapes.FillCircle(new Vector2(min.X + size.X * 0.5f, min.Y + 120f * s), 46f * s, RlColor.White);
        shapes.StrokeEllipse(new Vector2(min.X + size.X * 0.5f, min.Y + 120f * s), 46f * s, 46f * s, 3f * s, new RlColor(200, 200, 200, 255));
        regular.Draw("ADVERTISEMENT", min + new Vector2(22f * s, 16f * s), 18f * s, Ink);
        Centered(bold, "New clubs at the Pro Shop!", new Vector2(w * 0.5f, min.Y + 262f * s), 40f * s, Ink, new RlColor(0, 0, 0, 0));
        Centered(regular, "Local ad network: sample interstitial", new Vector2(w * 0.5f, min.Y + 316f * s), 24f * s, Ink, new RlColor(0, 0, 0, 0));
        string hint = o.CanClose ? "Close it with the X above" : $"You can close this in {MathF.Ceiling(o.Remaining):0} s";
        Centered(regular, hint, new Vector2(w * 0.5f, min.Y + 380f * s), 22f * s, new RlColor(107, 118, 131, 255), new RlColor(0, 0, 0, 0));
        // Placed by the window's corner, not the card's, and grey until the overlay can be closed.
        DrawClose(AdOverlayLayout.CloseButton(w, h), o.CanClose ? Close : CloseIdle, s);
    }

    private void DrawClose(Rect r, RlColor color, float s)
    {
        var c = r.Center;
        shapes.FillCircle(c + new Vector2(0, 3 * s), r.Width * 0.5f, new RlColor(0, 0, 0, 80));
        shapes.FillCircle(c, r.Width * 0.5f, color);
        // The arms reach a fifth of the width each way, 12.8 for a 64-wide button, which keeps the
        // cross inside the circle of radius 32.
        float k = r.Width * 0.2f;
        shapes.Line(c - new Vector2(k, k), c + new Vector2(k, k), 6f * s, RlColor.White);
        shapes.Line(c + new Vector2(-k, k), c + new Vector2(k, -k), 6f * s, RlColor.White);
    }

    private static void Centered(TextDrawer font, string text, Vector2 center, float size, RlColor color, RlColor outline)
    {
        var e = font.Measure(text, size);
        // Half the measured size is taken off because drawing starts at the text's top left. The
        // outline is 5% of the text size but at least one pixel; callers wanting none pass a fully
        // transparent colour.
        font.DrawOutlined(text, center - e * 0.5f, size, color, outline, MathF.Max(1f, size * 0.05f));
    }
}
