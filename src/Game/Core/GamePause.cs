using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The player's pause: while it holds, game time stands still, so the range, the city and every timer of play wait,
/// while the timers kept on the clock (boosters, doubled earnings, the fever night) go on as they do while the game is
/// closed. A pause is not time away: the game is still open, nothing is counted for it; the time-away rules can ask
/// <see cref="Paused"/>.
/// </summary>
public sealed class GamePause : Component
{
    public static GamePause? Instance => SceneSingleton<GamePause>.Get();

    public bool Paused { get; private set; }

    /// <summary>Told when the pause begins (true) or ends (false).</summary>
    public event Action<bool>? Changed;

    public void pause() => Set(true);

    public void resume() => Set(false);

    private void Set(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        Scene.Time.Scale = paused ? 0f : 1f;
        Log.Write(paused ? "pause: on" : "pause: off");
        Changed?.Invoke(paused);
    }

    protected override void OnDestroy()
    {
        if (Paused) Scene.Time.Scale = 1f;
    }
}
