using CaseCraft.Engine.Core;
using CaseCraft.Game.Gallery;

namespace CaseCraft.Game.State;

/// <summary>
/// The first thing every scene controller does when it starts: read the save file if no scene
/// of this process has done so yet, so the file is read exactly once whichever scene comes first.
/// The same first start clears what a killed picture save left in the gallery.
/// </summary>
public static class LoadOnce
{
    /// <summary>Sets <see cref="GameManager.Initialized"/>, then loads.</summary>
    public static void Run()
    {
        var game = GameManager.Instance;
        if (game.Initialized) return;
        game.Initialized = true;
        VidivOdir_SaveLoad.LoadProgress();
        ClearGallery();
    }

    /// <summary>Loads, then sets <see cref="GameManager.Initialized"/>: the order of the splash screen and the mode picker.</summary>
    public static void RunLoadFirst()
    {
        var game = GameManager.Instance;
        if (game.Initialized) return;
        VidivOdir_SaveLoad.LoadProgress();
        ClearGallery();
        game.Initialized = true;
    }

    private static void ClearGallery() => GalleryFolder.RemoveLeftovers(GalleryFolder.Current, Runtime.Current.Log);
}
