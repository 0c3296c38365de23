/*
 * Checks how PicturesFolder.ForUnix finds the pictures folder from HOME, XDG_CONFIG_HOME and the
 * text of user-dirs.dirs. The environment and the file reader are passed in as functions, so
 * Resolve can feed fixed values, check which path was asked for and return the folder. A usable
 * entry gives its own path plus CaseCraft, an unusable one falls back to Pictures under the home
 * folder, and without an absolute home the result is null with a problem text.
 */
using CaseCraft.Game.Gallery;

namespace CaseCraft.Game.Tests.Gallery;

public class PicturesFolderTests
{
    private const string Home = "/home/ana";

    private static string? Resolve(string? userDirs, string? home = Home, string? configHome = null)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = configHome };
        // The reader notes the path it was asked for: /home/ana/.config/user-dirs.dirs unless
        // configHome replaces the .config part. Without an absolute home the path is not checked.
        string? asked = null;
        var folder = PicturesFolder.ForUnix(k => environment.GetValueOrDefault(k), path => { asked = path; return userDirs; }, out _);
        if (home != null && home.StartsWith('/'))
            Assert.Equal(Path.Combine(configHome ?? Home + "/.config", "user-dirs.dirs"), asked);
        return folder;
    }

    /// <summary>
    /// Of two entries the last one wins, and .. is resolved. An unquoted or relative value, or text
    /// after the closing quote, discards the entry as a whole.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ana/Bilder/CaseCraft")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"$HOME/My Pictures\"  \n", "/home/ana/My Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/photos\"", "/srv/photos/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/say \\\"cheese\\\"\"", "/home/ana/say \"cheese\"/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/a\"\nXDG_PICTURES_DIR=\"$HOME/b\"", "/home/ana/b/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/x/../Fotos\"", "/home/ana/Fotos/CaseCraft")]
    // The home folder itself means the folder is turned off.
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "/home/ana/Pictures/CaseCraft")]
    // Nothing but $HOME is expanded, and nothing is run.
    [InlineData("XDG_PICTURES_DIR=\"$(touch /tmp/owned)\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"`touch /tmp/owned`\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$USER/Pictures\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOMEWORK/Pictures\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"/a/$HOME\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=$HOME/Unquoted", "/home/ana/Pictures/CaseCraft")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/a\"; rm -rf ~ \"", "/home/ana/Pictures/CaseCraft")]
    public void TheFolderComesFromTheUserDirsFileOnlyWhenItIsAPlainPath(string? userDirs, string expected) =>
        Assert.Equal(expected, Resolve(userDirs));

    /// <summary>
    /// Only the file's place changes, which Resolve checks; $HOME inside the entry still means
    /// /home/ana.
    /// </summary>
    [Fact]
    public void XdgConfigHomeHoldsTheUserDirsFile() =>
        Assert.Equal("/home/ana/Fotos/CaseCraft", Resolve("XDG_PICTURES_DIR=\"$HOME/Fotos\"", configHome: "/etc/ana-config"));

    /// <summary>
    /// Calls ForUnix directly because Resolve drops the problem text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    public void WithoutAnAbsoluteHomeThereIsNoFolder(string? home)
    {
        Assert.Null(PicturesFolder.ForUnix(k => k == "HOME" ? home : null, _ => null, out string? problem));
        Assert.Contains("HOME", problem);
    }
}
