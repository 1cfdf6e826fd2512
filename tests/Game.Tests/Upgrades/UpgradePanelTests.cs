/*
 * Covers the tab bar of the upgrade panel and the squash animation of a pressed button. A tab tap
 * shows one page, marks one button and prices the range tracks again, even if that tab is already
 * open. The animation runs through scaleDown and then scaleUp, and a new press counts only in the
 * second phase.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradePanelTests
{
    [Fact]
    public void Tabs_switch_the_pages_and_price_the_range_tracks_again()
    {
        var h = Quiet();
        var bottom = h.Get<MenusBottom>();
        bool[] Pages() => bottom.menus.Select(m => m.ActiveSelf).ToArray();
        Assert.Equal([true, false, false], Pages());

        h.Tap("Tab2");
        Assert.Equal([false, false, true], Pages());
        Assert.Equal([false, false, true], bottom.buttonsSelected.Select(b => b.ActiveSelf).ToArray());
        Assert.Equal([true, true, false], bottom.buttonsNotSelected.Select(b => b.ActiveSelf).ToArray());

        // The same tab again still prices every range track anew.
        h.Store.setFloat("Upgrade_cost_multiplier", 3f);
        h.Tap("Tab2");
        Assert.Equal([false, false, true], Pages());
        // Tripled from 100 and from 30K. The club track keeps its 50,000, since a tab tap does not
        // price the club.
        Assert.Equal("300", Row(Track<FairwayCapacity>(h)).Price);
        Assert.Equal("90K", Row(Track<CarsCar>(h)).Price);
        Assert.Equal(50_000f, Track<ClubFairwaySize>(h).currentPrice);
    }

    [Fact]
    public void A_press_squashes_once_and_a_late_press_restarts_from_where_the_scale_is()
    {
        var h = Quiet();
        var anim = h.Find("Tab1").GetComponent<ButtonPressedAnim>()!;
        // The tab's own squash is off: only this animation scales it.
        h.Tap("Tab1");
        Assert.Equal(1f, h.Find("Tab1").GetComponent<Button>()!.VisualScale);
        // Lets any squash started by the tap run out, because a press during scaleDown is ignored.
        h.Seconds(0.5);
        anim.buttonPressed();
        h.Frames(2);
        float timer = anim.timer;
        anim.buttonPressed();
        // An unchanged timer shows that the second press, two frames in, did not start the
        // animation over.
        Assert.Equal(timer, anim.timer);
        Assert.True(anim.scaleDown);

        // Waits until the button is on its way back but not yet at full size, so that a jump to
        // scale 1 on the next press would be noticed.
        Assert.True(h.Until(() => anim.scaleUp && anim.timer >= 0.05f, 1));
        var squashed = anim.Transform.LocalScale;
        Assert.NotEqual(1f, squashed.X);
        anim.buttonPressed();
        Assert.True(anim.scaleDown);
        Assert.Equal(squashed.X, anim.initialScaleX);
        Assert.Equal(1.075f, anim.finalScaleX);
        Assert.Equal(0.875f, anim.finalScaleY);

        h.Seconds(0.5);
        Assert.False(anim.scaleDown || anim.scaleUp);
        Assert.Equal(1f, anim.Transform.LocalScale.X);
        Assert.Equal(1f, anim.Transform.LocalScale.Y);
    }
}
