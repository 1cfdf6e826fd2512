using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Scenes;

using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>
/// Runs the game: the boot step once per launch, the boot scene (splash and consent) until it hands over, then
/// the game scene, frame by frame. Going to the background and quitting reach every component and flush the
/// save; a scene change flushes too. Without the boot scene (the harness) the launch's boot writes are made
/// directly and the game scene comes at once.
/// </summary>
public sealed class GameRunner : IGameApplication
{
    private bool reloadRequested;
    private Action? betweenScenes;
    private int? sceneRequested;
    /// <summary>The clock at the end of the last frame; none while the game is away (paused) or before its first frame.</summary>
    private DateTime? lastFrameAt;

    public GameRunner(GameServices services, int screenWidth = 1280, int screenHeight = 720, GameContent? content = null)
    {
        Services = services;
        Content = content ?? GameContent.Standard;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public GameServices Services { get; }
    /// <summary>The catalogs the game scene is built from.</summary>
    public GameContent Content { get; }
    public Scene Scene { get; private set; } = null!;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    /// <summary>Simulated seconds since the first scene started (kept across reloads).</summary>
    public double SimulatedSeconds { get; private set; }
    public double SecondsSinceLaunch => SimulatedSeconds;

    public void Start()
    {
        PrepareSave();
        ApplyEntitlements();
        if (Services.Settings.ShowBootScene)
        {
            LoadBootScene();
            return;
        }
        Ads.BootWrites(Services.Store);
        LoadGameScene();
    }

    /// <summary>
    /// The save as the game may read it: a balance from before the worlds moves to world 0, and values out of their
    /// type or range are brought back (each with a log line). Done at the launch and after the save was changed
    /// under the scene.
    /// </summary>
    private void PrepareSave()
    {
        BootStep.MoveLegacyBalance(Services.Store);
        SaveRepair.Run(Services.Store, Content.Worlds.Count, Services.Log);
    }

    /// <summary>True while the boot scene (splash, consent) is the one running.</summary>
    public bool InBootScene => Scene.Name == BootSceneBuilder.SceneName;

    public void LoadBootScene()
    {
        Scene = BootSceneBuilder.Build(Services, this, ScreenWidth, ScreenHeight);
        Scene.MakeCurrent();
        Scene.RunPendingStarts();
    }

    /// <summary>Build index 0 is the boot scene, 1 the game scene; the change happens after the current frame.</summary>
    public void LoadScene(int buildIndex) => sceneRequested = buildIndex;

    /// <summary>Asks for the game scene to be built again after the current frame (progression reset).</summary>
    public void RequestReload() => reloadRequested = true;

    /// <summary>The same, with work done between the old scene's last frame and the new scene (a backup put back).</summary>
    public void RequestReload(Action betweenScenes)
    {
        this.betweenScenes += betweenScenes;
        reloadRequested = true;
    }

    /// <summary>The player confirmed quitting; the window's loop ends and runs <see cref="Quit"/>.</summary>
    public void RequestQuit() => QuitRequested = true;
    public bool QuitRequested { get; private set; }

    public void LoadGameScene()
    {
        Services.FlushSave?.Invoke();
        Scene = GameSceneBuilder.Build(Services, this, ScreenWidth, ScreenHeight, Content);
        Scene.MakeCurrent();
        Scene.RunPendingStarts();
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Scene.Camera.SetScreenSize(width, height);
        Scene.Ui.SetScreenSize(width, height);
    }

    public void Tick(float frameSeconds)
    {
        NoticeTimeAway();
        Scene.Tick(frameSeconds);
        SimulatedSeconds += frameSeconds;
        if (Services.Clock is ManualClock clock) clock.Advance(TimeSpan.FromSeconds(frameSeconds));
        lastFrameAt = Services.Clock.UtcNow;
        if (sceneRequested is { } index)
        {
            sceneRequested = null;
            if (index == 0) LoadBootScene();
            else LoadGameScene();
        }
        if (reloadRequested)
        {
            reloadRequested = false;
            var work = betweenScenes;
            betweenScenes = null;
            if (work is not null)
            {
                Services.FlushSave?.Invoke();
                work();
                // The values changed under the scene (a backup put back) come from outside the running game.
                PrepareSave();
            }
            // The save was wiped or put back from a backup: the supporter's entitlements hold for it as at a launch.
            ApplyEntitlements();
            LoadGameScene();
        }
    }

    private void ApplyEntitlements() => Entitlements.Apply(Services.Store, Services.Settings.Supporter, Services.Log);

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        lastFrameAt = null;
        Scene.SetPaused(paused);
        if (paused) Services.FlushSave?.Invoke();
    }

    /// <summary>
    /// A frame that comes longer after the last one than the shortest time away that counts (the machine slept with
    /// the window open, or the process was stopped) is a return from time away, as after a restart: the game comes
    /// back, and the time away is measured from the "last seen" stamp that play keeps current.
    /// </summary>
    private void NoticeTimeAway()
    {
        if (lastFrameAt is not { } last || InBootScene) return;
        var gap = Services.Clock.UtcNow - last;
        if (gap < TimeSpan.FromMinutes(Incentives.OfflineEarnings.MinimumMinutes)) return;
        Services.Log.Write($"away: {gap.TotalMinutes:F0} minutes passed between two frames (the machine slept, or the game was stopped); counted as time away");
        Scene.SetPaused(false);
    }

    /// <summary>Quitting: the pause handling, then a final flush.</summary>
    public void Quit() => SetPaused(true);
}
