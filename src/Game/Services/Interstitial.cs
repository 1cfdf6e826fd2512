using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// The wait between interstitials and the seconds played since launch. The wait counts play time while no
/// interstitial is permitted; once it reaches the first delay (or, after a first interstitial, the frequency) one
/// is permitted until the next attempt or rewarded video restarts it. The seconds in session are saved as they
/// pass, so a scene reload goes on counting.
/// </summary>
public sealed class Interstitial : Component
{
    public static Interstitial? Instance => SceneSingleton<Interstitial>.Get();

    public float timerSeconds;
    public int Interstitial_Frequency = 120;
    public int Interstitial_First_Delay = 120;
    public int firstInterstitial;
    public int timeInSession;
    public float timerSession;
    public bool showInterstitial;

    protected override void Awake()
    {
        firstInterstitial = Prefs.GetInt("firstInterstitial", 0);
        updateSeconds();
        timeInSession = Prefs.GetInt("timeInSession", 0);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!showInterstitial)
        {
            timerSeconds += dt;
            if (WaitOver(firstInterstitial, timerSeconds, Interstitial_Frequency, Interstitial_First_Delay))
            {
                showInterstitial = true;
                timerSeconds = 0f;
            }
        }
        timerSession += dt;
        if (timerSession >= 1f)
        {
            timeInSession += 1;
            // The part of the frame beyond the full second is dropped.
            timerSession = 0f;
            Prefs.SetInt("timeInSession", timeInSession);
        }
    }

    /// <summary>The wait is the first delay until a first interstitial was shown, the frequency after it.</summary>
    public static bool WaitOver(int firstInterstitial, float timerSeconds, int frequency, int firstDelay) =>
        firstInterstitial != 0 ? timerSeconds >= frequency : timerSeconds >= firstDelay;

    public void resetInterstitial()
    {
        showInterstitial = false;
        timerSeconds = 0f;
    }

    public void updateSeconds()
    {
        Interstitial_Frequency = Prefs.GetInt("Interstitial_Frequency", 120);
        Interstitial_First_Delay = Prefs.GetInt("Interstitial_First_Delay", 120);
    }
}
