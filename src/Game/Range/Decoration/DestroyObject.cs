using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Removes its object once <see cref="time"/> seconds have passed since it started: an effect that cleans up after itself.</summary>
public sealed class DestroyObject : Component
{
    public float timer, time = 5f;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= time) Scene.Destroy(GameObject);
    }
}
