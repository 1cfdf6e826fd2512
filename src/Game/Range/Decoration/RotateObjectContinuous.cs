using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Turns its object once round every <see cref="rotationTime"/> seconds, clockwise unless told otherwise.</summary>
public sealed class RotateObjectContinuous : Component
{
    public float rotationTime = 1f;
    public bool rotationSignPositive;
    public float rotZ, zTimer;
    public int sign = 1;

    protected override void Start() => sign = rotationSignPositive ? 1 : -1;

    protected override void Update()
    {
        zTimer += Time.DeltaTime;
        if (zTimer >= rotationTime) zTimer = 0f;
        rotZ = float.Lerp(0f, sign * 360f, Math.Clamp(zTimer / rotationTime, 0f, 1f));
        Transform.LocalRotation = rotZ;
    }
}
