/*
 * Checks how the content folder is found: by walking up from a start folder, inside an app bundle,
 * or from an explicit override. Both searches run on a temporary directory tree with null as the
 * override, so that only the walk decides.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Storage;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Content;

public class ContentRootTests
{
    [Fact]
    public void Locate_WalksUpToTheFirstContentFolderWithGameFiles()
    {
        using var temp = new TempDirectory();
        Directory.CreateDirectory(temp["game/content/sprites"]);
        // Nearer to the start than game/content but empty, so the walk has to pass it by.
        Directory.CreateDirectory(temp["game/bin/content"]);
        Directory.CreateDirectory(temp["game/bin/Debug/net10.0"]);

        Assert.Equal(temp["game/content"], ContentRoot.Locate(null, temp["game/bin/Debug/net10.0"]));

        // Resources makes the nearer folder count, so the same call now stops one level earlier,
        // at game/bin.
        Directory.CreateDirectory(temp["game/bin/content/Resources"]);
        Assert.Equal(temp["game/bin/content"], ContentRoot.Locate(null, temp["game/bin/Debug/net10.0"]));
    }

    [Fact]
    public void Locate_FindsAnAppBundlesContentInItsResources()
    {
        using var temp = new TempDirectory();
        Directory.CreateDirectory(temp["CaseCraft.app/Contents/MacOS"]);
        Directory.CreateDirectory(temp["CaseCraft.app/Contents/Resources/content/sprites"]);

        Assert.Equal(temp["CaseCraft.app/Contents/Resources/content"], ContentRoot.Locate(null, temp["CaseCraft.app/Contents/MacOS"]));
    }

    [Fact]
    public void Locate_UsesTheOverrideAsAnAbsolutePath()
    {
        Assert.Equal(Path.GetFullPath("my/content"), ContentRoot.Locate("my/content", "/nowhere"));
    }
}
