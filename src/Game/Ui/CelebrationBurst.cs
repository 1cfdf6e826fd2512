using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// A celebration burst on the interface: stars and coins fly out from the centre, slow down, fall a little,
/// shrink and fade; the burst removes itself when the last piece is gone.
/// </summary>
public sealed class CelebrationBurst : Component
{
    public const float Life = 1.3f;
    public readonly List<(UiRect rect, Fader fader, Vector2 velocity, float size)> Pieces = new();
    /// <summary>How far the pieces fall as they fly (canvas units per second squared).</summary>
    public float Fall = 160f;
    /// <summary>The burst's life, 0 to 1; it removes itself at the end.</summary>
    private readonly Tween life = new();

    /// <summary>Seconds since the burst began.</summary>
    public float Age => life.Elapsed;

    protected override void Awake() => life.Start(0f, 1f, Life, Pose, onEnd: () => Scene.Destroy(GameObject));

    protected override void Update() => life.Advance(Time.DeltaTime);

    private void Pose(float u)
    {
        float age = Age;
        float drag = MathF.Exp(-2.6f * age);
        foreach (var (rect, fader, velocity, size) in Pieces)
        {
            // Distance travelled under drag, plus a gentle fall.
            float travelled = (1f - drag) / 2.6f;
            rect.AnchoredPosition = velocity * travelled + new Vector2(0, Fall * age * age);
            float s = size * (u < 0.15f ? float.Lerp(0.3f, 1.1f, Math.Clamp(u / 0.15f, 0f, 1f)) : float.Lerp(1.1f, 0.6f, Math.Clamp((u - 0.15f) / 0.85f, 0f, 1f)));
            rect.SizeDelta = new Vector2(s, s);
            fader.Alpha = u < 0.55f ? 1f : 1f - (u - 0.55f) / 0.45f;
        }
    }

    /// <summary>
    /// Builds a burst of <paramref name="count"/> pieces, spread evenly around the centre with varied speeds;
    /// <paramref name="spread"/> scales how far and how big they fly (1 for a popup, less for a button).
    /// </summary>
    public static GameObject Build(Scene scene, Transform parent, int count, Color star, Color coin, float spread = 1f)
    {
        var go = scene.Create("LevelUpExplosion", parent);
        go.AddComponent(UiRect.Stretch());
        var burst = go.AddComponent(new CelebrationBurst { Fall = 160f * spread });
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2.39996f; // the golden angle spreads them without clumps
            float speed = (520f + (i * 37 % 9) * 55f) * spread;
            var piece = scene.Create("Piece", go.Transform);
            var rect = piece.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10)));
            bool isCoin = i % 3 == 0;
            piece.AddComponent(new Image { Sprite = isCoin ? "coin" : "star", Color = isCoin ? coin : star, CatchesPointer = false });
            var fader = piece.AddComponent(new Fader { HiddenLetsPointerThrough = false });
            float size = (isCoin ? 34f : 26f + (i % 4) * 6f) * MathF.Sqrt(spread);
            burst.Pieces.Add((rect, fader, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, size));
        }
        return go;
    }
}
