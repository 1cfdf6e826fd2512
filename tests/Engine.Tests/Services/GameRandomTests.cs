/*
 * Checks the range limits, spread and repeatability of the random number source. Integer ranges
 * leave out the upper end, while float ranges may include both ends. Fixed seeds keep the sampled
 * draws the same from run to run.
 */
namespace DrivingRange.Engine.Tests;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 7)]
    [InlineData(-3, 3)]
    public void Integer_draws_cover_the_range_and_never_return_the_upper_end(int a, int b)
    {
        var rng = new GameRandom(123);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int v = rng.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen.Add(v);
        }
        // The set drops duplicates, so its sorted content must be the complete range: for (-3, 3)
        // that is -3 to 2. With at most six values, 10,000 draws leave practically no chance of
        // missing one.
        Assert.Equal(Enumerable.Range(a, b - a), seen.Order());
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_end()
    {
        var rng = new GameRandom(1);
        Assert.Equal(4, rng.Range(4, 4));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(3f, 3f)]
    public void Float_draws_stay_within_both_ends(float a, float b)
    {
        var rng = new GameRandom(99);
        // The limits start reversed so that the first draw replaces both.
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20_000; i++)
        {
            float v = rng.Range(a, b);
            Assert.InRange(v, a, b);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        // spread over the whole range, not stuck in a corner of it
        Assert.True(lo <= a + (b - a) * 0.01f && hi >= b - (b - a) * 0.01f, $"draws spanned only {lo}..{hi}");
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        // Integer and float draws alternate, so the comparison covers a sequence mixed from both
        // kinds.
        static List<float> Draws(GameRandom r) =>
            Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Range(0f, 1f)).ToList();

        var first = Draws(new GameRandom(42));
        Assert.Equal(first, Draws(new GameRandom(42)));
        Assert.NotEqual(first, Draws(new GameRandom(43)));

        var reseeded = new GameRandom(7);
        // These 50 draws move the generator on, so Reseed must also discard its progress.
        Draws(reseeded);
        reseeded.Reseed(42);
        Assert.Equal(first, Draws(reseeded));
    }
}
