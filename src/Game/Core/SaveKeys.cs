namespace DrivingRange.Game.Core;

/// <summary>Saved keys shared by several parts of the game, built by plain concatenation.</summary>
public static class SaveKeys
{
    public const string CurrentWorld = "currentWorld";
    public const string Level = "level";
    public const string Vibration = "vibration";
    public const string Vip = "vip";
    public const string GoldCardOn = "goldCardOn";
    public const string ManagerOn = "managerOn";
    public const string LegacyCoins = "coins";
    /// <summary>The hard currency's whole-number balance, one for all worlds.</summary>
    public const string Dollars = "dollars";
    /// <summary>1 while the worlds feature is shown (a remote switch).</summary>
    public const string WorldsEnable = "Worlds_enable";

    private static readonly PerWorldKeys coinKeys = new("coins");

    /// <summary>"coins" + world, made once per world (a payout asks for it).</summary>
    public static string Coins(int world) => coinKeys[world];

    public static string SpaceUnlocked(int place, int world) => "spaceUnlocked" + place + "City" + world;
    public static string WorldCompleted(int world) => "worldCompleted" + world;
    /// <summary>1 once the first-time tip n was completed.</summary>
    public static string TipShown(int tip) => "tipShown" + tip;
}
