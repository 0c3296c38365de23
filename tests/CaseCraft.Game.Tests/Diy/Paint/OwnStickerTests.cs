/*
 * Plays the painting scene to check that dropped picture files become sticker tiles, that unusable
 * files are refused with a notice, and that the tiles are spread over pages. Tests reach the
 * sticker step through AtStickers, and dropped files go through Drop, which waits in Settle
 * because taking a file in lasts more than one call. Picture writes the PNGs used as input, and
 * Kept reads what was stored on disk. The sticker folder lies in the host's data directory and
 * outlives a restart, so tests fill it or restart the host to see tiles loaded from it.
 */
using System.Diagnostics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class OwnStickerTests
{
    /// <summary>
    /// With null it makes a player whose ads never fill, so none can cover the scene. A player
    /// passed in is walked through the same steps again after its host restarted, and is itself
    /// returned. It comes back only once the panel has stopped being busy.
    /// </summary>
    private static PaintModePlayer AtStickers(PaintModePlayer? restarted = null)
    {
        var p = restarted ?? new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(0);
        p.ToStickers();
        Settle(p);
        return p;
    }

    private static OwnStickers Own(PaintModePlayer p) => p.Host.Get<OwnStickers>("StickerPanel");

    /// <summary>
    /// The limit is 20 seconds of real time and not a number of frames, since frames here step as
    /// fast as the loop runs. The sleep leaves the processor to other threads between frames.
    /// </summary>
    private static void Settle(PaintModePlayer p)
    {
        var clock = Stopwatch.StartNew();
        while (Own(p).Busy)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the stickers were not taken in");
            Thread.Sleep(1);
            p.Host.Step();
        }
        // One more frame lets the scene act on the finished work before the caller looks at it.
        p.Host.Step();
    }

    private static void Drop(PaintModePlayer p, string path)
    {
        p.Host.DropFiles(path);
        Settle(p);
    }

    private static string Picture(string folder, string name, int width, int height, Color colour)
    {
        var picture = new Texture2D(width, height);
        picture.Fill(colour);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, PngEncoder.Encode(picture));
        return path;
    }

    /// <summary>
    /// Read from the disk and not from the tiles, so a test can tell what was stored from what is
    /// shown.
    /// </summary>
    private static string[] Kept(PaintModePlayer p) =>
        OwnStickerFiles.List(OwnStickerFiles.PathIn(p.Host.DataDirectory)).ToArray();

    private static int Refusals(PaintModePlayer p) => p.Host.Log.Count(l => l.Text.StartsWith("Refused the dropped file", StringComparison.Ordinal));

    [Fact]
    public void ADroppedPictureBecomesATileFittedToItThatPlacesAStickerAndIsThereNextTime()
    {
        using var files = new Menus.TempData();
        Directory.CreateDirectory(files.Path);
        var path = Picture(files.Path, "my photo.png", 900, 600, Color.red);
        using var p = AtStickers();
        // Page 0 holds the scene's own stickers; the player's pages count from 1, and a drop turns
        // to the new tile's page.
        Assert.Equal(0, Own(p).Page);

        Drop(p, path);

        var tile = Assert.Single(Own(p).Tiles);
        Assert.Equal(1, Own(p).Page);
        Assert.True(tile.activeInHierarchy);
        Assert.False(p.Ui.StickerParent!.activeInHierarchy);
        var sprite = tile.GetComponent<Image>()!.sprite!;
        // The longer side is brought to 256 and the other follows in proportion: 600 × 256 / 900 =
        // 170.67, rounded to 171.
        Assert.Equal((256, 171), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(Color.red.ToRgba32(), sprite.texture.GetPixel(128, 85).ToRgba32());
        var kept = Assert.Single(Kept(p));
        Assert.Contains(p.Host.Log, l => l.Text == $"Made a sticker of {path} ({kept})");

        var before = p.Placed.Count;
        p.Host.Pointer.Down(p.At(tile));
        p.Host.Pointer.Move(p.OnCase(0.5f, 0.5f));
        p.Host.Pointer.Up();
        p.Host.Step();
        Assert.Equal(before + 1, p.Placed.Count);
        // The sticker must share the tile's very sprite, not one that merely looks equal.
        Assert.Same(sprite, p.Placed[^1].GetComponent<Image>()!.sprite);

        // A new start of the game: the sticker is on its page again.
        p.Host.Restart();
        p.Host.Start(PaintModePlayer.Scene).Step();
        AtStickers(p);
        // After the restart the panel opens on page 0 again, so one turn is needed before the
        // loaded tile is active.
        Own(p).NextPage();
        var again = Assert.Single(Own(p).Tiles);
        Assert.True(again.activeInHierarchy);
        Assert.Equal((256, 171), (again.GetComponent<Image>()!.sprite!.texture.width, again.GetComponent<Image>()!.sprite!.texture.height));
        Assert.Equal(0, Refusals(p));
    }

    /// <summary>
    /// The first value picks the file the test prepares, the second is the exact notice. The
    /// notices spell out 8 MB and 24, while the test builds its input from MaxFileBytes and
    /// MaxStickers, so a changed limit needs its text changed here too.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "big", "That file is over 8 MB." },
        { "huge", "That picture is over 4096 × 4096." },
        { "text", "Only PNG and JPEG pictures can be stickers." },
        { "gif", "Only PNG and JPEG pictures can be stickers." },
        { "cut", "Only PNG and JPEG pictures can be stickers." },
        { "folder", "Only PNG and JPEG pictures can be stickers." },
        { "full", "There is room for 24 of your own stickers." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARefusedFileSaysWhyInANoticeAndOneLogLineAndKeepsNothing(string kind, string notice)
    {
        using var files = new Menus.TempData();
        Directory.CreateDirectory(files.Path);
        var png = PngEncoder.Encode(new Texture2D(8, 8));
        string path = Path.Combine(files.Path, "dropped.png");
        switch (kind)
        {
            case "big":
                // A real PNG's header with 8 MB and a byte behind it.
                var bytes = new byte[OwnStickerFiles.MaxFileBytes + 1];
                png.CopyTo(bytes, 0);
                File.WriteAllBytes(path, bytes);
                break;
            // One pixel too wide, and only 2 high so that the file stays far below the size limit
            // and the dimensions alone decide.
            case "huge": Picture(files.Path, "dropped.png", 4097, 2, Color.blue); break;
            case "text": File.WriteAllText(path, "not a picture"); break;
            case "gif": File.WriteAllBytes(path, "GIF89a\u0001\0\u0001\0\0\0\0;"u8.ToArray()); break;
            // Half of a real PNG still begins with the right signature, so it has to be refused
            // for its missing end.
            case "cut": File.WriteAllBytes(path, png[..(png.Length / 2)]); break;
            // A folder may carry a picture's name, so the ending of the path proves nothing.
            case "folder": Directory.CreateDirectory(path); break;
        }
        using var p = AtStickers();
        if (kind == "full")
        {
            // This case waits until the player exists because the folder lies in its data
            // directory. The restart below makes the panel load the files written here.
            var folder = Directory.CreateDirectory(OwnStickerFiles.PathIn(p.Host.DataDirectory)).FullName;
            for (int i = 0; i < OwnStickerFiles.MaxStickers; i++)
                Picture(folder, OwnStickerFiles.NewFileName(DateTime.UtcNow.AddSeconds(i)), 16, 16, Color.green);
            p.Host.Restart();
            p.Host.Start(PaintModePlayer.Scene).Step();
            AtStickers(p);
            Assert.Equal(24, Own(p).Tiles.Count);
            // A picture that would be accepted otherwise, so only the full folder can be the
            // reason for refusal.
            Picture(files.Path, "dropped.png", 16, 16, Color.red);
        }
        int kept = Kept(p).Length;

        Drop(p, path);

        Assert.True(p.Host.Get("StickerNotice").activeInHierarchy);
        Assert.Equal(notice, p.Host.Get<Text>("StickerNoticeText").text);
        Assert.Equal(1, Refusals(p));
        Assert.Equal(kept, Kept(p).Length);
        Assert.Equal(kind == "full" ? 24 : 0, Own(p).Tiles.Count);
        p.Host.RunSeconds(3.1f);
        Assert.False(p.Host.Get("StickerNotice").activeInHierarchy);
    }

    [Fact]
    public void TheTabTurnsThePagesTwelveStickersAPageAndBackToTheScenesOwn()
    {
        // The player is made here and handed to AtStickers later, so that the folder is filled
        // before the panel reads it.
        using var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        var folder = Directory.CreateDirectory(OwnStickerFiles.PathIn(p.Host.DataDirectory)).FullName;
        // Thirteen is one full page of 12 and one left over; times a second apart give the files
        // different names.
        for (int i = 0; i < 13; i++) Picture(folder, OwnStickerFiles.NewFileName(new DateTime(2026, 1, 1).AddSeconds(i)), 16, 16, Color.green);
        // Not of the folder's naming: left alone.
        Picture(folder, "holiday.png", 16, 16, Color.green);
        AtStickers(p);
        var own = Own(p);
        var label = p.Host.Get("StickerPages").GetComponentInChildren<Text>()!;

        Assert.Equal(13, own.Tiles.Count);
        // The label names the page the next click leads to, not the one shown: "Mine" on page 0,
        // "Mine 2" on page 1, and "Stickers" on the last.
        Assert.Equal("Mine", label.text);
        p.Host.Click("StickerPages");
        Assert.Equal(1, own.Page);
        Assert.Equal(12, own.Tiles.Count(t => t.activeInHierarchy));
        Assert.Equal("Mine 2", label.text);
        p.Host.Click("StickerPages");
        Assert.Equal(new[] { own.Tiles[12] }, own.Tiles.Where(t => t.activeInHierarchy));
        // Tile 12 is the first of the second page, so it takes the same place as tile 0.
        Assert.Equal(own.Tiles[0].transform.localPosition, own.Tiles[12].transform.localPosition);
        Assert.Equal("Stickers", label.text);
        p.Host.Click("StickerPages");
        Assert.Equal(0, own.Page);
        Assert.True(p.Ui.StickerParent!.activeInHierarchy);
        Assert.DoesNotContain(own.Tiles, t => t.activeInHierarchy);
    }
}
