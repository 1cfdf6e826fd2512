namespace DrivingRange.Game.Host;

/// <summary>A policy of the balancing run by the name the command line gives it.</summary>
public sealed record AutoplayPolicyInfo(string Name, string Description, Func<IAutoplayPolicy> Create);

/// <summary>Every policy a balancing run can play with, by name.</summary>
public static class AutoplayPolicies
{
    public static readonly AutoplayPolicyInfo[] All =
    [
        new("cheapest", "levels up when it can, opens the next world when it may, else buys the cheapest upgrade level or golfer place it can afford",
            () => new CheapestFirstPolicy()),
        new("saver", "as cheapest, but once the level opens the next world it buys nothing until the balance pays for that world",
            () => new WorldSaverPolicy()),
        new("player", "as cheapest, and watches every video offered, takes the timed bonuses, the drones and the doubled earnings, and visits the city now and then",
            () => new PlayerPolicy()),
        new("max", "as cheapest, with MAX chosen on the panel: each press buys as many levels of the cheapest upgrade as the balance pays",
            () => new MaxAmountPolicy()),
    ];

    /// <summary>The known names, for help texts and error messages: "cheapest, saver".</summary>
    public static string Names => string.Join(", ", All.Select(p => p.Name));

    /// <summary>The policy with this name (exactly as listed), or null.</summary>
    public static AutoplayPolicyInfo? Find(string name) => Array.Find(All, p => p.Name == name);
}
