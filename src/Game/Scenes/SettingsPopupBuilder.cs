using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The settings popup: the sound and the vibration switch (on the desktop the vibration is a short tick), and the
/// buttons that lead out of the game: rate it, the studio's two social pages and the privacy policy.
/// </summary>
public static class SettingsPopupBuilder
{
    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, SettingsGame settings)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Settings, new Vector2(560, 410), "SETTINGS",
            () => Menus.Instance?.closeSettingsMenu(), menus.animator, animator);
        animator.settingsMenu = parts.Panel;
        var c = parts.Content;

        var sound = SwitchRowBuilder.Build(scene, "SoundSwitch", c, Row(0), "Sound", 24, () => SettingsGame.Instance?.changeSound());
        settings.soundOFF.Add(sound.Off);
        settings.soundON.Add(sound.On);
        var tick = SwitchRowBuilder.Build(scene, "VibrationSwitch", c, Row(1), "Tap tick (vibration)", 24, () => SettingsGame.Instance?.changeVibration());
        settings.vibrationOFF.Add(tick.Off);
        settings.vibrationON.Add(tick.On);

        (string Name, string Caption, Action Click)[] links =
        [
            ("RateButton", "RATE US", () => SettingsGame.Instance?.doRate()),
            ("SocialButton", "FOLLOW US", () => SettingsGame.Instance?.doLike()),
            ("SecondSocialButton", "OUR NEWS", () => SettingsGame.Instance?.doTwitter()),
            ("PrivacyPolicyButton", "PRIVACY POLICY", () => SettingsGame.Instance?.privacyPolicy()),
        ];
        for (int i = 0; i < links.Length; i++)
        {
            var (name, caption, click) = links[i];
            float x = i % 2 == 0 ? -128 : 128, y = 166 + (i / 2) * 76;
            LevelBuilder.Button(scene, name, c, UiRect.At(new Vector2(0.5f, 0), new Vector2(x, y), new Vector2(240, 62), new Vector2(0.5f, 0)),
                i == 0 ? Palette.BuyGreen : Palette.LinkButton, i == 0 ? Palette.BuyGreenEdge : Palette.LinkButtonEdge, caption, 22, click);
        }
    }

    private static UiRect Row(int i) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, i * 74), new Vector2(500, 62), new Vector2(0.5f, 0));
}
