using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Picker;

/// <summary>
/// The mode picker. "UiPanel" holds the five mode cards "Mode_0" … "Mode_4" (the position each
/// passes to <see cref="VidivOdir_LevelSelection.SelectItem"/>; each shows its scene's case and a
/// title, and the tick "Finished_N" once its case was finished), "PickerTitle" (the covers and
/// colours collected, see <see cref="PickerCollection"/>), "Back" (the arrow:
/// <see cref="VidivOdir_LevelSelection.BackFun"/>) and "Menu".
/// "loadingPanel" with its bar ("loadingPanelBar", image "Fill") covers everything while a scene
/// loads. The back key goes back as "Back" does. The top row pops in; the cards slide in and breathe by themselves (see <see cref="PickerCards"/>).
/// </summary>
public sealed class LevelSelectionScene : SceneDefinition
{
    public const string SceneName = nameof(Scenes.MyLevelSelection);
    public const string SelectionClip = "pop";

    /// <summary>Height of the top row: below the banner ad's strip, as on the main menu.</summary>
    private const float TopBarY = 440f;

    public override string Name => SceneName;

    public override void Build()
    {
        SharedObjects.AddSurvivors();
        var picker = new GameObject("LevelSelectionController").AddComponent<VidivOdir_LevelSelection>();
        var sfx = picker.gameObject.AddComponent<AudioSource>();
        sfx.clip = Content.Clip(SelectionClip);
        sfx.playOnAwake = false;
        picker.selectionSFX = sfx;

        var canvas = Ui.Canvas().transform;
        var background = Ui.Background(canvas, "PickerPanel", SpriteNames.MenuBackground, Ui.ScreenCentre).transform;
        var panel = Ui.Group(background, "UiPanel", Vector2.Zero, new Vector2(Ui.Width, Ui.Height)).transform;
        picker.uiPanel = panel.gameObject;

        var back = Ui.IconButton(panel, "Back", SpriteNames.IconBack, new Vector2(-280, TopBarY), 100);
        back.onClick.AddListener(picker.BackFun);
        // Centred between the back arrow and the Menu button, clear of the backdrop's star beside the button.
        var title = Ui.Text(panel, "PickerTitle", "Pick a case", new Vector2(-30, TopBarY), new Vector2(340, 70), 46);
        title.wrap = false;
        var collection = picker.gameObject.AddComponent<PickerCollection>();
        collection.title = title;
        picker.collection = collection;
        var menu = Ui.Button(panel, "Menu", SpriteNames.ButtonBlue, new Vector2(255, TopBarY), new Vector2(170, 84), "Menu", 34);
        menu.onClick.AddListener(picker.Menu);
        MenuMotion.PopIn(panel.gameObject, [back.gameObject, title.gameObject, menu.gameObject], seconds: 0.5f, apart: 0.1f);

        picker.modesInfo = PickerCards.Build(panel, picker, collection);

        var loading = LoadingPanelBuilder.Build(canvas, "loadingPanel");
        picker.loadingPanel = loading.Panel;
        picker.fillBar = loading.FillBar;

        var backKey = picker.gameObject.AddComponent<BackKey>();
        backKey.busyPanel = loading.Panel;
        backKey.onBack.AddListener(picker.BackFun);
    }
}
