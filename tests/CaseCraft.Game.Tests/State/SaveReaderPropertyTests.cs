/*
 * Builds random records from small generators, from `Text` through `Player` to `Records`, and
 * serializes them into `ValidFiles`; the second test damages such files or uses noise instead.
 * Each test starts one host and then overwrites the same save file and calls `LoadProgress` for
 * each case. The file and `SaveData.Instance` are shared between cases, so sampling must stay on
 * one thread.
 */
using System.Text.Json;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.State;
using CaseCraft.Testing;
using CsCheck;
using Xunit.Abstractions;

namespace CaseCraft.Game.Tests.State;

/// <summary>
/// The saved game's reader against generated files: valid ones load whole and stay as they are;
/// anything else loads what it can or is moved aside, but never throws and is never lost.
/// </summary>
public class SaveReaderPropertyTests(ITestOutputHelper output)
{
    /// <summary>
    /// The number of generated files per test.
    /// </summary>
    private const long Cases = 2000;

    // Any UTF-16 units, lone surrogates included: what a text field or a hand edit can produce.
    private static readonly Gen<string> Text = Gen.Char.Array[0, 10].Select(c => new string(c));

    /// <summary>
    /// `playerDamage` is not generated and stays at its default.
    /// </summary>
    private static readonly Gen<PlayerProps> Player =
        Gen.Select(Text, Gen.Int, Gen.Int, Gen.Bool, (name, health, range, locked) =>
            new PlayerProps { playerName = name, playerHealth = health, playerRange = range, isLocked = locked });

    /// <summary>
    /// The fields come in two groups that are joined at the end. The array of exactly four flags
    /// fills the four settings, and the stamp is arbitrary text, so these files seldom carry a
    /// matching one.
    /// </summary>
    internal static readonly Gen<SaveData> Records = Gen.Select(
        Gen.Select(Gen.Int, Gen.Int, Gen.Int, Text, Gen.Bool, Gen.Bool.Array[4, 4]),
        Gen.Select(Gen.Int, Player.List[0, 6], Gen.Bool.List[0, 24], Gen.Bool.List[0, 24], Text),
        (a, b) => new SaveData
        {
            LevelsUnlocked = a.Item1, EventsUnlocked = a.Item2, SelectedAvatar = a.Item3, ProfileName = a.Item4,
            ProfileCreated = a.Item5, isSound = a.Item6[0], isMusic = a.Item6[1], isVibration = a.Item6[2], isRightControls = a.Item6[3],
            Coins = b.Item1, Players = b.Item2, DiyMobileMode1 = new DiyMobileMode1 { MobileCover = b.Item3 },
            DiyMobileMode2 = new DiyMobileMode2 { MobileCover = b.Item4 }, hashOfSaveData = b.Item5,
        });

    private static readonly Gen<byte[]> ValidFiles = Records.Select(PublicFieldJson.SerializeToUtf8Bytes);

    [Fact]
    public void AValidFileLoadsWholeAndStaysAsItIs()
    {
        using var host = StateHosts.Started();
        int linesBefore = host.WarningsAndErrors().Length;

        ValidFiles.Sample(file =>
        {
            File.WriteAllBytes(host.SaveFile(), file);

            VidivOdir_SaveLoad.LoadProgress();

            Assert.Equal(file, File.ReadAllBytes(host.SaveFile()));
            // The record is carried over from case to case, so a member that failed to load would
            // still hold the previous file's value and change these bytes.
            Assert.Equal(file, PublicFieldJson.SerializeToUtf8Bytes(SaveData.Instance));
        }, iter: Cases, threads: 1, writeLine: output.WriteLine);

        Assert.Equal(linesBefore, host.WarningsAndErrors().Length);
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.unreadable-*"));
    }

    [Fact]
    public void AnyOtherFileLoadsWithoutAThrowAndIsKeptInPlaceOrAside()
    {
        using var host = StateHosts.Started();

        // The weights give about three damaged files for each one of pure noise.
        Gen.Frequency((3, Corruptions.Of(ValidFiles)), (1, Corruptions.Noise)).Sample(file =>
        {
            // Copies from earlier cases are removed first, so that the single file expected below
            // belongs to this case.
            foreach (var old in Directory.GetFiles(host.DataDirectory, "*.unreadable-*")) File.Delete(old);
            File.WriteAllBytes(host.SaveFile(), file);

            VidivOdir_SaveLoad.LoadProgress();

            var aside = Directory.GetFiles(host.DataDirectory, "SavedGame.json.unreadable-*");
            // Either the file is still in place or exactly one copy was moved aside, and in both
            // cases its bytes must be unchanged.
            byte[] kept = File.Exists(host.SaveFile()) ? File.ReadAllBytes(host.SaveFile()) : File.ReadAllBytes(Assert.Single(aside));
            Assert.Equal(file, kept);
            // Whatever was loaded, the record can be written and read back.
            using var saved = JsonDocument.Parse(PublicFieldJson.SerializeToUtf8Bytes(SaveData.Instance));
            Assert.Equal(SaveData.Instance.Coins, saved.RootElement.GetProperty("Coins").GetInt32());
        }, iter: Cases, threads: 1, writeLine: output.WriteLine);

        Assert.Empty(host.Runtime.Exceptions);
    }
}
