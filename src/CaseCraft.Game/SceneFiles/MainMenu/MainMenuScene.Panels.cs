/*
 * Builds the settings and profile modals and returns the MenuDialogue that opens each. The work
 * behind the controls lies in components added to the same modal: MenuSettingsPanel for the two
 * switches, and MenuProfilePanel with NameLimitCounter for the name and avatar. The methods create
 * the controls, hand them to these components and bind the clicks. The menu controller must have
 * its playerAvatars before the profile is built, since that array sets how many faces there are.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.MainMenu;

public sealed partial class MainMenuScene
{
    /// <summary>The profile's avatars in rows of three, the first row's top at the given point.</summary>
    private static readonly CellLayout AvatarGrid = new(3, new Vector2(140, 140)) { Spacing = new Vector2(30, 20), Anchor = new Vector2(0.5f, 1f) };

    private static MenuDialogue BuildSettingsPanel(Transform canvas, Settings_Props indicators)
    {
        var modal = Ui.Modal(canvas, "SettingsPanel");
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        const float height = 560f;
        var panel = Ui.Panel(modal.transform, "SettingsCard", Vector2.Zero, new Vector2(560, height)).transform;
        Ui.Title(panel, "SettingsTitle", "Settings", height);

        var rows = CellLayout.Column(new Vector2(460, 100), spacing: 30).Cells(2, new Vector2(0, 5));
        var sound = Ui.Switch(panel, "SoundToggle", rows[0], "Sound",
            "SoundOn", SpriteNames.IconSoundOn, "SoundOff", SpriteNames.IconSoundOff);
        var music = Ui.Switch(panel, "MusicToggle", rows[1], "Music",
            "MusicOn", SpriteNames.IconMusicOn, "MusicOff", SpriteNames.IconMusicOff);
        // Each switch comes with one object for on and one for off. The indicators passed in are
        // the menu's own settingsProps, so the menu and the panel's switches work on the same four
        // objects.
        indicators.soundOn = sound.On;
        indicators.soundOff = sound.Off;
        indicators.musicOn = music.On;
        indicators.musicOff = music.Off;

        var switches = modal.gameObject.AddComponent<MenuSettingsPanel>();
        switches.indicators = indicators;
        sound.Button.onClick.AddListener(switches.ToggleSound);
        music.Button.onClick.AddListener(switches.ToggleMusic);
        Ui.Button(panel, "SettingsClose", SpriteNames.ButtonGreen, new Vector2(0, -200), new Vector2(240, 88), "Done", 36).onClick.AddListener(dialogue.Close);
        return dialogue;
    }

    private static MenuDialogue BuildProfilePanel(Transform canvas, VidivOdir_MainMenu menu)
    {
        var ui = menu.menu_UI;
        var modal = Ui.Modal(canvas, "ProfilePanel");
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        ui.profilePanel = modal.gameObject;
        const float height = 840f;
        var panel = Ui.Panel(modal.transform, "ProfileCard", Vector2.Zero, new Vector2(620, height)).transform;
        Ui.Title(panel, "ProfileTitle", "Profile", height);

        var preview = Ui.Picture(panel, "AvatarPreview", SpriteNames.Avatar(0), new Vector2(0, 235), new Vector2(150, 150));
        ui.ReplaceableAvatar = preview;
        var field = Ui.InputField(panel, "NameInput", new Vector2(0, 95), new Vector2(500, 90), "Type your name", NameLimit);
        // The menu gets only the Text that shows the typed name, while the counter and
        // MenuProfilePanel below get the whole field.
        ui.inputName = field.textComponent;
        var limit = modal.gameObject.AddComponent<NameLimitCounter>();
        limit.nameField = field;
        limit.counter = Ui.Text(panel, "NameLimit", string.Empty, new Vector2(170, 33), new Vector2(160, 32), 24, Palette.InkSoft, TextAnchor.MiddleRight);
        limit.normal = Palette.InkSoft;
        limit.full = Color.FromHex("#E04A6E");

        var profile = modal.gameObject.AddComponent<MenuProfilePanel>();
        profile.nameField = field;
        profile.avatars = menu.playerAvatars;
        profile.replaceableAvatar = preview;
        // Saving hangs on the end of editing, not on each keystroke or on Done alone.
        field.onEndEdit.AddListener(profile.SaveName);

        var marks = new GameObject[menu.playerAvatars.Length];
        // Two rows of 140 with 20 between them run from 25 down to -275, above Done, whose top is
        // at -301. A seventh avatar would start a third row at -295 and cover the button.
        var places = AvatarGrid.Cells(marks.Length, new Vector2(0, 25));
        for (int i = 0; i < marks.Length; i++)
        {
            // A for loop has one i for all its passes, so without this copy every face would pass
            // the final value, 6 with six avatars, which is past the end of the array.
            int index = i;
            var face = Ui.Image(panel, $"Avatar_{i}", SpriteNames.Avatar(i), places[i], AvatarGrid.Cell);
            Ui.MakeButton(face).onClick.AddListener(() => profile.SelectAvatar(index));
            // The tick is a child of its face, at the lower right, and is stored under the same
            // index that the face's click passes.
            marks[i] = Ui.Picture(face.transform, $"AvatarMark_{i}", SpriteNames.Check, new Vector2(50, -50), new Vector2(52, 52)).gameObject;
        }
        profile.avatarMarks = marks;
        var done = Ui.Button(panel, "ProfileClose", SpriteNames.ButtonGreen, new Vector2(0, -345), new Vector2(240, 88), "Done", 36);
        // Done closes through MenuProfilePanel and not through the returned dialogue. The back key
        // is given this same button, so both ways out run the same code.
        done.onClick.AddListener(profile.Close);
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = done;
        return dialogue;
    }
}
