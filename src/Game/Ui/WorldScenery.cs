using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Scenery that belongs to one world: shown only while that world is played.</summary>
public sealed class WorldScenery : Component
{
    public int World;
    private int shown = -1;

    protected override void Update()
    {
        int current = Core.CurrentWorld.Index;
        if (current == shown) return;
        shown = current;
        foreach (var child in Transform.Children) child.GameObject.SetActive(World == current);
    }
}

/// <summary>Shapes whose colour depends on the world: each takes its colour of the current world when the world changes.</summary>
public sealed class WorldColors : Component
{
    public readonly List<(Shape shape, Color[] byWorld)> Entries = new();
    private int shown = -1;

    public void add(Shape shape, Color[] byWorld) => Entries.Add((shape, byWorld));

    protected override void Update()
    {
        int current = Core.CurrentWorld.Index;
        if (current == shown) return;
        shown = current;
        foreach (var (shape, byWorld) in Entries)
            if (current >= 0 && current < byWorld.Length) shape.Color = byWorld[current];
    }
}
