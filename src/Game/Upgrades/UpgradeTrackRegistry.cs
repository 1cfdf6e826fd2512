using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Upgrades;

/// <summary>
/// Every upgrade track of the scene, in the order a coin change refreshes them, with the world-switch order
/// beside it. The scene builder fills it once; everything that walks the tracks walks it.
/// </summary>
public sealed class UpgradeTrackRegistry : IAffordability, IUpgradePricing
{
    private readonly List<UpgradeTrack> tracks = new();
    private readonly List<UpgradeTrack> beforeRange = new(), afterRange = new();
    private readonly List<(int Rank, UpgradeTrack Track)> reloadRanks = new();

    /// <summary>The tracks in the order a coin change refreshes them.</summary>
    public ListView<UpgradeTrack> All => new(tracks);

    /// <summary>
    /// Adds a track with its hint slot and its place in a world switch: rank 0 reloads before the range is
    /// rebuilt (the cart fleet), higher ranks after it, in rank order.
    /// </summary>
    public void Add(UpgradeTrack track, UpgradeGroup group, int slot, int reloadRank)
    {
        if (tracks.Contains(track)) throw new InvalidOperationException($"{track.GetType().Name} is registered twice.");
        track.Group = group;
        track.Slot = slot;
        tracks.Add(track);
        reloadRanks.Add((reloadRank, track));
        reloadRanks.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        beforeRange.Clear();
        afterRange.Clear();
        foreach (var (rank, t) in reloadRanks) (rank == 0 ? beforeRange : afterRange).Add(t);
    }

    /// <summary>After every change of the coins: every track refreshes its buy button, then the hint badges follow.</summary>
    public void RefreshAffordability()
    {
        for (int i = 0; i < tracks.Count; i++) tracks[i].checkPriceOptimization();
        CheckUpgrades.Instance?.checkUpgradePossible();
    }

    /// <summary>Another amount was chosen (or amounts are written otherwise): every button shows what it buys now, and the hints follow.</summary>
    public void AmountChanged()
    {
        for (int i = 0; i < tracks.Count; i++) tracks[i].checkTextAndButtons();
        CheckUpgrades.Instance?.checkUpgradePossible();
    }

    /// <summary>Prices again every track of the given groups (a tab of the panel changed, the club popup opened).</summary>
    public void CheckPrices(bool club)
    {
        for (int i = 0; i < tracks.Count; i++)
            if ((tracks[i].Group == UpgradeGroup.Club) == club) tracks[i].checkPrice();
    }

    /// <summary>A world switch, before the range is rebuilt: the tracks whose objects the range needs.</summary>
    public void ReloadBeforeRange() => Reload(beforeRange);

    /// <summary>A world switch, after the range is rebuilt: every other track loads the new world's level.</summary>
    public void ReloadAfterRange() => Reload(afterRange);

    private static void Reload(List<UpgradeTrack> list)
    {
        for (int i = 0; i < list.Count; i++) list[i].reloadScene();
    }

    /// <summary>The track with this class name ("FairwayStock"), or null.</summary>
    public UpgradeTrack? ByName(string name)
    {
        foreach (var t in tracks)
            if (t.GetType().Name == name) return t;
        return null;
    }
}
