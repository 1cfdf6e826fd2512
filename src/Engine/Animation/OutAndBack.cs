namespace DrivingRange.Engine;

/// <summary>
/// A there-and-back animation (a squash, a flash): out over one length, back over another, each phase handing its
/// progress (0 to 1) to what it moves. A new start is ignored while it goes out and during the first 40 % of the way
/// back; later it starts again from wherever the value is (the owner reads that when it starts it).
/// </summary>
public sealed class OutAndBack
{
    public const float RestartShare = 0.4f;

    private readonly Tween tween = new();
    private readonly Action startBack;
    private Action<float> back = static _ => { };
    private float backSeconds;
    private bool goingOut;

    public OutAndBack() => startBack = () =>
    {
        goingOut = false;
        tween.Start(0f, 1f, backSeconds, back);
    };

    public bool GoingOut => tween.Running && goingOut;
    public bool ComingBack => tween.Running && !goingOut;
    /// <summary>Seconds into the phase running (0 when none runs).</summary>
    public float Elapsed => tween.Running ? tween.Elapsed : 0f;

    /// <summary>Whether a start now would be taken.</summary>
    public bool CanStart => !GoingOut && !(ComingBack && tween.Elapsed / backSeconds < RestartShare);

    /// <summary>Starts the pulse unless it may not start now (see <see cref="CanStart"/>); true when it started.</summary>
    public bool Start(float outSeconds, float backSeconds, Action<float> goOut, Action<float> comeBack)
    {
        if (!CanStart) return false;
        this.backSeconds = backSeconds;
        back = comeBack;
        goingOut = true;
        tween.Start(0f, 1f, outSeconds, goOut, onEnd: startBack);
        return true;
    }

    public void Advance(float seconds) => tween.Advance(seconds);
}
