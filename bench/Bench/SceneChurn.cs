using System.Diagnostics;
using System.Globalization;
using DrivingRange.Engine;

/// <summary>
/// Times creating and then destroying many objects in one scene, the way golfers and pooled pieces come
/// and go: every object carries two components (one of them derived, so it is indexed under two types),
/// the destroys are queued in a shuffled order and carried out at the end of one frame.
///   dotnet run -c Release --project bench/Bench -- churn [objects, default 10000] [repeats, default 5]
/// </summary>
static class SceneChurn
{
    private sealed class Body : Component
    {
        protected override void Update() { }
    }

    private class Part : Component { }

    private sealed class Wheel : Part { }

    public static void Run(int objects, int repeats)
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (int groups in new[] { 0, 100 })
        {
            var creates = new List<double>();
            var destroys = new List<double>();
            for (int run = 0; run < repeats; run++)
            {
                var (create, destroy) = Once(objects, groups, seed: run);
                creates.Add(create);
                destroys.Add(destroy);
            }
            creates.Sort();
            destroys.Sort();
            string layout = groups == 0 ? "all at the root" : $"under {groups} parents";
            Console.WriteLine(string.Create(inv,
                $"{objects} objects {layout}: create median {creates[repeats / 2]:F1} ms, destroy median {destroys[repeats / 2]:F1} ms " +
                $"(destroy runs: {string.Join(", ", destroys.Select(d => d.ToString("F1", inv)))})"));
        }
    }

    private static (double createMs, double destroyMs) Once(int objects, int groups, int seed)
    {
        var scene = new Scene("churn", SceneContext.Default());
        scene.MakeCurrent();
        var parents = new Transform[groups];
        for (int i = 0; i < groups; i++) parents[i] = scene.Create("group").Transform;

        var made = new GameObject[objects];
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < objects; i++)
        {
            var go = scene.Create("piece", groups == 0 ? null : parents[i % groups]);
            go.AddComponent(new Body());
            go.AddComponent(new Wheel());
            made[i] = go;
        }
        double create = watch.Elapsed.TotalMilliseconds;
        scene.Tick(0.02f);

        new Random(seed).Shuffle(made);
        watch.Restart();
        foreach (var go in made) scene.Destroy(go);
        scene.Tick(0.02f);
        double destroy = watch.Elapsed.TotalMilliseconds;

        if (scene.FindComponent<Part>() is not null || scene.FindComponents<Body>().Any())
            throw new InvalidOperationException("destroyed components are still found");
        return (create, destroy);
    }
}
