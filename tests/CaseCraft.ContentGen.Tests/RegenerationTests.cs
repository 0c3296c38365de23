/*
 * Runs ContentGen.dll as a child process that writes into a temporary directory, then compares its
 * output with the content and packaging/icons folders of the checkout. The checkout root is found
 * by walking up from the test binaries. Differences are gathered as text lines before asserting,
 * so one failure names several files at once.
 */
using System.Diagnostics;

namespace CaseCraft.ContentGen.Tests;

/// <summary>The committed content is what the generator makes: an artist's edit or a generator change shows up here.</summary>
public sealed class RegenerationTests : IDisposable
{
    private readonly string _out = Directory.CreateTempSubdirectory("casecraft-contentgen-").FullName;

    public void Dispose() => Directory.Delete(_out, recursive: true);

    private static string RepositoryRoot()
    {
        // Climbs from the binaries until a folder holds CaseCraft.sln; Parent is null above the
        // file system root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests do not run inside a checkout");
    }

    [Fact]
    public async Task TheGeneratorWritesTheCommittedContentAndIconsByteForByte()
    {
        string root = RepositoryRoot();
        string content = Path.Combine(_out, "content"), icons = Path.Combine(_out, "icons");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "ContentGen.dll"), content, icons }) start.ArgumentList.Add(a);
        using var generator = Process.Start(start)!;
        // Both pipes are drained while the child runs: a child that fills an unread pipe blocks on
        // its write, and the wait below would then last until its limit.
        var output = generator.StandardOutput.ReadToEndAsync();
        var error = generator.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(5)))
            await generator.WaitForExitAsync(limit.Token);
        Assert.True(generator.ExitCode == 0, $"exit {generator.ExitCode}\n{await output}\n{await error}");

        var differences = Compare(content, Path.Combine(root, "content"))
            .Concat(Compare(icons, Path.Combine(root, "packaging", "icons")))
            .ToList();

        Assert.True(differences.Count == 0, "regenerated content differs from the committed files:\n" + string.Join("\n", differences.Take(20)));
        // An empty output folder gives Compare nothing to report, so the check above would pass;
        // this count catches that case.
        Assert.True(Directory.GetFiles(content, "*.png", SearchOption.AllDirectories).Length > 100, "the generator wrote almost nothing");
    }

    // Every file the generator wrote must stand committed, byte for byte (the committed folders
    // also hold files it does not make: the font, the promotion feed).
    private static IEnumerable<string> Compare(string generated, string committed)
    {
        foreach (var file in Directory.GetFiles(generated, "*", SearchOption.AllDirectories))
        {
            // The path below the generated folder, such as a/b.png, is looked up under the
            // committed one, so the two trees must share their layout.
            string relative = Path.GetRelativePath(generated, file);
            string there = Path.Combine(committed, relative);
            if (!File.Exists(there)) yield return $"{relative}: not committed";
            else if (!File.ReadAllBytes(there).AsSpan().SequenceEqual(File.ReadAllBytes(file))) yield return $"{relative}: differs";
        }
    }
}
