/*
 * Checks the engine's real source for cycles between its top folders, and checks with small
 * made-up sources that NamespaceGraph can find them. Both ways feed the graph pairs of relative
 * path and text, so nothing is compiled. The planted cases show which spellings count as a use and
 * how a cycle is reported.
 */
namespace CaseCraft.Repository.Tests;

/// <summary>
/// The engine's folders stack: a folder only uses folders below it, so each can be read, tested
/// and replaced without the ones above. A cycle ("Core uses Input, Input uses Core") is named
/// with the file behind each step.
/// </summary>
public class EngineNamespaceTests
{
    private const string Engine = "CaseCraft.Engine";

    [Fact]
    public void TheEngineFoldersUseEachOtherWithoutACycle()
    {
        var root = Path.Combine(Checkout.Root(), "src", Engine);
        // NamespaceGraph takes the folder from the part before the first "/", so Windows
        // separators are replaced.
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Path.GetRelativePath(root, f).Replace('\\', '/'), File.ReadAllText(f)));
        var graph = new NamespaceGraph(Engine, files);

        // A graph built from no files has no cycles either, so without this check a wrong path
        // would pass.
        Assert.True(graph.Uses.Count > 10, $"Only {graph.Uses.Count} engine folders use another: the source was not found where it was looked for ({root})");
        var cycles = graph.Cycles();
        Assert.True(cycles.Count == 0, "The engine's folders use each other in a cycle:\n" + string.Join("\n", cycles));
    }

    /// <summary>
    /// B's file uses A in each row, so A's text alone decides whether there is a cycle. The fourth
    /// value is the place reported for the step from A to B. "rt.B.Run()" is no use because a dot
    /// precedes B, and "B.Run()" is none because B declares no type Run.
    /// </summary>
    public static TheoryData<string, string, string, string> Plantings => new()
    {
        // Folder A's file, folder B's file, and the cycle expected ("" for none).
        { "using CaseCraft.Engine.B;", "using CaseCraft.Engine.A;", "A → B → A", "A/One.cs: using CaseCraft.Engine.B" },
        { "class X { CaseCraft.Engine.B.Bee b; }", "using static CaseCraft.Engine.A.Ay;", "A → B → A", "A/One.cs: CaseCraft.Engine.B." },
        { "class X { B.Bee b; }", "using Alias = CaseCraft.Engine.A.Ay;", "A → B → A", "A/One.cs: B.Bee" },
        { "/// <see cref=\"B.Bee\"/>\nclass X { }", "using CaseCraft.Engine.A;", "A → B → A", "A/One.cs: B.Bee" },
        { "// B.Bee and CaseCraft.Engine.B.Bee in a comment\nclass X { }", "using CaseCraft.Engine.A;", "", "" },
        { "class X { string s = \"CaseCraft.Engine.B.Bee\"; }", "using CaseCraft.Engine.A;", "", "" },
        { "class X { void F(Y rt) => rt.B.Run(); }", "using CaseCraft.Engine.A;", "", "" },
        { "class X { void F() => B.Run(); }", "using CaseCraft.Engine.A;", "", "" },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public void APlantedCycleIsFoundAndNamedAndAMentionIsNoUse(string inA, string inB, string cycle, string place)
    {
        // Ay and Bee are declared because a short name such as B.Bee counts only if folder B
        // declares that type. C uses A but nothing uses C, so it must stay out of the result.
        var graph = new NamespaceGraph(Engine,
        [
            ("A/One.cs", $"{inA}\nnamespace CaseCraft.Engine.A;\npublic sealed class Ay {{ }}"),
            ("B/Two.cs", $"{inB}\nnamespace CaseCraft.Engine.B;\npublic sealed class Bee {{ }}"),
            ("C/Three.cs", "using CaseCraft.Engine.A;\nnamespace CaseCraft.Engine.C;"),
        ]);

        var cycles = graph.Cycles();
        if (cycle.Length == 0)
        {
            Assert.Empty(cycles);
            return;
        }
        var found = Assert.Single(cycles);
        // The line break pins the whole path, so a longer one with the same beginning fails.
        Assert.StartsWith(cycle + "\n", found);
        Assert.Contains(place, found);
    }

    [Fact]
    public void ALongerCycleIsWalkedThroughEveryFolderOnIt()
    {
        // D uses two folders of the cycle but no folder uses D, so the walk from A goes A, B, C
        // and back to A without it.
        var graph = new NamespaceGraph(Engine,
        [
            ("A/One.cs", "using CaseCraft.Engine.B;"),
            ("B/Two.cs", "using CaseCraft.Engine.C;"),
            ("C/Three.cs", "using CaseCraft.Engine.A;"),
            ("D/Four.cs", "using CaseCraft.Engine.A;\nusing CaseCraft.Engine.C;"),
        ]);

        Assert.StartsWith("A → B → C → A\n", Assert.Single(graph.Cycles()));
    }
}
