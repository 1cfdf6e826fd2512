/*
 * Checks that the lookup by component type follows the current scene and does not hold on to an
 * outdated answer. The tests repeat the lookup around a change, such as a new current scene, an
 * added component or a destroyed object, so that a result remembered from the first call would
 * show up as wrong.
 */
namespace DrivingRange.Engine.Tests;

public class SceneSingletonTests
{
    private sealed class Manager : Component { }

    [Fact]
    public void Get_returns_the_live_instance_of_the_current_scene()
    {
        var scene = TestKit.NewScene();
        var m = scene.Create("m").AddComponent(new Manager());
        Assert.Same(m, SceneSingleton<Manager>.Get());
        Assert.Same(m, SceneSingleton<Manager>.Get());
    }

    [Fact]
    public void A_new_current_scene_drops_the_cached_instance()
    {
        var first = TestKit.NewScene("first");
        var a = first.Create("m").AddComponent(new Manager());
        Assert.Same(a, SceneSingleton<Manager>.Get());

        // NewScene makes the second scene current, so the lookup gives null although the first
        // scene's manager is still alive.
        var second = TestKit.NewScene("second");
        Assert.Null(SceneSingleton<Manager>.Get());
        var b = second.Create("m").AddComponent(new Manager());
        Assert.Same(b, SceneSingleton<Manager>.Get());

        first.Tick(0.02f);                  // running a scene makes it current
        Assert.Same(a, SceneSingleton<Manager>.Get());
    }

    [Fact]
    public void A_component_added_after_a_lookup_that_found_nothing_is_found()
    {
        var scene = TestKit.NewScene();
        Assert.Null(SceneSingleton<Manager>.Get());
        // An unrelated component must not satisfy the lookup, nor may the earlier empty result
        // hide the manager added next.
        scene.Create("other").AddComponent(new Recorder("r", new()));
        Assert.Null(SceneSingleton<Manager>.Get());
        var m = scene.Create("m").AddComponent(new Manager());
        Assert.Same(m, SceneSingleton<Manager>.Get());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_instance_is_never_returned(bool anotherExists)
    {
        var scene = TestKit.NewScene();
        var m = scene.Create("m").AddComponent(new Manager());
        Assert.Same(m, SceneSingleton<Manager>.Get());
        var other = anotherExists ? scene.Create("m2").AddComponent(new Manager()) : null;

        // Destroy is deferred, so the tick has to run before the lookup. With no second manager,
        // other is null and the same assertion expects null.
        scene.Destroy(m.GameObject);
        scene.Tick(0.02f);
        Assert.Same(other, SceneSingleton<Manager>.Get());
    }
}
