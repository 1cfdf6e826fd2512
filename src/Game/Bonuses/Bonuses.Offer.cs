using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The offers of a timed bonus: after a delay of play time, then at every interval, one of the switched-on types
/// is drawn and offered in a small popup with a shrinking circle, as long as a rewarded video can be shown. The
/// offer closes by itself after its display time, or when its video is asked for. No offer comes while a bonus
/// runs, none while another is still on screen, and none while the range is covered (by the city or a popup).
/// </summary>
public sealed partial class Bonuses
{
    /// <summary>The switches of the types, read at each offer (one a type).</summary>
    public int[] bonusJson = [];
    /// <summary>Play time since the last offer (or bonus start), and the interval between offers.</summary>
    public float timerToAppearButton, timeToAppearButton;
    public bool displayButtonToClick, firstBonusShown;
    /// <summary>Seconds of play before the first offer.</summary>
    public int Bonus_timed_Delay;
    /// <summary>Seconds an offer stays open.</summary>
    public float Bonus_timed_Display = 10f;
    public bool displayingBonus;
    public float timerBonus;
    /// <summary>The offer's shrinking circle (fill 1 → 0).</summary>
    public Image? timeCircleImg;
    public bool closed;

    /// <summary>Offers shown in this run of the game (for the run summary).</summary>
    public int OffersShown;
    /// <summary>Whether the offer popup is on screen (asked to open and not closed since).</summary>
    public bool OfferOpen { get; private set; }

    private void ReadOfferTimes()
    {
        timeToAppearButton = Prefs.GetInt("Bonus_timed_Frequency", 60);
        readDelay();
    }

    /// <summary>The delay before the first offer, as saved (the remote document may change it).</summary>
    public void readDelay() => Bonus_timed_Delay = Prefs.GetInt("Bonus_timed_Delay", 60);

    /// <summary>The offer's countdown, then the offer timer, which stands still while a bonus runs.</summary>
    private void OfferFrame(float dt)
    {
        if (displayingBonus)
        {
            timerBonus += dt;
            if (timeCircleImg is not null)
                timeCircleImg.FillAmount = Bonus_timed_Display > 0f ? Math.Clamp(1f - timerBonus / Bonus_timed_Display, 0f, 1f) : 0f;
            if (timerBonus >= Bonus_timed_Display)
            {
                displayingBonus = false;
                if (!closed)
                {
                    Invoke(nameof(closeBonus), 0.25f);
                    closed = true;
                }
            }
        }
        if (active) return;
        timerToAppearButton += dt;
        displayButtonToClick = timerToAppearButton >= timeToAppearButton || (!firstBonusShown && timerToAppearButton >= Bonus_timed_Delay);
        // An offer that falls due while the last one is still on screen waits for it to close, and one that falls
        // due while the range is covered (the city is shown, or a popup) waits for the range to be clear again.
        if (displayButtonToClick && !OfferOpen && RangeAnswers?.Uncovered != false) showButtonClick();
    }

    /// <summary>Draws one of the switched-on types and offers it, if a video can be shown; the next offer is an interval away either way.</summary>
    public void showButtonClick()
    {
        timeToAppearButton = Prefs.GetInt("Bonus_timed_Frequency", 60);
        timerToAppearButton = 0f;
        setFalse();
        if (bonusJson.Length != kinds.Count) bonusJson = new int[kinds.Count];
        bool any = false;
        for (int i = 0; i < kinds.Count; i++)
        {
            bonusJson[i] = Prefs.GetInt(kinds[i].SwitchKey, 1);
            any |= bonusJson[i] == 1;
        }
        if (!any) return;
        int e;
        do e = Scene.Random.Range(0, kinds.Count);
        while (bonusJson[e] != 1);
        Chosen = kinds[e];
        testClick(e);
        readDelay();
        if (Ads.Instance is not { videoAvailable: true }) return;

        if (timeCircleImg is not null) timeCircleImg.FillAmount = 1f;
        Menus.Instance?.openBonus();
        OfferOpen = true;
        closed = false;
        firstBonusShown = true;
        OffersShown++;
        SDKBundleManager.Track(kinds[e].DisplayedEvent);
    }

    /// <summary>The offer's own countdown starts (the popup's opening animation calls this).</summary>
    public void displayBonus()
    {
        Bonus_timed_Display = Prefs.GetInt("Bonus_timed_Display", 10);
        displayingBonus = true;
        timerBonus = 0f;
    }

    /// <summary>The offer's video button: the chosen type's video, and the offer closes.</summary>
    public void videoClick()
    {
        if (currentBonus >= 0 && currentBonus < kinds.Count) Ads.Instance?.Request(kinds[currentBonus].Video);
        if (closed) return;
        closeBonus();
        closed = true;
    }

    /// <summary>Asks the menus to close the offer popup.</summary>
    public void closeBonus()
    {
        Menus.Instance?.closeBonus();
        OfferOpen = false;
    }

    /// <summary>The offer's close button: the player turns the offer down.</summary>
    public void dismissOffer()
    {
        if (closed) return;
        closeBonus();
        closed = true;
    }
}
