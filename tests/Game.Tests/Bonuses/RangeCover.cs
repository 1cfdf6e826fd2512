using DrivingRange.Game.Host;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>What can cover the range while an offer or a drone falls due: the city view, or a popup.</summary>
internal static class RangeCover
{
    /// <summary>Covers the range ("city", "club" or "offline") and gives back what uncovers it (and lets the popup close).</summary>
    public static Action Put(GameHarness h, string cover)
    {
        var view = h.Get<Game.City.CityView>();
        switch (cover)
        {
            case "city":
                view.enterCity();
                return () => view.leaveCity();
            case "club":
                h.Popup(m => m.openClubMenu());
                return () => h.Popup(m => m.closeClubMenu());
            case "offline":
                h.Popup(m => m.openOfflineEarningsMenu());
                return () => h.Popup(m => m.closeOfflineEarningsMenu());
            default:
                throw new ArgumentException("nothing covers the range as " + cover);
        }
    }
}
