/*
 * Puts together the first scene as a tree of nodes with two branches: a canvas with what the
 * player sees and a systems node with the components that act. Build makes the splash, then the
 * consent screen, whose GDPRScript comes back filled in but not yet attached, and finally attaches
 * that script, the connectivity checker and the boot Ads. Nothing here decides when to show the
 * consent screen or leave the scene; those components get the settings, region and objects they
 * need for it. The consent buttons reach the script through GDPRScript.Instance when pressed.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Builds the boot scene: the splash (sky, hills, a flag and the title), the consent screen shown to players of
/// the listed regions, the boot instance of <see cref="Ads"/> that hands over to the game scene, and the
/// connectivity checker.
/// </summary>
public static class BootSceneBuilder
{
    public const string SceneName = "Boot";

    public static Scene Build(GameServices services, IGameApplication? application = null, int screenWidth = 1280, int screenHeight = 720)
    {
        var scene = SceneStart.New(SceneName, services, application, screenWidth, screenHeight);

        var canvas = Make.Node(scene, "Canvas", null);
        BuildSplash(scene, canvas.Transform);
        // The returned script holds references into the screen but goes on its own node under
        // Systems, so hiding the screen does not deactivate the node the script sits on.
        var consent = BuildConsent(scene, canvas.Transform, services.PlayerRegion);

        var systems = Make.Node(scene, "Systems", null);
        Make.Node(scene, "Connectivity", systems.Transform).AddComponent(new ConnectivityChecker());
        Make.Node(scene, "Consent", systems.Transform).AddComponent(consent);
        // The settings are given in the initialiser, so they are in place before the component
        // joins the scene.
        Make.Node(scene, "Ads", systems.Transform).AddComponent(new Ads
        {
            boot = true,
            timeSplash = services.Settings.SplashSeconds,
            storeVersion = services.Settings.StoreVersion,
        });
        return scene;
    }

    private static void BuildSplash(Scene scene, Transform canvas)
    {
        var splash = Make.Ui(scene, "Splash", canvas, UiRect.Stretch());
        Make.Panel(scene, "Sky", splash.Transform, UiRect.Stretch(), Palette.SplashSky, 0f);
        // Anchors are fractions of the window measured from the top, so the hills cover the lowest
        // 38 percent at any size; in a canvas 720 tall they start at about 446.
        Make.Panel(scene, "Hills", splash.Transform, new UiRect { AnchorMin = new(0, 0.62f), AnchorMax = new(1, 1), Pivot = new(0.5f, 0.5f) }, Palette.SplashHills, 0f);
        // The circle's centre lies 120 below the bottom edge and its half height is 210, so only
        // the top 90 units rise into view as a curved mound.
        Make.Panel(scene, "Fairway", splash.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, 120), new Vector2(1500, 420), new Vector2(0.5f, 0.5f)),
            Palette.SplashFairway, 1f, "circle");
        foreach (var (x, y, w) in BootSceneData.Clouds)
        {
            // Both ovals scale with the one width from the table: at 190 the base is 190 by 79.8,
            // and the top is 95 by 76, shifted 22.8 left and 26.6 up.
            Make.Panel(scene, "Cloud", splash.Transform, UiRect.At(new Vector2(x, y), Vector2.Zero, new Vector2(w, w * 0.42f)), Palette.Cloud, 1f, "circle");
            Make.Panel(scene, "CloudTop", splash.Transform, UiRect.At(new Vector2(x, y), new Vector2(-w * 0.12f, -w * 0.14f), new Vector2(w * 0.5f, w * 0.4f)), Palette.Cloud, 1f, "circle");
        }
        // A flag on the green, its pole standing in the cup.
        Make.Panel(scene, "Cup", splash.Transform, UiRect.At(new Vector2(0.5f, 0.62f), new Vector2(360, 62), new Vector2(48, 14), new Vector2(0.5f, 0.5f)), Palette.Shadow, 1f, "circle");
        // The pivot is at the foot, so the pole runs up from 64 to 64 - 140 = -76, with its foot
        // inside the cup, which spans 55 to 69.
        Make.Panel(scene, "Pole", splash.Transform, UiRect.At(new Vector2(0.5f, 0.62f), new Vector2(360, 64), new Vector2(8, 140), new Vector2(0.5f, 1)), Palette.SplashPole, 0.5f);
        // Hung by its top left corner on the pole: 364 is the pole's centre at 360 plus half its
        // width of 8, and -76 is the pole's top. Move the pole and these must move too.
        Make.Panel(scene, "Flag", splash.Transform, UiRect.At(new Vector2(0.5f, 0.62f), new Vector2(364, -76), new Vector2(76, 44), new Vector2(0, 0)), Palette.SplashFlag, 0.2f);
        Make.Panel(scene, "Ball", splash.Transform, UiRect.At(new Vector2(0.5f, 0.62f), new Vector2(-40, 30), new Vector2(64, 64), new Vector2(0.5f, 0.5f)), Color.White, 1f, "ball");

        // The title and its line span the window less a margin, and shrink to fit a narrow one.
        var title = Make.Text(scene, "Title", splash.Transform, new UiRect
        {
            AnchorMin = new(0, 0.3f), AnchorMax = new(1, 0.3f), Pivot = new(0.5f, 0.5f), SizeDelta = new(-48, 120),
        }, "DRIVING RANGE", 96, Palette.SplashTitle);
        title.Outline = Palette.SplashTitleOutline;
        var tagline = Make.Text(scene, "Tagline", splash.Transform, new UiRect
            {
                AnchorMin = new(0, 0.3f), AnchorMax = new(1, 0.3f), Pivot = new(0.5f, 0.5f), AnchoredPosition = new(0, 84), SizeDelta = new(-48, 40),
            },
            "Run the busiest range in town", 30, Palette.SplashTitle);
        tagline.Outline = Palette.SplashTitleOutline;
        Make.Text(scene, "Loading", splash.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(400, 36), new Vector2(0.5f, 1)),
            "Loading…", 26, Palette.SplashLoading);
    }

    /// <summary>
    /// Builds the hidden consent screen and returns the script that runs it, with its lists filled
    /// but the script itself on no node, so the caller has to attach it.
    /// </summary>
    private static GDPRScript BuildConsent(Scene scene, Transform canvas, string region)
    {
        var consent = new GDPRScript { region = region, showDelay = BootSceneData.ConsentDelaySeconds };
        var screen = Make.Ui(scene, "ConsentScreen", canvas, UiRect.Stretch());
        consent.gdprScreen = screen;
        Make.Panel(scene, "Dim", screen.Transform, UiRect.Stretch(), Palette.PopupDim, 0f);
        var card = Make.Panel(scene, "Card", screen.Transform, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 500)), Palette.PopupCard, 0.1f);
        card.Outline = Palette.PopupCardEdge;
        card.OutlineWidth = 4f;
        var bar = Make.Panel(scene, "TitleBar", card.Transform,
            new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), SizeDelta = new(0, 64) }, Palette.PopupTitleBar, 0.3f);
        Make.Text(scene, "Title", bar.Transform, UiRect.Stretch(left: 20, right: 20), "YOUR PRIVACY", 30, Color.White);

        var c = Make.Ui(scene, "Content", card.Transform, UiRect.Stretch(left: 28, top: 84, right: 28, bottom: 24)).Transform;
        // Lines are 30 apart and the toggles begin at 80, so two lines end at 60 and a third would
        // run into the first toggle.
        for (int i = 0; i < BootSceneData.ConsentBody.Length; i++)
            Make.Text(scene, "Body" + i, c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, i * 30), new Vector2(580, 30), new Vector2(0.5f, 0)),
                BootSceneData.ConsentBody[i], 21, Palette.Ink).Outline = Color.Clear;

        for (int i = 0; i < BootSceneData.ConsentToggles.Length; i++)
        {
            // Each handler needs its own copy, as the loop variable is shared and would have moved
            // past the last toggle by the time of a press.
            int number = i;
            // The state, off and on lists are filled in step, one entry per toggle, so that the
            // number given to switchButton fits all three.
            consent.buttonOnOff.Add(0);
            // Rows take 60 of every 72 units: two toggles sit at 80 and 152 and end at 212, above
            // the link at 232. A third would start at 224 and overlap it.
            var row = SwitchRowBuilder.Build(scene, "ConsentToggle" + i, c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 80 + i * 72), new Vector2(584, 60), new Vector2(0.5f, 0)),
                BootSceneData.ConsentToggles[i], 19, () => GDPRScript.Instance?.switchButton(number));
            consent.buttonsOff.Add(row.Off);
            consent.buttonsOn.Add(row.On);
        }

        var link = Make.Text(scene, "PrivacyPolicyLink", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 232), new Vector2(360, 32), new Vector2(0.5f, 0)),
            "Read our privacy policy", 21, Palette.ConsentLink);
        link.Outline = Color.Clear;
        link.GameObject.AddComponent(new Button { OnClick = () => GDPRScript.Instance?.privacyPolicy() });

        var warning = Make.Text(scene, "ConsentWarning", c, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(580, 28), new Vector2(0.5f, 1)),
            "Please switch on both to continue.", 20, Palette.ConsentWarning);
        warning.Outline = Color.Clear;
        warning.GameObject.SetActive(false);
        consent.message.Add(warning.GameObject);

        var accept = Make.Panel(scene, "ConsentAcceptButton", c, UiRect.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(280, 64), new Vector2(0.5f, 1)),
            Palette.BuyGrey, 0.45f);
        accept.Outline = Palette.BuyGreyEdge;
        accept.OutlineWidth = 3f;
        // The grey and green looks share this one handler, so a press calls consentGDPR whichever
        // is showing; the look alone does not block it.
        accept.GameObject.AddComponent(new Button { OnClick = () => GDPRScript.Instance?.consentGDPR() });
        var active = Make.Panel(scene, "Active", accept.Transform, UiRect.Stretch(), Palette.BuyGreen, 0.45f);
        active.Outline = Palette.BuyGreenEdge;
        active.OutlineWidth = 3f;
        // The active look lies over the button; the press goes through to the button.
        active.CatchesPointer = false;
        consent.buttonAvailable.Add(active.GameObject);
        Make.Text(scene, "Caption", accept.Transform, UiRect.Stretch(left: 8, right: 8), "LET'S PLAY", 28, Color.White);

        screen.SetActive(false);
        return consent;
    }
}
