/*
 * Appends a string for each Mark call to a public list, so a test can read back which animation
 * events arrived, in what order and with what argument.
 */
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Animation;

/// <summary>Receives animation events and writes them down.</summary>
public class EventProbe : Behaviour
{
    public List<string> Calls = new();

    public void Mark() => Calls.Add("mark");
    public void MarkText(string text) => Calls.Add(text);
    public void MarkNumber(int n) => Calls.Add($"int:{n}");
    public void MarkAmount(float f) => Calls.Add($"float:{f}");
    public void SwitchAnimatorOff() => GetComponent<Animator>()!.enabled = false;
}
