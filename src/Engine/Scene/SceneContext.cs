namespace DrivingRange.Engine;

/// <summary>What a scene is given from outside: the local clock, the random source and the log.</summary>
public sealed record SceneContext(ILocalClock Clock, GameRandom Random, GameLog Log)
{
    public static SceneContext Default(int seed = 1) =>
        new(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)), new GameRandom(seed), new GameLog());
}
