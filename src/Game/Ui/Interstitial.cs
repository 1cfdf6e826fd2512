using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Play time since the application was launched (it goes on across a progression reset).</summary>
public sealed partial class Interstitial : Component
{
    public static Interstitial? Instance => SceneSingleton<Interstitial>.Get();

    private double seconds;

    /// <summary>Whole seconds played since launch.</summary>
    public int timeInSession => (int)seconds;

    protected override void Awake() => seconds = Scene.GetService<IGameApplication>()?.SecondsSinceLaunch ?? 0;

    protected override void Update() => seconds += Time.DeltaTime;
}
