using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>Shapes whose colour depends on the world: each takes its colour of the world shown.</summary>
public sealed class WorldColors : Component
{
    private readonly List<(Shape Shape, Color[] ByWorld)> entries = new();

    public int Count => entries.Count;

    public void Add(Shape shape, Color[] byWorld) => entries.Add((shape, byWorld));

    public void Show(int world)
    {
        foreach (var (shape, byWorld) in entries)
            if (world >= 0 && world < byWorld.Length) shape.Color = byWorld[world];
    }
}
