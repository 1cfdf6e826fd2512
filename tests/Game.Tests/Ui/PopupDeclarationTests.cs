using DrivingRange.Game.Host;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>Popups are opened through their declarations: one that is declared and not built, or a trigger nothing answers, fails loudly.</summary>
public class PopupDeclarationTests
{
    [Fact]
    public void A_declared_popup_that_was_not_built_fails_the_scene_and_an_unknown_trigger_throws()
    {
        var menus = new Menus();
        var e = Assert.Throws<InvalidOperationException>(menus.RequireEveryPopupBuilt);
        Assert.Contains(PopupCatalog.Club.Name, e.Message);
        Assert.Contains(PopupCatalog.TimedBonusOffer.Name, e.Message);

        // The game scene builds every declared popup, and its menus answer to no trigger outside the catalog.
        var h = new GameHarness();
        h.Menus.RequireEveryPopupBuilt();
        Assert.Throws<InvalidOperationException>(() => h.Menus.animator.SetTrigger("citiesMenuAnim"));
    }

    [Fact]
    public void A_popup_that_covers_the_range_holds_the_menus_flag_while_it_is_open()
    {
        var h = new GameHarness();
        h.Frames(2);
        foreach (var (open, close, covers) in new (Action<Menus>, Action<Menus>, bool)[]
                 {
                     (m => m.openClubMenu(), m => m.closeClubMenu(), true),
                     (m => m.openStatisticsMenu(), m => m.closeStatisticsMenu(), true),
                     (m => m.askRate(), m => m.closeRate(), false),
                     (m => m.openNotEnoughHCMenu(), m => m.closeNotEnoughHCMenu(), false),
                 })
        {
            h.Popup(open);
            Assert.Equal(covers, h.Menus.menuOpen);
            h.Popup(close);
            Assert.False(h.Menus.menuOpen);
        }
    }
}
