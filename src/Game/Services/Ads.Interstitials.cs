using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// Interstitial attempts. Callers first set the kind, then call <see cref="ShowInterstitial"/>: one is shown only
/// when the wait has passed and the player has reached the first level for interstitials; any attempt past the
/// level gate restarts the wait, whether an interstitial was ready or not.
/// </summary>
public sealed partial class Ads
{
    public void interstitialLevelUpShow() => SetKind(levelUp: true, newGolfer: false, popUp: false);
    public void interstitialNewGolferShow() => SetKind(levelUp: false, newGolfer: true, popUp: false);
    public void interstitialPopUpShow() => SetKind(levelUp: false, newGolfer: false, popUp: true);
    public void setInterstitialBoolsFalse() => SetKind(false, false, false);

    private void SetKind(bool levelUp, bool newGolfer, bool popUp)
    {
        interstitialLevelUp = levelUp;
        interstitialNewGolfer = newGolfer;
        interstitialPopUp = popUp;
    }

    public void ShowInterstitial()
    {
        Log.Write("showInterstitial");
        int firstLevel = Prefs.GetInt("Interstitial_first_level", 3);
        var wait = Interstitial.Instance;
        if (wait is null || !wait.showInterstitial || PlayerLevel() < firstLevel) return;
        var manager = SDKBundleManager.Instance?.adsManager;
        if (manager is not null && manager.IsPlacementReady(interstitialString, AdType.INTERSTITIAL))
        {
            manager.ShowInterstitial(interstitialString);
            Log.Write("showInterstitial showed");
            if (services is not null) services.Report.InterstitialsShown++;
            string? kind = interstitialLevelUp ? "ad_interstitial_levelup"
                : interstitialNewGolfer ? "ad_interstitial_newgolfer"
                : interstitialPopUp ? "ad_interstitial_popup"
                : null;
            if (kind is not null)
                SDKBundleManager.Instance?.appEventsManager.TrackEvent("ad_interstitial_shown", new Dictionary<string, object> { [kind] = kind });
        }
        else
        {
            manager?.Network?.LoadInterstitial(interstitialString);
            Log.Write("showInterstitial request");
        }
        wait.resetInterstitial();
    }
}
