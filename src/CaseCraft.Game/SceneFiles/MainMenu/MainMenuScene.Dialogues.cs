/*
 * Builds the menu's two yes-or-no questions, leaving the game and rewriting the save. Each method
 * makes a modal, puts a MenuDialogue on it and returns that, so Build can pass its Open to the
 * menu buttons and, for the exit question, to the back key. The refusing answer only closes the
 * dialogue; the confirming one calls the menu controller.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.MainMenu;

public sealed partial class MainMenuScene
{
    private static MenuDialogue BuildExitDialogue(Transform canvas, VidivOdir_MainMenu menu)
    {
        var modal = Ui.Modal(canvas, "ExitDialogue");
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        menu.menu_UI.ExitDialogue = modal.gameObject;
        var panel = Ui.Panel(modal.transform, "ExitPanel", Vector2.Zero, new Vector2(560, 360), SpriteNames.PanelSmall).transform;
        Ui.Text(panel, "ExitQuestion", "Leave CaseCraft?", new Vector2(0, 70), new Vector2(480, 70), 44);
        // The size is given to Pair and again to each button. Change them together, or the buttons
        // no longer match the places worked out for them.
        var answers = Ui.Pair(new Vector2(220, 88), 30, new Vector2(0, -70));
        Ui.Button(panel, "ExitCancel", SpriteNames.ButtonGreen, answers.Left, new Vector2(220, 88), "Stay", 36).onClick.AddListener(dialogue.Close);
        Ui.Button(panel, "ExitConfirm", SpriteNames.Button, answers.Right, new Vector2(220, 88), "Exit", 36).onClick.AddListener(menu.Exit);
        return dialogue;
    }

    private static MenuDialogue BuildResetDialogue(Transform canvas, VidivOdir_MainMenu menu)
    {
        var modal = Ui.Modal(canvas, "ResetDialogue");
        var dialogue = modal.gameObject.AddComponent<MenuDialogue>();
        var panel = Ui.Panel(modal.transform, "ResetPanel", Vector2.Zero, new Vector2(600, 400), SpriteNames.PanelSmall).transform;
        Ui.Text(panel, "ResetQuestion", "Write the save file again?", new Vector2(0, 115), new Vector2(520, 60), 40);
        // A promise to the player that menu.ResetSaveData has to keep: change this wording
        // whenever that method changes what survives.
        Ui.Text(panel, "ResetNote", "It is deleted and written again at once from your game as it is now. Coins, unlocks and levels stay.",
            new Vector2(0, 25), new Vector2(520, 110), 26, Palette.InkSoft);
        var answers = Ui.Pair(new Vector2(230, 88), 30, new Vector2(0, -105));
        Ui.Button(panel, "ResetCancel", SpriteNames.ButtonGreen, answers.Left, new Vector2(230, 88), "Cancel", 36).onClick.AddListener(dialogue.Close);
        var confirm = Ui.Button(panel, "ResetConfirm", SpriteNames.Button, answers.Right, new Vector2(230, 88), "Rewrite", 36);
        // Listeners run in the order they are added, so the save is rewritten first and the
        // question closes afterwards.
        confirm.onClick.AddListener(menu.ResetSaveData);
        confirm.onClick.AddListener(dialogue.Close);
        return dialogue;
    }
}
