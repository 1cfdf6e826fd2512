/*
 * Gives the engine tests a ready scene, placed objects, comparisons with a tolerance and a
 * component that logs its lifecycle calls. Recorders given the same list write into one sequence,
 * which lets a test check the order of calls across components.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

/// <summary>Small helpers shared by the engine tests.</summary>
internal static class TestKit
{
    public static Scene NewScene(string name = "test")
    {
        var scene = new Scene(name, SceneContext.Default());
        // Lookups that go by the current scene, such as SceneSingleton, depend on this; the scene
        // made last is the current one.
        scene.MakeCurrent();
        return scene;
    }

    public static GameObject At(this Scene scene, string name, float x, float y, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        // The place is relative to the parent when there is one, not a world position.
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // The tolerance bounds the straight distance, not each axis. A NaN makes the comparison
        // false and so fails the assertion.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// This is a plain difference, so angles such as 359 and -1 do not count as near.
    /// </summary>
    public static void AssertNear(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}

/// <summary>Writes every lifecycle call it receives into a shared log as "name:Call".</summary>
internal class Recorder : Component
{
    public Recorder(string name, List<string> log) { Name = name; Log = log; }

    public string Name { get; }
    public List<string> Log { get; }

    protected override void Awake() => Log.Add($"{Name}:Awake");
    protected override void Start() => Log.Add($"{Name}:Start");
    /// <summary>
    /// The entry is written before the extra work, so it comes ahead of anything that work logs.
    /// </summary>
    protected override void Update() { Log.Add($"{Name}:Update"); OnUpdate?.Invoke(); }
    protected override void FixedUpdate() => Log.Add($"{Name}:Fixed");
    protected override void OnDestroy() => Log.Add($"{Name}:OnDestroy");
    protected override void OnApplicationPause(bool paused) => Log.Add($"{Name}:Pause({paused})");

    /// <summary>Extra work done inside Update.</summary>
    public Action? OnUpdate;
}
