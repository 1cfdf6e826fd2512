namespace DrivingRange.Game.Host;

/// <summary>
/// A player of a long session: as <see cref="CheapestFirstPolicy"/> (levels up, opens worlds, buys the cheapest),
/// and besides it watches every video offered (three times the level-up, the drone's and the reward car's rewards,
/// the time away, the doubled earnings and their +15 minutes, the free booster, the timed bonuses, the fever
/// night), clicks the drones, and every few minutes visits the city for a while, where it taps the taxis, the
/// reward car and the fever button. While a video plays it watches and presses nothing.
/// </summary>
public sealed class PlayerPolicy : IAutoplayPolicy
{
    /// <summary>Seconds of play between two visits to the city, and how long a visit lasts.</summary>
    public const double CityEvery = 600, CityStay = 90;

    private readonly CheapestFirstPolicy buyer = new();
    private double nextVisit = CityEvery, leaveAt = double.PositiveInfinity;

    public void Decide(AutoplayHands hands)
    {
        if (hands.VideoPlaying) return;
        if (hands.PopupOnScreen)
        {
            // The shop and its confirmations are the dollars' to answer, once a video it offers is watched.
            if (hands.WatchInPopup() || buyer.SpendDollars(hands)) return;
            if (!hands.AnswerPopup() && !hands.CollectInPopup()) hands.ClosePopup();
            return;
        }
        if (hands.WatchTimedBonus() || hands.TapDrone()) return;
        if (hands.InCity)
        {
            if (hands.Now >= leaveAt)
            {
                hands.LeaveCity();
                leaveAt = double.PositiveInfinity;
                return;
            }
            if (!hands.TapRewardCar() && !hands.PressFeverOffer()) hands.TapTaxi();
            return;
        }
        if (hands.TakeDoubleEarnings() || hands.OpenShopForFreeBooster()) return;
        if (hands.Now >= nextVisit && hands.EnterCity())
        {
            nextVisit = hands.Now + CityEvery;
            leaveAt = hands.Now + CityStay;
            return;
        }
        buyer.Decide(hands);
    }
}
