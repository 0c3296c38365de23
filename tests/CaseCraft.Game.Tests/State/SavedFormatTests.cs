/*
 * Copies a stored golden file into a temporary directory, loads it, saves it again and compares
 * the bytes. The saved game goes through a started host and VidivOdir_SaveLoad, the preferences
 * straight through StoredPreferences with a log of their own. Both tests also require that the
 * load and save log no complaint.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests.State;

/// <summary>
/// A saved game and a preferences file as an earlier release wrote them (every kind of member,
/// escapes, a non-finite float), loaded and written back: the bytes do not change.
/// </summary>
public class SavedFormatTests
{
    private static byte[] Golden(string name) => File.ReadAllBytes(SmokeScripts.Path("State", "Golden", name));

    [Fact]
    public void ASavedGameLoadsAndSavesBackByteForByte()
    {
        byte[] golden = Golden(VidivOdir_SaveLoad.FileName);
        var data = Directory.CreateTempSubdirectory("casecraft-format-");
        try
        {
            File.WriteAllBytes(Path.Combine(data.FullName, VidivOdir_SaveLoad.FileName), golden);
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its directory.
            using var host = StateHosts.Started(data.FullName);

            Assert.Equal(123456, SaveData.Instance.Coins);
            SaveData.Instance.MarkChanged();
            // Saves at once and returns whether it worked, so no Step is needed before the file is
            // read.
            Assert.True(VidivOdir_SaveLoad.SaveProgress());

            Assert.Empty(host.WarningsAndErrors());
            Assert.Equal(golden, File.ReadAllBytes(host.SaveFile()));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void StoredPreferencesLoadAndSaveBackByteForByte()
    {
        byte[] golden = Golden(StoredPreferences.FileName);
        var data = Directory.CreateTempSubdirectory("casecraft-format-");
        try
        {
            string file = Path.Combine(data.FullName, StoredPreferences.FileName);
            File.WriteAllBytes(file, golden);
            var log = new LogSink(echoToStderr: false);
            var prefs = new StoredPreferences(file, log);

            // NaN is not equal to itself under ==, hence the call to IsNaN.
            Assert.True(float.IsNaN(prefs.GetFloat("broken")));
            prefs.Save();

            Assert.Empty(log.Lines);
            Assert.Equal(golden, File.ReadAllBytes(file));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
