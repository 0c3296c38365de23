/*
 * Runs script lines through a host and checks what the game sees, how many frames pass and the
 * exact failure text. Each test builds the same small scene with Scene(), whose objects are
 * addressed by name both by the script and by host.Get. Probe behaviours in that scene record keys
 * and dropped files from their own Update, so the tests observe input just as game code would.
 * Failures come back as a string with a 1-based line number, and null means the script passed.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Scripting;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Scripting;

public class ScriptVerbTests
{
    /// <summary>Counts the frames in which Escape went down, and logs each.</summary>
    private sealed class BackKeyProbe : Behaviour
    {
        public int Presses;

        protected internal override void Update()
        {
            // The name is qualified because a bare Input would bind to the namespace
            // CaseCraft.Engine.Input here, ahead of the class that the using directive brings in.
            if (!Engine.Input.Input.GetKeyDown(KeyCode.Escape)) return;
            Presses++;
            Debug.Log($"back key #{Presses}");
        }
    }

    /// <summary>Writes down the files dropped in each frame that had any.</summary>
    private sealed class DropProbe : Behaviour
    {
        public readonly List<(long Frame, string[] Files)> Seen = new();

        protected internal override void Update()
        {
            var dropped = Runtime.Current.Drops.Dropped;
            // The spread copies the list into a new array, so an entry keeps its files whatever
            // later happens to the host's list.
            if (dropped.Count > 0) Seen.Add((Runtime.Current.Time.frameCount, [.. dropped]));
        }
    }

    /// <summary>
    /// Builds one object for each outcome of expect-text: Label shows text with two spaces in it,
    /// Hidden has text but is inactive, and Plain has no Text at all. One frame is stepped before
    /// the host is handed over, so frame counts taken by the tests start after it.
    /// </summary>
    private static GameHost Scene()
    {
        var host = Hosts.Started(("S", () =>
        {
            var label = new GameObject("Label");
            label.AddComponent<RectTransform>();
            label.AddComponent<Text>().text = "Pick a  case";
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Text>().text = "secret";
            hidden.SetActive(false);
            new GameObject("Plain");
            new GameObject("Probe").AddComponent<BackKeyProbe>();
            new GameObject("Drops").AddComponent<DropProbe>();
        }
        ));
        host.Step();
        return host;
    }

    [Fact]
    public void AKeyIsDownForOneFrameAndTheGameSeesItOnce()
    {
        using var host = Scene();
        long before = host.Runtime.Time.frameCount;

        host.RunScript("key Escape", "key escape", "wait 0.5");

        Assert.Equal(2, host.Get<BackKeyProbe>("Probe").Presses);
        // The two key lines take 4 frames together, and waiting 0.5 seconds takes 30, which is 60
        // frames to the second.
        Assert.Equal(before + 4 + 30, host.Runtime.Time.frameCount);
    }

    /// <summary>
    /// The line under test is second, after a key press that puts "back key #1" in the log, hence
    /// "script:2:" in the failures. Text is compared with its inner spaces intact: the label has
    /// two spaces, so the case with one space fails.
    /// </summary>
    [Theory]
    [InlineData("expect-text Label Pick a  case", null)]
    [InlineData("expect-log back key #1", null)] // '#' starts a comment: this checks "back key"
    [InlineData("expect-text Label Pick a case", "script:2: expect-text Label Pick a case: 'Label' shows 'Pick a  case', not 'Pick a case'")]
    [InlineData("expect-text Plain anything", "script:2: expect-text Plain anything: 'Plain' has no text")]
    [InlineData("expect-text Hidden secret", "script:2: expect-text Hidden secret: 'Hidden' is not active, so it shows no text")]
    [InlineData("expect-text Nobody hi", "script:2: expect-text Nobody hi: no object 'Nobody'")]
    [InlineData("expect-log front door", "script:2: expect-log front door: no line of the log contains 'front door'")]
    public void TheTextAndLogChecksCompareExactly(string line, string? failure)
    {
        using var host = Scene();
        var result = new ScriptRunner(host).Run(["key Escape", line]);
        Assert.Equal(failure, result);
    }

    /// <summary>
    /// The hint depends on which part is wrong. An unknown or repeated modifier lists the
    /// modifiers, while a bad key name, including the empty one left after "Ctrl+", lists the keys.
    /// </summary>
    [Theory]
    [InlineData("key Esc", "script:1: key Esc: 'Esc' is not a key (Escape, Return, F11, Z, Y, with Ctrl+ or Shift+ before them)")]
    [InlineData("key 1", "script:1: key 1: '1' is not a key (Escape, Return, F11, Z, Y, with Ctrl+ or Shift+ before them)")]
    [InlineData("key Alt+Z", "script:1: key Alt+Z: 'Alt+Z' is not a key (modifiers: Ctrl, Shift)")]
    [InlineData("key Ctrl+Ctrl+Z", "script:1: key Ctrl+Ctrl+Z: 'Ctrl+Ctrl+Z' is not a key (modifiers: Ctrl, Shift)")]
    [InlineData("key Ctrl+", "script:1: key Ctrl+: 'Ctrl+' is not a key (Escape, Return, F11, Z, Y, with Ctrl+ or Shift+ before them)")]
    [InlineData("key", "script:1: key: 'key' takes 1 argument, got 0")]
    [InlineData("expect-text Label", "script:1: expect-text Label: 'expect-text' takes 2 arguments, got 1")]
    [InlineData("expect-log", "script:1: expect-log: 'expect-log' takes 1 argument, got 0")]
    public void ALineThatCannotRunIsRefusedBeforeAnythingRuns(string line, string failure)
    {
        Assert.Equal(failure, ScriptRunner.Check([line]));
        using var host = Scene();
        long before = host.Runtime.Time.frameCount;
        // The bad line now follows "wait 1", which would advance the frame count if it ran. An
        // unchanged count shows that the whole script is checked before its first line is carried
        // out.
        Assert.Equal(failure.Replace("script:1:", "script:2:"), new ScriptRunner(host).Run(["wait 1", line]));
        Assert.Equal(before, host.Runtime.Time.frameCount);
    }
    [Fact]
    public void ADroppedFileArrivesInOneFrameByItsFullPathSpacesAndAll()
    {
        using var host = Scene();

        host.RunScript("drop my pictures/a cat.png", "wait 0.1", "drop /tmp/b.jpg");

        var seen = host.Get<DropProbe>("Drops").Seen;
        // Assert.Single inside the projection also requires that each recorded frame held exactly
        // one file. The relative path is expected in full form, resolved against the current
        // directory.
        Assert.Equal(new[] { Path.GetFullPath("my pictures/a cat.png"), "/tmp/b.jpg" }, seen.Select(s => Assert.Single(s.Files)));
        Assert.Equal(2, seen.Select(s => s.Frame).Distinct().Count());
        Assert.Equal("script:1: drop: 'drop' takes 1 argument, got 0", ScriptRunner.Check(["drop"]));
    }
    /// <summary>Writes down the chords pressed in each frame.</summary>
    private sealed class ChordProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            var keys = Runtime.Current.Keyboard;
            // The bare KeyCode.Z converts to a chord without modifiers. Testing it beside the Ctrl
            // chords shows up a loose match: if modifiers were ignored, "key ctrl+z" would record
            // "Z" as well and the list would be too long.
            foreach (var chord in new KeyChord[] { new(KeyModifiers.Ctrl, KeyCode.Z), new(KeyModifiers.Ctrl | KeyModifiers.Shift, KeyCode.Z), new(KeyModifiers.Ctrl, KeyCode.Y), KeyCode.Z })
                if (keys.WasPressed(chord)) Seen.Add(chord.ToString());
        }
    }

    [Fact]
    public void AKeyChordIsPressedWithExactlyItsModifiers()
    {
        using var host = Scene();
        var probe = new GameObject("Chords").AddComponent<ChordProbe>();

        host.RunScript("key ctrl+z", "key Ctrl+Shift+Z", "key CTRL+y", "key Z");

        Assert.Equal(new[] { "Ctrl+Z", "Ctrl+Shift+Z", "Ctrl+Y", "Z" }, probe.Seen);
    }
}
