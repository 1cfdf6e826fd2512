using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// The consent screen of the boot scene. Players whose region is one of <see cref="gdpr_zones"/> must accept once:
/// the screen shows shortly after the boot scene starts, every toggle must be on, and the accept control records
/// the agreement. Until then the boot scene does not hand over to the game.
/// </summary>
public sealed class GDPRScript : Component
{
    public static GDPRScript? Instance => SceneSingleton<GDPRScript>.Get();

    public static readonly string[] gdpr_zones =
    [
        "AT", "BE", "BG", "CH", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GR", "HR", "HU", "IE", "IT", "LT", "LU",
        "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK", "UK", "GB",
    ];

    public const string AgreedKey = "agreed_gdpr";

    public List<int> buttonOnOff = new();
    public List<GameObject> buttonsOn = new(), buttonsOff = new(), buttonAvailable = new(), message = new();
    public GameObject? gdprScreen;
    /// <summary>Seconds after the boot scene starts before the screen shows.</summary>
    public float showDelay = 1.5f;
    /// <summary>The player's region code (set from the settings or the system when the scene is built).</summary>
    public string region = "";

    protected override void Start()
    {
        if (!displayGDPR()) return;
        Invoke(nameof(activateGDPRScreen), showDelay);
        checkButtons();
    }

    /// <summary>The screen is due: not agreed yet, and the region is one of the listed ones (exactly, case-sensitive).</summary>
    public bool displayGDPR() => Prefs.GetInt(AgreedKey, 0) != 1 && ShouldAskConsent(region);

    public static bool ShouldAskConsent(string region) => Array.IndexOf(gdpr_zones, region) >= 0;

    public void switchButton(int number)
    {
        Log.Write("switchedButton");
        if (number < 0 || number >= buttonOnOff.Count) return;
        buttonOnOff[number] = buttonOnOff[number] == 0 ? 1 : 0;
        checkButtons();
    }

    public bool AllOn => buttonOnOff.TrueForAll(b => b != 0);

    public void consentGDPR()
    {
        if (AllOn)
        {
            Prefs.SetInt(AgreedKey, 1);
            Log.Write("consent: agreed");
            gdprScreen?.SetActive(false);
            return;
        }
        foreach (var m in message) m.SetActive(true);
    }

    /// <summary>Opens the privacy-policy page (a setting) through the system's opener.</summary>
    public void privacyPolicy() => Links.Open(Scene.GetService<GameServices>()?.Settings.PrivacyPolicyUrl ?? "");

    public void activateGDPRScreen()
    {
        Log.Write("consent: the screen is shown");
        gdprScreen?.SetActive(true);
    }

    public void checkButtons()
    {
        bool all = true;
        for (int i = 0; i < buttonOnOff.Count; i++)
        {
            bool on = buttonOnOff[i] != 0;
            if (i < buttonsOff.Count) buttonsOff[i].SetActive(!on);
            if (i < buttonsOn.Count) buttonsOn[i].SetActive(on);
            if (!on) all = false;
        }
        foreach (var b in buttonAvailable) b.SetActive(all);
    }
}
