/*
 * Starts a full game from a prefilled save and follows two things through it. Dollars go from
 * addDollars to the store, the Dollars field and the label in the top bar. Entitlements go from
 * the settings to the saved flags, and from there to the VIP badge and the earnings factor. The
 * settings have to reach the save at start and again after a wipe or restore has rebuilt the
 * scene, since both can remove the flags.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Core;

/// <summary>The dollar balance, its display and the VIP badge, and the supporter's entitlements from the settings.</summary>
public class DollarsTests
{
    /// <summary>
    /// The first row shows that a debt is allowed: 20 - 30 = -10. In the last two, plain int
    /// addition would wrap round to the other sign, so the sum stops at the end of the range
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(20, -30, -10)]
    [InlineData(0, 180, 180)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    public void Adding_dollars_stores_the_sum_and_stops_at_the_ends_of_the_range(int saved, int add, int expected)
    {
        var h = new GameHarness(PrefilledSave.Of(("dollars", saved)));
        h.Get<Dollars>().addDollars(add);
        Assert.Equal(expected, h.Store.getInt("dollars", 0));
        Assert.Equal(expected, h.Get<Dollars>().dollars);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    public void The_top_bar_shows_the_balance_as_a_price_and_follows_every_change(int dollars, string text)
    {
        var h = new GameHarness(PrefilledSave.Of(("dollars", 7)));
        h.Frames(1);
        Assert.Equal("7", h.Find("DollarsText").GetComponent<Label>()!.Text);
        // Adding the difference makes the balance land on the row's value, as 7 + 1493 = 1500. No
        // frame runs before the label is read, so the change itself has to refresh the text.
        h.Get<Dollars>().addDollars(dollars - 7);
        Assert.Equal(text, h.Find("DollarsText").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_VIP_badge_shows_on_the_wallet_while_the_entitlement_holds(int vip, bool shown)
    {
        var h = new GameHarness(PrefilledSave.Of(("vip", vip), ("dailyRewardsTry", 0)));
        h.Frames(1);
        Assert.Equal(shown, h.Find("VipBadge").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(null, 1, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 0)]
    public void The_settings_switch_an_entitlement_on_or_off_and_leave_it_as_saved_when_silent(bool? setting, int saved, int expected)
    {
        // One value fills all three entitlements. Null means the settings say nothing, and the
        // saved flag then decides.
        var settings = new GameSettings { Supporter = new SupporterEntitlement(setting, setting, setting) };
        var h = new GameHarness(PrefilledSave.Of(("vip", saved), ("goldCardOn", saved), ("managerOn", saved)), settings: settings);
        // The default of -1 makes a missing key fail, where a default of 0 would pass for an
        // entitlement that is off.
        Assert.Equal(expected, h.Store.getInt("vip", -1));
        Assert.Equal(expected, h.Store.getInt("goldCardOn", -1));
        Assert.Equal(expected, h.Store.getInt("managerOn", -1));
        Assert.Contains(h.Log.Recent, l => l.StartsWith("supporter: vip " + (expected == 1 ? "on" : "off"), StringComparison.Ordinal));
    }
    /// <summary>A backup written without the entitlements, as one of a player who became a supporter since.</summary>
    private sealed class BackupWithoutEntitlements(SaveStore store) : ISaveBackups
    {
        public DateTime? LastBackupTime => new DateTime(2026, 6, 1, 10, 0, 0);
        public BackupRestore? LastRestore { get; private set; }

        /// <summary>
        /// Empties the store and writes back nothing but the level, so flags found after a restore
        /// must have come from the settings.
        /// </summary>
        public BackupRestore RestoreLast()
        {
            store.deleteAll();
            store.setInt(SaveKeys.Level, 4);
            return LastRestore = new BackupRestore(true, "put back");
        }
    }

    [Theory]
    [InlineData("wipe")]
    [InlineData("restore")]
    public void A_console_wipe_or_a_restored_backup_keeps_the_entitlements_the_settings_give(string how)
    {
        var settings = new GameSettings { Supporter = new SupporterEntitlement(true, true, true) };
        var store = PrefilledSave.Of(("level", 6), ("dailyRewardsTry", 0));
        var h = new GameHarness(store, settings: settings, backups: new BackupWithoutEntitlements(store));
        h.Frames(5);
        // The badge has to be up beforehand, or its presence at the end would not show that it
        // survived.
        Assert.True(h.Find("VipBadge").ActiveInHierarchy);
        if (how == "wipe") h.Worlds.resetProgressionConsole();
        else h.Get<DrivingRange.Game.Ui.SettingsGame>().confirmRestore();
        // The scene is noted before the frames that carry out the rebuild. NotSame then proves
        // that the later checks read a new scene and not the old one.
        var before = h.Scene;
        h.Frames(5);
        Assert.NotSame(before, h.Scene);
        // The save began at level 6, so 0 proves the wipe took place and 4 proves the backup was
        // loaded.
        Assert.Equal(how == "wipe" ? 0 : 4, h.Level.level);
        Assert.Equal(1, h.Store.getInt(SaveKeys.Vip, 0));
        Assert.Equal(1, h.Store.getInt(SaveKeys.GoldCardOn, 0));
        Assert.Equal(1, h.Store.getInt(SaveKeys.ManagerOn, 0));
        // The rebuilt range pays as a VIP's does.
        Assert.True(h.Find("VipBadge").ActiveInHierarchy);
        Assert.Equal(2f, Earnings.BoosterAndVip());
    }
}
