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

    private readonly StillLayer? still;
    private readonly DrawCounts counts;

    /// <summary>What the last frame drew.</summary>
    public DrawCounts Counts => counts;

    private SceneRenderer(TextDrawer bold, TextDrawer regular, bool stillLayer)
    {
        this.bold = bold;
        this.regular = regular;
        var shapes = new ShapeDrawer();
        counts = shapes.Counts;
        bold.Counts = regular.Counts = counts;
        still = stillLayer ? new StillLayer() : null;
        world = new WorldRenderer(shapes, bold, still, Background);
        ui = new UiRenderer(shapes, new SpriteLibrary(shapes), bold, regular);
    }

    /// <summary>
    /// Loads the fonts from the assets folder next to the program. Needs the window to exist. With
    /// <paramref name="stillLayer"/> (a window without MSAA) the still back of the world is drawn once into a
    /// picture and copied (see <see cref="StillLayer"/>).
    /// </summary>
    public static SceneRenderer Load(string baseDirectory, GameLog log, bool stillLayer = false)
    {
        string fonts = Path.Combine(baseDirectory, "assets", "fonts");
        var bold = TextDrawer.Load(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), log);
        var regular = TextDrawer.Load(Path.Combine(fonts, "DejaVuSans.ttf"), log);
        return new SceneRenderer(bold, regular, stillLayer);
    }

    /// <summary>What the last frame drew.</summary>
    public string Stats => $"{counts}; world visuals drawn {world.Drawn}, from the still picture {world.FromPicture} (redrawn {still?.Redraws ?? 0} times)";

    /// <summary>Draws between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene)
    {
        counts.StartFrame();
        Raylib.ClearBackground(Background);
        // Figures are drawn as fans and strips in whichever winding their mapping gives.
        Rlgl.DisableBackfaceCulling();
        world.Draw(scene);
        ui.Draw(scene);
    }

    public void Dispose()
    {
        still?.Dispose();
        bold.Dispose();
        regular.Dispose();
    }
}
