using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The settings popup: the sound and the vibration switch (on the desktop the vibration is a short tick), the
/// buttons that lead out of the game (rate it, the studio's two social pages and the privacy policy), and the way back
/// to the last backup of the save, which asks first; the row that opens the display and sound settings; the game's
/// version at the bottom.
/// </summary>
public static class SettingsPopupBuilder
{
    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, SettingsGame settings, string version)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Settings, new Vector2(560, 580), "SETTINGS",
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
        BuildRestore(scene, c, settings, menus);
        Make.Text(scene, "VersionLabel", c, Line(388, 26), version, 17, Palette.InkSoft).Outline = Color.Clear;
        DisplaySettingsBuilder.Build(scene, settings.Transform.Parent!, c, menus);
    }

    /// <summary>The restore row under the links, and its confirmation, which covers the whole content while it asks.</summary>
    private static void BuildRestore(Scene scene, Transform content, SettingsGame settings, Menus menus)
    {
        var row = Make.Panel(scene, "RestoreRow", content, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 318), new Vector2(500, 62), new Vector2(0.5f, 0)),
            Palette.RowCard, 0.4f);
        row.Outline = Palette.RowCardEdge;
        row.OutlineWidth = 2f;
        settings.restoreRow = row.GameObject;
        settings.restoreCaption = Make.Text(scene, "Caption", row.Transform, UiRect.Stretch(left: 18, right: 200), "No backup yet", 20, Palette.Ink, TextAlign.Left);
        settings.restoreCaption.Outline = Color.Clear;
        // The button and its grey face while there is no backup take the same place.
        static UiRect Face() => UiRect.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(180, 46), new Vector2(1, 0.5f));
        settings.restoreButton = LevelBuilder.Button(scene, "RestoreBackupButton", row.Transform, Face(), Palette.LinkButton, Palette.LinkButtonEdge,
            "RESTORE...", 20, () => SettingsGame.Instance?.askRestore()).GameObject;
        var none = Make.Panel(scene, "NoBackupFace", row.Transform, Face(), Palette.BuyGrey, 0.45f);
        none.Outline = Palette.BuyGreyEdge;
        none.OutlineWidth = 3f;
        Make.Text(scene, "Caption", none.Transform, UiRect.Stretch(left: 8, right: 8), "NO BACKUP", 20, Color.White);
        settings.noBackupFace = none.GameObject;

        var confirm = Make.Panel(scene, "RestoreConfirm", content, UiRect.Stretch(), Palette.PopupCard, 0.1f);
        settings.restoreConfirm = confirm.GameObject;
        settings.restoreQuestion = Make.Text(scene, "Question", confirm.Transform, Line(70, 40), "Go back to the last backup?", 26, Palette.Ink);
        settings.restoreQuestion.Outline = Color.Clear;
        foreach (var (name, y, text) in new[] { ("Detail", 130f, "The progress made since then is replaced;"), ("Kept", 162f, "the save as it is now is backed up first.") })
            Make.Text(scene, name, confirm.Transform, Line(y, 30), text, 20, Palette.InkSoft).Outline = Color.Clear;
        LevelBuilder.Button(scene, "RestoreYesButton", confirm.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(-128, 236), new Vector2(240, 62), new Vector2(0.5f, 0)),
            Palette.CloseButton, Palette.CloseButtonEdge, "RESTORE", 22, () => SettingsGame.Instance?.confirmRestore());
        var cancel = LevelBuilder.Button(scene, "RestoreNoButton", confirm.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(128, 236), new Vector2(240, 62), new Vector2(0.5f, 0)),
            Palette.LinkButton, Palette.LinkButtonEdge, "CANCEL", 22, () => SettingsGame.Instance?.cancelRestore());
        // Escape while it asks answers the question, not the settings.
        menus.animator.AddBackButton(PopupCatalog.Settings, cancel, first: true);
        confirm.GameObject.SetActive(false);
    }

    /// <summary>
    /// A centred text line of the confirmation, y counted down from the top: the three lines span
    /// 70 to 110, 130 to 160 and 162 to 192, clear of the buttons at 236.
    /// </summary>
    private static UiRect Line(float y, float height) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(500, height), new Vector2(0.5f, 0));

    /// <summary>
    /// Rows are 62 high on a step of 74, leaving 12 between them: Row(1) spans 74 to 136, and the
    /// links start at 166.
    /// </summary>
    private static UiRect Row(int i) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, i * 74), new Vector2(500, 62), new Vector2(0.5f, 0));
}
