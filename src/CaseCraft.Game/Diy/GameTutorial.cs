using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// Numbered tutorial messages shown one after another on <see cref="MsgPanel"/>. The scene calls
/// <see cref="ShowInstruction"/> with the number of the message the player has just followed;
/// the panel hides and the next message appears <see cref="gapSeconds"/> (3 s of game time unless
/// the scene says otherwise) later. After the last message the panel stays hidden.
/// </summary>
public sealed class GameTutorial : Behaviour
{
    public const float GapSeconds = 3f;

    public GameObject?[] Instruction = Array.Empty<GameObject?>();

    /// <summary>The pause between a message followed and the next one; 0 shows the next at once.</summary>
    public float gapSeconds = GapSeconds;
    public GameObject? MsgPanel;
    public bool nextMsg;

    /// <summary>The number of the message showing (or coming next during a gap).</summary>
    public int x;

    protected override void Start()
    {
        // Without messages there is nothing to show, and every call is ignored.
        if (Instruction.Length == 0) return;
        MsgPanel?.SetActive(true);
        Instruction[0]?.SetActive(true);
        nextMsg = true;
        x = 1;
    }

    /// <summary>The player has done what message <paramref name="count"/> asked; other numbers are ignored.</summary>
    public void ShowInstruction(int count)
    {
        if (!nextMsg || x != count) return;
        x = count + 1;
        Time.timeScale = 1f;
        MsgPanel?.SetActive(false);
        Instruction[count - 1]?.SetActive(false);
        nextMsg = false;
        StartCoroutine(ShowNextMsg(count));
    }

    private IEnumerator<Wait> ShowNextMsg(int x)
    {
        if (gapSeconds > 0f) yield return Wait.ForSeconds(gapSeconds);
        if (x == Instruction.Length) yield break;
        MsgPanel?.SetActive(true);
        Instruction[x]?.SetActive(true);
        nextMsg = true;
    }
}
