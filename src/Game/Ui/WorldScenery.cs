using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Scenery that belongs to one world: shown only while that world is played.</summary>
public sealed class WorldScenery : Component
{
    public int world;
    private int shown = -1;

    protected override void Update()
    {
        int current = Core.Prefs.currentWorld;
        if (current == shown) return;
        shown = current;
        foreach (var child in Transform.Children) child.GameObject.SetActive(world == current);
    }
}
