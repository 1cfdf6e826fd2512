using DrivingRange.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>Draws a frame of a scene: the world through its camera, then the interface on top.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Shows wherever the scene draws nothing: the colour of the rough turf.</summary>
    private static readonly RlColor Background = new(79, 165, 86, 255);

    private readonly TextDrawer bold;
    private readonly TextDrawer regular;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly AdOverlayDrawer ads;

    private SceneRenderer(TextDrawer bold, TextDrawer regular)
    {
        this.bold = bold;
        this.regular = regular;
        var shapes = new ShapeDrawer();
        world = new WorldRenderer(shapes, bold);
        ui = new UiRenderer(shapes, new SpriteLibrary(shapes), bold, regular);
        ads = new AdOverlayDrawer(shapes, bold, regular);
    }

    /// <summary>Loads the fonts from the assets folder next to the program. Needs the window to exist.</summary>
    public static SceneRenderer Load(string baseDirectory, GameLog log)
    {
        string fonts = Path.Combine(baseDirectory, "assets", "fonts");
        var bold = TextDrawer.Load(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), log);
        var regular = TextDrawer.Load(Path.Combine(fonts, "DejaVuSans.ttf"), log);
        return new SceneRenderer(bold, regular);
    }

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene)
    {
        Raylib.ClearBackground(Background);
        // Figures are drawn as fans and strips in whichever winding their mapping gives.
        Rlgl.DisableBackfaceCulling();
        world.Draw(scene);
        ui.Draw(scene);
    }

    /// <summary>Draws an ad of the local network over the whole frame.</summary>
    public void DrawAd(DrivingRange.Platform.Ads.AdOverlay overlay, int width, int height) => ads.Draw(overlay, width, height);

    public void Dispose()
    {
        bold.Dispose();
        regular.Dispose();
    }
}
