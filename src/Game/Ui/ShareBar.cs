using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>A bar that shows a share (0 to 1) of something, such as the time a bonus has left, read once a frame.</summary>
public sealed class ShareBar : Component
{
    public Image Fill = null!;
    public Func<float> Share = () => 0f;

    protected override void Update() => Fill.FillAmount = Math.Clamp(Share(), 0f, 1f);
}
