namespace DrivingRange.Game.Scenes;

/// <summary>
/// The level curve. Every coin earned is experience. A new range earns about 10-15 coins a second with one
/// golfer and about 25 with two (the second place costs 250 and needs no level), so level 1 comes after
/// about 40 s and level 2 (the third place) after about 2-3 minutes; levels 3 to 6 come every few minutes
/// as places and upgrades raise the income, level 6 after about 20-30 minutes. From there each level asks
/// about 1.35-1.5 times the one before, and beyond the table the growth rule of the level takes over.
/// The table ends at level 20, where the second world opens: a new world starts the table again.
/// Rewards are about a seventh of the requirement, close to the 0.15 paid beyond the table.
/// </summary>
public static class LevelSceneData
{
    public static readonly float[] ExperienceNeeded =
    [
        700f, 3_000f, 5_000f, 9_000f, 15_000f, 28_000f, 45_000f, 70_000f, 105_000f, 155_000f,
        225_000f, 320_000f, 450_000f, 630_000f, 880_000f, 1_200_000f, 1_650_000f, 2_250_000f, 3_000_000f, 4_000_000f,
    ];

    public static readonly int[] RewardLevel =
    [
        100, 350, 750, 1_300, 2_200, 4_000, 6_500, 10_000, 15_000, 22_000,
        32_000, 46_000, 65_000, 90_000, 125_000, 170_000, 235_000, 320_000, 430_000, 580_000,
    ];
}
