using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;
using CsCheck;
using Xunit.Abstractions;

namespace CaseCraft.Engine.Tests.Storage;

/// <summary>
/// The stored preferences' reader against generated files: valid ones load whole and are written
/// back byte for byte; anything else never throws and is kept in place or moved aside intact.
/// </summary>
public class PreferencesReaderPropertyTests(ITestOutputHelper output)
{
    private static readonly Gen<string> Text = Gen.Char.Array[0, 8].Select(c => new string(c));

    private static readonly Gen<object> Values = Gen.OneOf<object>(
        Gen.Int.Select(i => (object)i), Gen.Float.Select(f => (object)f), Text.Select(s => (object)s));

    private static readonly Gen<(string Key, object Value)[]> Entries = Gen.Select(Text, Values).Array[0, 6];

    /// <summary>The file a store writes for the entries (a later entry of a key replaces an earlier one).</summary>
    private static byte[] Written((string Key, object Value)[] entries)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in entries) values[StoredJson.WellFormed(key)] = value is string s ? StoredJson.WellFormed(s) : value;
        return StoredPreferences.Encode(values);
    }

    private static readonly Gen<byte[]> ValidFiles = Entries.Select(Written);

    [Fact]
    public void AValidFileLoadsWholeAndIsWrittenBackTheSame()
    {
        using var temp = new TempDirectory();
        var log = new LogSink(echoToStderr: false);

        ValidFiles.Sample(file =>
        {
            File.WriteAllBytes(temp["prefs.json"], file);

            var store = new StoredPreferences(temp["prefs.json"], log);
            Assert.Equal(file, File.ReadAllBytes(temp["prefs.json"]));
            store.Save();
            Assert.Equal(file, File.ReadAllBytes(temp["prefs.json"]));
        }, iter: 500, threads: 1, writeLine: output.WriteLine);

        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AnyOtherFileNeverThrowsAndIsKeptInPlaceOrAside()
    {
        using var temp = new TempDirectory();
        var log = new LogSink(echoToStderr: false);

        Gen.Frequency((3, Corruptions.Of(ValidFiles)), (1, Corruptions.Noise)).Sample(file =>
        {
            foreach (var name in temp.Names()) File.Delete(temp[name]);
            File.WriteAllBytes(temp["prefs.json"], file);

            _ = new StoredPreferences(temp["prefs.json"], log);

            string kept = File.Exists(temp["prefs.json"]) ? "prefs.json" : Assert.Single(temp.Names());
            Assert.Equal(file, File.ReadAllBytes(temp[kept]));
        }, iter: 2000, threads: 1, writeLine: output.WriteLine);
    }
}
