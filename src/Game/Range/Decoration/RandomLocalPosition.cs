using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Places its object at a random spot of a box at start, and can give it a random size too.</summary>
public sealed class RandomLocalPosition : Component
{
    public float minX, maxX, minY, maxY;
    public bool doRandomSize;
    public float minSize = 1f, maxSize = 1f;

    protected override void Start()
    {
        var rnd = Scene.Random;
        Transform.LocalPosition = new Vector3(rnd.Range(minX, maxX), rnd.Range(minY, maxY), 0f);
        if (!doRandomSize) return;
        float r = rnd.Range(minSize, maxSize);
        Transform.LocalScale = new Vector3(r, r, 1f);
    }
}
