using DrivingRange.Engine;
using DrivingRange.Game.Services;

using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>
/// Drives the real game scene without a window: a given store, clock and seed; time advanced by frames or
/// simulated seconds; objects and buttons tapped by name. Tests use it to play the game.
/// </summary>
public sealed class GameHarness
{
    public const float FrameTime = 1f / 60f;

    public GameHarness(SaveStore? store = null, DateTime? clockStart = null, int seed = 1, bool start = true,
        GameSettings? settings = null, IAdNetwork? ads = null, IHttpGet? http = null, IUrlOpener? opener = null, string systemRegion = "",
        int screenWidth = 1280, int screenHeight = 720, ISoundPlayer? sound = null, ISaveBackups? backups = null, string version = "",
        Scenes.GameContent? content = null, IGameWindow? window = null)
    {
        Store = store ?? new MemorySaveStore();
        Clock = new ManualClock(clockStart ?? new DateTime(2026, 6, 1, 12, 0, 0));
        Services = new GameServices
        {
            Store = Store, Clock = Clock, Seed = seed, Settings = settings ?? new GameSettings(), AdNetwork = ads, Http = http,
            Opener = opener, Attribution = new MemoryAnalyticsSink(), SystemRegion = systemRegion, Sound = sound, Backups = backups, Window = window,
            Version = version,
        };
        Runner = new GameRunner(Services, screenWidth, screenHeight, content);
        if (start) Runner.Start();
    }

    public SaveStore Store { get; }
    public ManualClock Clock { get; }
    public GameServices Services { get; }
    public GameRunner Runner { get; }
    public Scene Scene => Runner.Scene;
    public GameLog Log => Services.Log;

    /// <summary>Runs whole frames; the local clock moves with them.</summary>
    public void Frames(int count)
    {
        Scene.MakeCurrent();
        for (int i = 0; i < count; i++) Runner.Tick(FrameTime);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of simulated time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool Until(Func<bool> condition, double maxSeconds)
    {
        Scene.MakeCurrent();
        int limit = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Runner.Tick(FrameTime);
        }
        return condition();
    }

    public GameObject Find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No object named '{name}' in the scene.");

    public T Get<T>() where T : Component =>
        Scene.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>Taps the object or button with this name, as a click on it would.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(GameObject go)
    {
        Scene.MakeCurrent();
        var button = go.GetComponent<Button>();
        if (button is not null) { button.Click(); return; }
        var clickable = go.GetComponent<Clickable>();
        if (clickable is not null) { clickable.Click(); return; }
        throw new InvalidOperationException($"'{go.Name}' cannot be tapped.");
    }

    /// <summary>A press and release at a screen point, routed like a real click.</summary>
    public void ClickAt(System.Numerics.Vector2 screen)
    {
        Scene.MakeCurrent();
        Scene.Input.Pointer = screen;
        Scene.Input.PointerPressed = true;
        Scene.Input.PointerHeld = true;
        Runner.Tick(FrameTime);
        Scene.Input.PointerHeld = false;
        Scene.Input.PointerReleased = true;
        Runner.Tick(FrameTime);
    }

    /// <summary>A key pressed for one frame.</summary>
    public void Press(Key key)
    {
        Scene.MakeCurrent();
        Scene.Input.PressKey(key);
        Runner.Tick(FrameTime);
    }

    /// <summary>Characters typed within one frame.</summary>
    public void Type(string text)
    {
        Scene.MakeCurrent();
        Scene.Input.Type(text);
        Runner.Tick(FrameTime);
    }

    /// <summary>A real click at the middle of the interface element with this name, routed like any click (so whatever lies on top takes it).</summary>
    public void ClickOn(string name)
    {
        var rect = Find(name).GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{name}' is no interface element.");
        Scene.MakeCurrent();
        ClickAt(Scene.Ui.CanvasToScreen(rect.GetRect().Center));
    }

    /// <summary>Buys one level of the upgrade track with this class name ("FairwayStock"), as its buy button would; true if the level rose.</summary>
    public bool BuyUpgrade(string trackName)
    {
        Scene.MakeCurrent();
        var track = Tracks.ByName(trackName) ?? throw new InvalidOperationException($"No upgrade track '{trackName}'.");
        int before = track.currentLevel;
        track.upgrade();
        return track.currentLevel > before;
    }

    public GameSummary Summary() => GameSummary.Collect(Runner);

    public Level Level => Get<Level>();
    /// <summary>Every upgrade track of the scene, in the order a coin change refreshes them.</summary>
    public Upgrades.UpgradeTrackRegistry Tracks =>
        Scene.GetService<Upgrades.UpgradeTrackRegistry>() ?? throw new InvalidOperationException("The scene has no upgrade tracks.");
    public Worlds Worlds => Get<Worlds>();
    public Ui.Menus Menus => Get<Ui.Menus>();

    /// <summary>Gathers the experience the level needs, presses the level-up button and collects the reward; false if no level-up came.</summary>
    public bool LevelUp(bool collect = true)
    {
        Scene.MakeCurrent();
        var l = Level;
        float missing = l.levelExp - l.currentExp;
        if (missing > 0f) l.addExperience(missing / Level.XpMultiplier(Store.getFloat("Xp_multiplier", 1f), Store.getInt("Old_Test_Balancing", 0)));
        if (!l.LevelUpAvailable) return false;
        Tap(l.levelUpButton[0]);
        Frames(30);
        if (collect) { Tap("LevelUpCollectButton"); Frames(30); }
        return true;
    }

    /// <summary>Opens a world (when its level and the previous world's balance allow) and lets the popup play.</summary>
    public bool UnlockWorld(int world)
    {
        Scene.MakeCurrent();
        Worlds.unlockNewWorld(world);
        Frames(30);
        return Store.getInt(SaveKeys.CurrentWorld, 0) == world && Store.getInt(Worlds.UnlockedKey(world), 0) == 1;
    }

    /// <summary>Switches to an open world and runs a frame so the old world's objects are gone.</summary>
    public void SwitchWorld(int world)
    {
        Scene.MakeCurrent();
        Worlds.changeWorld(world);
        Frames(1);
    }

    /// <summary>Runs a menu operation (open or close a popup) and lets its animation play out.</summary>
    public void Popup(Action<Ui.Menus> operation)
    {
        Scene.MakeCurrent();
        operation(Menus);
        Frames(40);
    }

    /// <summary>The animation state of the popup that answers to a trigger ("hidden", "opening", "shown", "closing").</summary>
    public string? PopupState(string trigger) => Menus.animator.StateOf(trigger);
}
