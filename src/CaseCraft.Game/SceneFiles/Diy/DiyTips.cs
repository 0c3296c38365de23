using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// A tutorial of one step: a speech bubble ("Bubble", the tutorial's message panel) with the
/// step's numbered messages ("Instruction_1", …). The tutorial shows the first message when its
/// object first comes on and the next one 3 s after <see cref="GameTutorial.ShowInstruction"/>.
/// </summary>
public static class DiyTips
{
    /// <summary>The bubble leaves room at its left for the scene's pause button.</summary>
    public static readonly Vector2 BubbleSize = new(520, 160);

    public static GameTutorial Build(Transform parent, string name, Vector2 at, params string[] messages)
    {
        var tip = Ui.Group(parent, name, at, BubbleSize);
        var bubble = Ui.Picture(tip.transform, "Bubble", DiyContent.TutorialBubble, Vector2.Zero, BubbleSize);
        var instructions = new GameObject?[messages.Length];
        for (int i = 0; i < messages.Length; i++)
        {
            // The bubble's body sits above its tail: text area 35..485 across, 24..116 down from the top.
            var text = Ui.Text(bubble.transform, $"Instruction_{i + 1}", messages[i], new Vector2(0, 10), new Vector2(440, 90), 32);
            text.gameObject.SetActive(false);
            instructions[i] = text.gameObject;
        }
        bubble.gameObject.SetActive(false);
        var tutorial = tip.gameObject.AddComponent<GameTutorial>();
        tutorial.Instruction = instructions;
        tutorial.MsgPanel = bubble.gameObject;
        return tutorial;
    }
}
