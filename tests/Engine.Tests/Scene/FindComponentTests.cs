/*
 * Checks that looking up components by type gives the living ones in attach order, for a base type
 * as well as its subclasses, while objects are being destroyed. Parts fills the scene with
 * numbered components, each test destroys some of them, and AssertFound compares the lookups with
 * the numbers that should remain. xUnit makes a new instance for each case, so each starts with
 * its own scene.
 */
namespace DrivingRange.Engine.Tests;

public class FindComponentTests
{
    private class Part : Component
    {
        public int N;
    }

    private sealed class Wheel : Part { }

    private sealed class Seat : Part { }

    private readonly Scene scene = TestKit.NewScene();

    /// <summary>Twelve objects numbered in attach order, wheels on the even ones and seats on the odd ones.</summary>
    private List<Part> Parts()
    {
        var parts = new List<Part>();
        for (int n = 0; n < 12; n++)
        {
            var go = scene.Create($"p{n}");
            parts.Add(n % 2 == 0 ? go.AddComponent(new Wheel { N = n }) : go.AddComponent(new Seat { N = n }));
        }
        return parts;
    }

    /// <summary>
    /// Expects the numbers in attach order. Parity stands for the type: even numbers must be
    /// wheels, odd ones seats.
    /// </summary>
    private void AssertFound(IEnumerable<int> alive)
    {
        var expected = alive.ToList();
        Assert.Equal(expected, scene.FindComponents<Part>().Select(p => p.N));
        Assert.Equal(expected.Where(n => n % 2 == 0), scene.FindComponents<Wheel>().Select(p => p.N));
        Assert.Equal(expected.Where(n => n % 2 == 1), scene.FindComponents<Seat>().Select(p => p.N));
        Assert.Equal(expected.Count == 0 ? null : expected[0], scene.FindComponent<Part>()?.N);
        // No part is numbered -1, so it stands for "no seat found" on both sides.
        Assert.Equal(expected.FirstOrDefault(n => n % 2 == 1, -1), scene.FindComponent<Seat>()?.N ?? -1);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("0", true)]
    [InlineData("11,3,7", false)]
    [InlineData("1,3,5,7,9,11", true)]          // every seat: that list empties
    [InlineData("0,1,2,3,4,5,6,7", false)]      // most of the lists
    [InlineData("0,1,2,3,4,5,6,7,8,9,10,11", true)]
    public void Lookups_see_only_the_survivors_in_attach_order_after_destroys_and_after_the_frame(string destroyed, bool deferred)
    {
        var parts = Parts();
        var gone = destroyed.Split(',').Select(int.Parse).ToList();
        var alive = Enumerable.Range(0, 12).Where(n => !gone.Contains(n)).ToList();

        foreach (int n in gone)
        {
            if (deferred) scene.Destroy(parts[n].GameObject);
            else
            {
                scene.DestroyImmediate(parts[n].GameObject);
                // With "11,3,7", once 11 is destroyed 3 and 7 are joined to the survivors, and
                // Order puts them back in attach order.
                AssertFound(alive.Concat(gone.SkipWhile(g => g != n).Skip(1)).Order()); // the rest still there
            }
        }
        if (deferred)
        {
            AssertFound(Enumerable.Range(0, 12));   // a deferred destroy waits for the end of the frame
            scene.Tick(0.02f);
        }
        AssertFound(alive);

        // 13 is odd, so AssertFound expects a seat, last in order, even where all earlier seats
        // were destroyed.
        scene.Create("late").AddComponent(new Seat { N = 13 });
        scene.Tick(0.02f);
        AssertFound(alive.Append(13));
    }

    [Fact]
    public void Destroying_while_looping_over_the_found_components_visits_each_once()
    {
        Parts();
        var visited = new List<int>();
        foreach (var p in scene.FindComponents<Part>())
        {
            visited.Add(p.N);
            // Destroying the current component must neither end the loop nor make it skip the next
            // one.
            scene.DestroyImmediate(p.GameObject);
        }
        Assert.Equal(Enumerable.Range(0, 12), visited);
        AssertFound([]);
    }
}
