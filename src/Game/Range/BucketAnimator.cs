using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Sits on the bucket animation and passes its end on to the clubhouse.</summary>
public sealed class BucketAnimator : Component
{
    public void bucketFinishAnim() => Clubhouse.Instance?.bucketFinishAnim();
}
