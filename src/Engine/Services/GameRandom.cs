namespace DrivingRange.Engine;

/// <summary>
/// The game's one source of random numbers, seedable for reproducible runs. The integer draw takes a
/// value in [a, b) and the float draw a value in [a, b], both ends included.
/// </summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) { Seed = seed; random = new Random(seed); }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; random = new Random(seed); }

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps cover the closed interval, both ends reachable.
        const int steps = 1 << 24;
        float t = random.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
