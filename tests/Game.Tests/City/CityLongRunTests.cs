using System.Numerics;
using DrivingRange.Game.City;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class CityLongRunTests
{
    /// <summary>
    /// Half an hour of the city with random clicks and drags all over the window, upgrades bought on the way, the
    /// fever night and reward cars: nothing throws, the balance stays a number, and what the city holds stays bounded.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(34)]
    public void A_long_run_with_random_taps_stays_bounded(int seed)
    {
        var h = Open(seed: seed, saved: [("level", 12), ("coins0", 5e4f)]);
        var m = Manager(h);
        var texts = h.Get<CityTexts>();
        var rnd = new Random(seed);
        int cam = h.Scene.Camera.ScreenWidth, camH = h.Scene.Camera.ScreenHeight;
        for (int step = 0; step < 30 * 60 / 2; step++) // a step every 2 s for 30 minutes
        {
            var p = new Vector2(rnd.Next(cam), rnd.Next(camH));
            switch (rnd.Next(6))
            {
                case 0: h.ClickAt(p); break;
                case 1:
                    h.Scene.Input.Pointer = p;
                    h.Scene.Input.PointerHeld = true;
                    h.Scene.Input.AddPointerEvent(true, p);
                    h.Frames(1);
                    h.Scene.Input.Pointer = p + new Vector2(rnd.Next(-300, 300), rnd.Next(-200, 200));
                    h.Frames(3);
                    h.Scene.Input.PointerHeld = false;
                    h.Scene.Input.AddPointerEvent(false, h.Scene.Input.Pointer);
                    break;
                case 2: h.Scene.Input.Wheel = rnd.Next(-2, 3); break;
                case 3 when step % 50 == 0:
                    h.Get<Taxis>().upgrade();
                    h.Get<Fare>().upgrade();
                    h.Get<Speed>().upgrade();
                    break;
                case 4 when step % 200 == 0: h.Get<SaturdayNightFever>().activateBonus(); break;
                case 5:
                    // Taps on whatever pays: rating bubbles and reward cars.
                    foreach (var c in m.Live.Where(c => c.costumerToRate).Take(2)) h.Tap(c.rateAlert);
                    foreach (var b in h.Scene.FindComponents<RewardCarButton>().Take(1)) b.clickRewardCar();
                    if (h.Menus.rewardCarPopUpOpen) h.Tap("RewardCarCollectButton");
                    break;
            }
            // Close whatever popup a random click opened, as a player would.
            if (h.Menus.menuOpen && step % 5 == 0)
            {
                h.Menus.closeLandmarksMenu();
                h.Menus.closeSaturdayNightFever();
                if (h.Menus.rewardCarPopUpOpen) h.Menus.closeRewardCar();
            }
            h.Seconds(2);
            float coins = h.Store.getFloat("coins0", 0f);
            Assert.True(float.IsFinite(coins), "the balance is not a number");
            Assert.InRange(m.currentCostumers, 0, m.costumersLimit);
            Assert.True(m.Live.Count <= 2 * m.costumersLimit + 2, $"{m.Live.Count} customers alive for a limit of {m.costumersLimit}");
            Assert.InRange(texts.Shown, 0, CityTexts.Limit);
            Assert.True(h.Scene.FindComponents<RewardCarButton>().Count() <= 1);
            Assert.Equal(h.Get<TaxiManager>().taxisOnTheRoad, m.taxis.Count);
        }
        Assert.True(m.FaresPaid > 50, $"only {m.FaresPaid} fares");
        // Customer objects are reused: the pool never grew beyond what the limits need.
        Assert.True(h.Scene.FindComponents<Costumer>().Count() <= 2 * m.costumersLimit + 4);
    }
}
