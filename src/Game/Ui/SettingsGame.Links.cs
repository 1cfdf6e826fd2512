using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>The settings' ways out of the game: the studio's two social pages and the privacy policy (addresses are settings).</summary>
public sealed partial class SettingsGame
{
    public string SocialPageUrl = "", SecondSocialPageUrl = "", PrivacyPolicyUrl = "";

    /// <summary>Opens the studio's social page (a desktop has no social app to try first), then remembers the visit.</summary>
    public void doLike()
    {
        OpenUrl(SocialPageUrl);
        like = 1;
        Prefs.SetInt("like", 1);
    }

    /// <summary>Opens the studio's page on the second social network; nothing is saved.</summary>
    public void doTwitter() => OpenUrl(SecondSocialPageUrl);

    /// <summary>Only records that the button was pressed; it opens no page.</summary>
    public void doInsta()
    {
        insta = 1;
        Prefs.SetInt("insta", 1);
    }

    /// <summary>The privacy policy, in the system's browser (a desktop game has no browser view of its own).</summary>
    public void privacyPolicy() => OpenUrl(PrivacyPolicyUrl);
}
