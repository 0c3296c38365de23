using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Content;

/// <summary>Content's part of a runtime: the content folder, its sprites and sounds by name, and its packaged resources.</summary>
public static class ContentRuntime
{
    extension(Runtime rt)
    {
        /// <summary>Sprites and sounds by name.</summary>
        public ContentCatalog Content => rt.Subsystems.Get<ContentCatalog>();

        /// <summary>The files under the content folder's Resources.</summary>
        public PackagedResources Resources => rt.Subsystems.Get<PackagedResources>();
    }

    /// <summary>
    /// Finds the content folder at once, so that a missing one is said as the game starts;
    /// <paramref name="imageCache"/> is shared with other runtimes of the process (null: decode here);
    /// without <paramref name="decodePictures"/> the sprites are blank (see <see cref="ContentCatalog.DecodePictures"/>).
    /// </summary>
    internal static void Join(Runtime rt, string? contentDirectory, DecodedImageCache? imageCache, bool decodePictures = true)
    {
        var path = ContentRoot.Locate(contentDirectory);
        if (path == null) rt.Log.Warning("No content folder found; sprites, sounds and packaged resources are missing");
        var resources = new PackagedResources(Path.Combine(path ?? ".", "Resources"), rt.Log);
        rt.Subsystems.Add(() => resources);
        rt.Subsystems.Add(() => new ContentCatalog(path, rt.Log, imageCache, rt.Scenes) { DecodePictures = decodePictures });
    }
}
