using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// The gallery viewer's "Save to Pictures" ("GalleryExport"): copies the viewed picture into the
/// user's pictures folder (<see cref="PicturesFolder"/>) off the main thread, then says where it
/// went and offers "Open folder", which shows that folder in the system's file manager. The note
/// and the button go again whenever the viewer opens.
/// </summary>
public sealed class PictureExport : Behaviour
{
    public GalleryPanel? gallery;
    public Button? exportButton;

    /// <summary>Where the last copy went, or why there is none.</summary>
    public Text? note;

    public GameObject? openFolderButton;

    /// <summary>Where copies go instead of the user's pictures folder (tests); null for the user's.</summary>
    public string? folder;

    public string failedText = "Could not save the picture";

    private Task<string>? _copying;

    /// <summary>The last copy's path, once written.</summary>
    public string? LastExported { get; private set; }

    /// <summary>The copy in progress, if any.</summary>
    public Task<string>? Copying => _copying;

    protected override void OnEnable()
    {
        LastExported = null;
        ShowNote(null);
        openFolderButton?.SetActive(false);
        if (exportButton != null) exportButton.interactable = true;
    }

    public void Export()
    {
        if (_copying is { IsCompleted: false } || gallery?.ViewingPath is not { } picture) return;
        string? problem = null;
        string? target = folder ?? PicturesFolder.Current(out problem);
        if (target == null)
        {
            Debug.LogWarning($"Could not export {Path.GetFileName(picture)}: {problem}");
            ShowNote(failedText);
            return;
        }
        if (exportButton != null) exportButton.interactable = false;
        var log = Runtime.Current.Log;
        _copying = Task.Run(() =>
        {
            try
            {
                var path = GalleryExport.Copy(picture, target);
                log.Info($"Exported {Path.GetFileName(picture)} to {path}");
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not export {Path.GetFileName(picture)} to {target}: {e.Message}");
                throw;
            }
        });
        Runtime.Current.Work.Add(_copying, "an exported picture");
        StartCoroutine(WhenCopied(_copying));
    }

    /// <summary>Shows the last copy's folder in the system's file manager ("Open folder").</summary>
    public void OpenFolder()
    {
        if (LastExported == null || Path.GetDirectoryName(LastExported) is not { } shown) return;
        Runtime.Current.Urls.OpenFolder(shown);
    }

    private IEnumerator<Wait> WhenCopied(Task<string> copying)
    {
        yield return Wait.Until(copying);
        if (exportButton != null) exportButton.interactable = true;
        if (!copying.IsCompletedSuccessfully)
        {
            ShowNote(failedText);
            yield break;
        }
        LastExported = copying.Result;
        ShowNote($"Saved in {ForPeople(Path.GetDirectoryName(LastExported)!)}\nas {Path.GetFileName(LastExported)}");
        openFolderButton?.SetActive(true);
    }

    /// <summary>The folder as people write it: the home folder as "~".</summary>
    public static string ForPeople(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows() || home.Length < 2) return path;
        home = Path.TrimEndingDirectorySeparator(home);
        return path == home ? "~" : path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    private void ShowNote(string? text)
    {
        if (note == null) return;
        note.text = text ?? string.Empty;
        note.gameObject.SetActive(text != null);
    }
}
