/*
 * Builds the consent screen in one pass of Build: a controller object first, then the canvas,
 * background and logo, and last the panel with its text and four buttons. Each button's click goes
 * straight to a method of the controller, so this class decides nothing about the player's answer.
 * The controller gets the two links, the name of the splash scene and the finished panel through
 * its fields.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles;

/// <summary>
/// The first-run consent panel, the executable's default start scene. Objects: "ConsentPanel"
/// (hidden until the controller shows it) with "Yes", "No", "PrivacyLink", "TermsLink".
/// </summary>
public sealed class ConsentScene : SceneDefinition
{
    public const string SceneName = "ConsentScene";
    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        var settings = GameSettings.Instance;
        // Made before the interface because the listeners below bind to methods of this very
        // instance.
        var consent = new GameObject("ConsentController").AddComponent<Kiv_ConsentScript>();
        consent.PrivacyPolicyLink = settings.PrivacyPolicyUrl;
        consent.TermConditionsLink = settings.TermsUrl;
        consent.SplashScreen = SplashScene.SceneName;

        var canvas = Ui.Canvas().transform;
        var screen = Ui.Background(canvas, "Background", SpriteNames.ConsentBackground, Ui.ScreenCentre).transform;
        Ui.Picture(screen, "Logo", SpriteNames.TitleLogo, new Vector2(0, 420), new Vector2(480, 208));

        // Shared by the panel and its title, so a change of height reaches both calls.
        const float height = 720f;
        var panel = Ui.Panel(screen, "ConsentPanel", new Vector2(0, -110), new Vector2(620, height));
        var p = panel.transform;
        Ui.Title(p, "ConsentTitle", "Before you play", height);
        Ui.Text(p, "ConsentMessage",
            "CaseCraft shows ads and keeps your progress on this device. Please read our privacy policy and terms, then tell us if you agree.",
            new Vector2(0, 130), new Vector2(520, 220), 30);
        Ui.TextButton(p, "PrivacyLink", "Privacy Policy", new Vector2(0, -20), new Vector2(360, 64), 34)
            .onClick.AddListener(consent.openPrivacyPolicy);
        // Centres 80 px apart with buttons 64 px high leave 16 px between the two links.
        Ui.TextButton(p, "TermsLink", "Terms & Conditions", new Vector2(0, -100), new Vector2(400, 64), 34)
            .onClick.AddListener(consent.openTermPolicy);
        // This size must match the one given to both buttons, since their places are worked out
        // from it.
        var answers = Ui.Pair(new Vector2(250, 92), 30, new Vector2(0, -250));
        Ui.Button(p, "No", SpriteNames.ButtonGrey, answers.Left, new Vector2(250, 92), "No", 38)
            .onClick.AddListener(consent.No);
        Ui.Button(p, "Yes", SpriteNames.ButtonGreen, answers.Right, new Vector2(250, 92), "Yes", 38)
            .onClick.AddListener(consent.Yes);
        panel.gameObject.SetActive(false);
        // The controller holds the hidden panel by reference, which it needs to show it later.
        consent.dialog = panel.gameObject;
    }
}
