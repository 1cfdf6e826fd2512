using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// Drives the real game scene without a window: a given store, clock and seed; time advanced by frames or
/// simulated seconds; objects and buttons tapped by name. Tests use it to play the game.
/// </summary>
public sealed class GameHarness
{
    public const float FrameTime = 1f / 60f;

    public GameHarness(SaveStore? store = null, DateTime? clockStart = null, int seed = 1, bool start = true)
    {
        Store = store ?? new MemorySaveStore();
        Clock = new ManualClock(clockStart ?? new DateTime(2026, 6, 1, 12, 0, 0));
        Services = new GameServices { Store = Store, Clock = Clock, Seed = seed };
        Runner = new GameRunner(Services);
        if (start) Runner.Start();
    }

    public SaveStore Store { get; }
    public ManualClock Clock { get; }
    public GameServices Services { get; }
    public GameRunner Runner { get; }
    public Scene Scene => Runner.Scene;
    public GameLog Log => Services.Log;

    /// <summary>Runs whole frames; the local clock moves with them.</summary>
    public void frames(int count)
    {
        Scene.MakeCurrent();
        for (int i = 0; i < count; i++) Runner.Tick(FrameTime);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of simulated time have passed.</summary>
    public void seconds(double seconds) => frames((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool until(Func<bool> condition, double maxSeconds)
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

    public GameObject find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"No object named '{name}' in the scene.");

    public T get<T>() where T : Component =>
        Scene.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>Taps the object or button with this name, as a click on it would.</summary>
    public void tap(string name) => tap(find(name));

    public void tap(GameObject go)
    {
        Scene.MakeCurrent();
        var button = go.GetComponent<Button>();
        if (button is not null) { button.Click(); return; }
        var clickable = go.GetComponent<Clickable>();
        if (clickable is not null) { clickable.Click(); return; }
        throw new InvalidOperationException($"'{go.Name}' cannot be tapped.");
    }

    /// <summary>A press and release at a screen point, routed like a real click.</summary>
    public void clickAt(System.Numerics.Vector2 screen)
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

    public GameSummary summary() => GameSummary.collect(Runner);
}
