using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>
/// The hint badges: one per group of upgrades (fairway, golfers, carts, club), lit while at least one track of
/// the group can be bought with the coins of the current world. Each track reports into its own slot when it
/// refreshes its buttons. The badges are a remotely switched feature ("Polish_1"); while it is off none shows.
/// </summary>
public sealed class CheckUpgrades : Component
{
    public static CheckUpgrades? Instance => SceneSingleton<CheckUpgrades>.Get();

    public List<int> fairwayUpgrades = [0, 0, 0, 0];
    public List<int> golferUpgrades = [0, 0, 0, 0];
    public List<int> carUpgrades = [0, 0, 0, 0];
    public List<int> clubUpgrades = [0, 0, 0];
    /// <summary>The badges: fairway, golfers, carts, club.</summary>
    public List<GameObject> warningUpgrades = new();

    protected override void Start() => checkUpgradePossible();

    public List<int> FlagsOf(UpgradeGroup group) => group switch
    {
        UpgradeGroup.Fairway => fairwayUpgrades,
        UpgradeGroup.Golfers => golferUpgrades,
        UpgradeGroup.Carts => carUpgrades,
        _ => clubUpgrades,
    };

    /// <summary>Whether a track of the group can be bought now (its flag is up).</summary>
    public bool AnyAffordable(UpgradeGroup group) => FlagsOf(group).Contains(1);

    public void SetFlag(UpgradeGroup group, int slot, int value)
    {
        var list = FlagsOf(group);
        if (slot >= 0 && slot < list.Count) list[slot] = value;
    }

    /// <summary>Recomputes the four badges from the flags.</summary>
    public void checkUpgradePossible()
    {
        if (Prefs.GetInt("Polish_1", 0) != 1)
        {
            foreach (var badge in warningUpgrades) badge.SetActive(false);
            return;
        }
        for (int g = 0; g < 4 && g < warningUpgrades.Count; g++)
        {
            foreach (int flag in FlagsOf((UpgradeGroup)g))
            {
                if (flag == 1) { warningUpgrades[g].SetActive(true); break; }
                warningUpgrades[g].SetActive(false);
            }
        }
    }
}
