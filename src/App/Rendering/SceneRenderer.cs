using DrivingRange.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>Draws a frame of a scene: the world through its camera, then the interface on top.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Shows wherever the scene draws nothing: the colour of the rough turf.</summary>
    private static readonly RlColor Background = new(79, 165, 86, 255);

    private readonly GeometryBatch batch;
    private readonly DrawingTexture texture;
    private readonly TextDrawer bold;
    private readonly TextDrawer regular;
    private readonly ShapeDrawer shapes;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly AdOverlayDrawer ads;

    private readonly StillLayer? still;

    /// <summary>What the last frame drew.</summary>
    public DrawCounts Counts => batch.Counts;

    private SceneRenderer(GeometryBatch batch, DrawingTexture texture, TextDrawer bold, TextDrawer regular, bool stillLayer)
    {
        this.batch = batch;
        this.texture = texture;
        this.bold = bold;
        this.regular = regular;
        shapes = new ShapeDrawer(batch, texture);
        still = stillLayer ? new StillLayer() : null;
        world = new WorldRenderer(shapes, bold, still, Background);
        ui = new UiRenderer(shapes, new SpriteLibrary(shapes), bold, regular);
        ads = new AdOverlayDrawer(shapes, bold, regular);
    }

    /// <summary>
    /// Loads the fonts from the assets folder next to the program. Needs the window to exist. With
    /// <paramref name="stillLayer"/> (a window without MSAA) the still back of the world is drawn once into a
    /// picture and copied (see <see cref="StillLayer"/>).
    /// </summary>
    public static SceneRenderer Load(string baseDirectory, GameLog log, bool stillLayer = false) =>
        Load(RenderGlyphs(baseDirectory), baseDirectory, log, stillLayer);

    /// <summary>The glyphs of both fonts rendered into their atlases: the part of loading that needs no window (any thread).</summary>
    public static (GlyphAtlas? Bold, GlyphAtlas? Regular) RenderGlyphs(string baseDirectory) =>
        (TextDrawer.RenderGlyphs(FontPath(baseDirectory, BoldFont)), TextDrawer.RenderGlyphs(FontPath(baseDirectory, RegularFont)));

    /// <summary>
    /// The renderer, from glyphs rendered beforehand with <see cref="RenderGlyphs"/>: both fonts and the shapes' white
    /// share one texture. Needs the window to exist.
    /// </summary>
    public static SceneRenderer Load((GlyphAtlas? Bold, GlyphAtlas? Regular) glyphs, string baseDirectory, GameLog log, bool stillLayer = false)
    {
        using (glyphs.Bold)
        using (glyphs.Regular)
        {
            var rows = new int[2];
            var texture = DrawingTexture.Load([glyphs.Bold, glyphs.Regular], rows);
            var batch = new GeometryBatch();
            var bold = TextDrawer.Create(batch, glyphs.Bold, texture, rows[0], FontPath(baseDirectory, BoldFont), log);
            var regular = TextDrawer.Create(batch, glyphs.Regular, texture, rows[1], FontPath(baseDirectory, RegularFont), log);
            return new SceneRenderer(batch, texture ?? DrawingTexture.Plain(), bold, regular, stillLayer);
        }
    }

    private const string BoldFont = "DejaVuSans-Bold.ttf", RegularFont = "DejaVuSans.ttf";

    private static string FontPath(string baseDirectory, string file) => Path.Combine(baseDirectory, "assets", "fonts", file);

    /// <summary>What the last frame drew.</summary>
    public string Stats => $"{Counts}; world visuals walked {world.Walked}, drawn {world.Drawn}, from the still picture {world.FromPicture} (redrawn {still?.Redraws ?? 0} times)";

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene)
    {
        Counts.StartFrame();
        Raylib.ClearBackground(Background);
        // Figures are drawn as fans and strips in whichever winding their mapping gives.
        Rlgl.DisableBackfaceCulling();
        world.Draw(scene);
        ui.Draw(scene);
        batch.Flush();
    }

    /// <summary>Draws an ad of the local network over the whole frame.</summary>
    public void DrawAd(DrivingRange.Platform.Ads.AdOverlay overlay, int width, int height)
    {
        ads.Draw(overlay, width, height);
        batch.Flush();
    }

    public void Dispose()
    {
        still?.Dispose();
        bold.Dispose();
        regular.Dispose();
        texture.Dispose();
        batch.Dispose();
    }
}
