using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Storage;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// Saves a picture of the finished case to the gallery (bound to the final panel's
/// "SaveToGallery" button): the case alone, cut out of the frame at its art's own resolution,
/// without the passing shine. The frame is drawn on the main thread; encoding and writing
/// happen on a worker, and the file appears whole or not at all.
/// </summary>
public sealed class CaseSnapshot : Behaviour
{
    /// <summary>The case; its rectangle is the picture.</summary>
    public GameObject? target;

    /// <summary>Pixels of the picture per reference pixel of the case's own size (1: the art's resolution).</summary>
    public float pixelsPerUnit = 1f;

    /// <summary>Room around the case's rectangle, in its own pixels, for what hangs off it (a keychain).</summary>
    public float margin;

    public Button? button;
    public Text? label;
    public string savingText = "Saving...";
    public string savedText = "Saved!";
    public string failedText = "Not saved";

    /// <summary>Where the last picture went, once it is written.</summary>
    public string? LastSavedPath { get; private set; }

    /// <summary>The write in progress, if any.</summary>
    public Task<string>? Saving { get; private set; }

    public void SaveToGallery()
    {
        if (Saving is { IsCompleted: false } || target == null) return;
        var rect = target.GetComponent<RectTransform>();
        if (rect == null) return;
        int width = Math.Max(1, (int)MathF.Round((rect.sizeDelta.X + 2 * margin) * pixelsPerUnit));
        int height = Math.Max(1, (int)MathF.Round((rect.sizeDelta.Y + 2 * margin) * pixelsPerUnit));
        Show(savingText, interactable: false);
        var folder = GalleryFolder.Current;
        var name = GalleryFolder.NewFileName(DateTime.UtcNow);
        Runtime.Current.Captures.Request(target, width, height, picture => Write(picture, folder, name), include: d => d is not ShinyEffect, margin: margin);
    }

    private void Write(Texture2D? picture, string folder, string name)
    {
        if (picture == null)
        {
            Debug.LogWarning("The case could not be captured for the gallery");
            Show(failedText, interactable: true);
            return;
        }
        var log = Runtime.Current.Log;
        // Logged by the writer itself: a picture still being written when the game ends is
        // finished (the runtime's work under way) after the last frame has run.
        Saving = Task.Run(() =>
        {
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, name);
                AtomicFile.WriteAllBytes(path, PngEncoder.Encode(picture));
                log.Info($"Saved the case to {path}");
                return path;
            }
            catch (Exception e)
            {
                log.Warning($"Could not save the case to the gallery: {e.Message}");
                throw;
            }
        });
        Runtime.Current.Work.Add(Saving, "a gallery picture");
        StartCoroutine(WhenWritten(Saving));
    }

    private IEnumerator<Wait> WhenWritten(Task<string> saving)
    {
        yield return Wait.Until(saving);
        if (saving.IsCompletedSuccessfully)
        {
            LastSavedPath = saving.Result;
            Show(savedText, interactable: false);
        }
        else
        {
            Show(failedText, interactable: true);
        }
    }

    private void Show(string text, bool interactable)
    {
        if (label != null) label.text = text;
        if (button != null) button.interactable = interactable;
    }
}
