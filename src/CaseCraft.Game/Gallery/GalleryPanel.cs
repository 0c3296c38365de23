using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// The main menu's gallery: every saved case, newest first, in a grid that scrolls. Only the
/// rows in view (and one either side) have objects; they are reused as the grid scrolls, and
/// each one's thumbnail is decoded off the main thread when it first comes into view. The folder
/// is listed off the main thread too (a gallery of thousands of files takes a while), and the
/// grid fills in a frame after the list is ready. A tap on a picture shows it large (decoded off
/// the main thread, shrunk to the viewer's size, and let go when the viewer closes); a file that
/// is no picture shows as broken. Each place has a delete button that asks first.
/// </summary>
public sealed class GalleryPanel : Behaviour
{
    public int columns = 3;

    /// <summary>Distance between the centres of neighbouring places (reference pixels).</summary>
    public Vector2 pitch = new(210, 320);

    /// <summary>The thumbnails' largest size in pixels.</summary>
    public Vector2 thumbnailSize = new(130, 252);

    public Color waitingTint = new(0.93f, 0.9f, 0.96f, 1f);

    /// <summary>The tint of a place whose file is no picture.</summary>
    public Color brokenTint = new(0.85f, 0.82f, 0.84f, 1f);

    /// <summary>The viewer's picture at most, in pixels: enough for the viewer on a large screen.</summary>
    public Vector2 viewerPixels = new(960, 1860);

    public Gallery_UI ui = new();

    private List<string> _pictures = new();
    private ThumbnailLoader? _thumbnails;
    private string? _folder;
    private int _firstRow = -1;
    private string? _askingFor;
    private string? _viewing;
    private Texture2D? _viewed;
    private Task<List<string>>? _listing;

    /// <summary>The saved pictures' file names, newest first, as the grid shows them.</summary>
    public IReadOnlyList<string> Pictures => _pictures;

    public ThumbnailLoader? Thumbnails => _thumbnails;

    /// <summary>True while the folder is being listed; the grid shows the new list a frame after it is ready.</summary>
    public bool Listing => _listing != null;

    public void Open()
    {
        ui.panel?.SetActive(true);
        Refresh();
        if (ui.content != null) ui.content.anchoredPosition = Vector2.Zero;
        ui.scroll?.Clamp();
        Rebind(force: true);
    }

    public void Close()
    {
        CancelDelete();
        CloseViewer();
        ui.panel?.SetActive(false);
    }

    /// <summary>A tap on the picture of place <paramref name="cell"/>: shows it large, its thumbnail until the full picture is read.</summary>
    public void View(int cell)
    {
        if (cell < 0 || cell >= ui.cells.Length || ui.cells[cell].Shown is not { } name || _folder == null) return;
        if (_thumbnails?.IsBroken(name) == true) return;
        ReleaseViewed();
        _viewing = name;
        if (ui.viewerPicture != null) ui.viewerPicture.sprite = ui.cells[cell].picture?.sprite;
        ui.viewer?.SetActive(true);
        var path = Path.Combine(_folder, name);
        int w = (int)viewerPixels.X, h = (int)viewerPixels.Y;
        StartCoroutine(ShowFull(name, Task.Run(() => ThumbnailLoader.Read(path) is { } full ? ThumbnailLoader.Shrink(full, w, h) : null)));
    }

    public void CloseViewer()
    {
        _viewing = null;
        ReleaseViewed();
        ui.viewer?.SetActive(false);
    }

    // A large picture held after its view closed would pile up with every picture looked at.
    private void ReleaseViewed()
    {
        if (_viewed == null) return;
        if (ui.viewerPicture?.sprite?.texture == _viewed) ui.viewerPicture.sprite = null;
        _viewed.Discard();
        _viewed = null;
    }

    /// <summary>The picture the viewer shows, or null while it is closed.</summary>
    public string? Viewing => _viewing;

    /// <summary>The file of the picture the viewer shows, or null while it is closed.</summary>
    public string? ViewingPath => _viewing == null || _folder == null ? null : Path.Combine(_folder, _viewing);

    private IEnumerator<Wait> ShowFull(string name, Task<Texture2D?> reading)
    {
        yield return Wait.Until(reading);
        if (!reading.IsCompletedSuccessfully || reading.Result is not { } full) yield break;
        if (_viewing != name || ui.viewerPicture == null)
        {
            full.Discard();
            yield break;
        }
        _viewed = full;
        ui.viewerPicture.sprite = Sprite.Create(full, name);
    }

    /// <summary>The delete button of place <paramref name="cell"/>: asks before anything goes.</summary>
    public void AskDelete(int cell)
    {
        if (cell < 0 || cell >= ui.cells.Length || ui.cells[cell].Shown is not { } name) return;
        _askingFor = name;
        if (ui.deletePreview != null) ui.deletePreview.sprite = ui.cells[cell].picture?.sprite;
        ui.deleteDialog?.SetActive(true);
    }

    public void ConfirmDelete()
    {
        var name = _askingFor;
        CancelDelete();
        if (name == null || _folder == null) return;
        var outcome = GalleryFolder.Delete(_folder, name);
        switch (outcome)
        {
            case GalleryFolder.Deletion.Deleted: Debug.Log($"Deleted {name} from the gallery"); break;
            case GalleryFolder.Deletion.AlreadyGone: Debug.Log($"{name} was already gone from the gallery"); break;
            default: Debug.LogWarning($"Could not delete {name} from the gallery"); break;
        }
        if (outcome == GalleryFolder.Deletion.Failed) return;
        _thumbnails?.Forget(name);
        _pictures.Remove(name);
        ShowCount();
        Rebind(force: true);
    }

    public void CancelDelete()
    {
        _askingFor = null;
        ui.deleteDialog?.SetActive(false);
    }

    protected override void Update()
    {
        if (ui.panel == null || !ui.panel.activeInHierarchy) return;
        if (_listing is { IsCompleted: true } listed)
        {
            _listing = null;
            _pictures = listed.IsCompletedSuccessfully ? listed.Result : new List<string>();
            ShowCount();
            Rebind(force: true);
        }
        bool ended = _thumbnails?.TakeFinished() > 0;
        Rebind(force: ended);
    }

    private void Refresh()
    {
        var folder = GalleryFolder.Current;
        if (_folder != folder || _thumbnails == null)
        {
            _folder = folder;
            _thumbnails = new ThumbnailLoader(folder, (int)thumbnailSize.X, (int)thumbnailSize.Y);
        }
        _listing = Task.Run(() => GalleryFolder.List(folder));
        // Until the list comes the grid is empty and says nothing; an empty note would be a lie.
        _pictures = new List<string>();
        ShowCount();
        ui.emptyNote?.SetActive(false);
        if (ui.countText != null) ui.countText.text = string.Empty;
    }

    private void ShowCount()
    {
        int rows = (_pictures.Count + columns - 1) / columns;
        if (ui.content != null) ui.content.sizeDelta = new Vector2(ui.content.sizeDelta.X, rows * pitch.Y);
        ui.scroll?.Clamp();
        ui.emptyNote?.SetActive(_pictures.Count == 0);
        if (ui.countText != null)
            ui.countText.text = _pictures.Count == 1 ? "1 picture" : $"{_pictures.Count} pictures";
    }

    /// <summary>Puts the pictures of the rows in view into the places; only when the first row in view moved, unless forced.</summary>
    private void Rebind(bool force)
    {
        if (ui.content == null || _thumbnails == null) return;
        float scrolled = ui.content.anchoredPosition.Y;
        int firstRow = Math.Max(0, (int)MathF.Floor(scrolled / pitch.Y) - 1);
        if (!force && firstRow == _firstRow) return;
        _firstRow = firstRow;
        var shown = new List<string>(ui.cells.Length);
        for (int k = 0; k < ui.cells.Length; k++)
        {
            var cell = ui.cells[k];
            int row = firstRow + k / columns, column = k % columns;
            int index = row * columns + column;
            bool used = index < _pictures.Count;
            cell.root?.SetActive(used);
            cell.Shown = used ? _pictures[index] : null;
            if (!used || cell.root == null) continue;
            cell.root.transform.localPosition = new Vector3((column - (columns - 1) / 2f) * pitch.X, -(row + 0.5f) * pitch.Y, 0);
            shown.Add(_pictures[index]);
            var sprite = _thumbnails.Get(_pictures[index]);
            bool broken = sprite == null && _thumbnails.IsBroken(_pictures[index]);
            cell.broken?.SetActive(broken);
            if (cell.picture == null) continue;
            cell.picture.sprite = sprite;
            cell.picture.color = sprite != null ? Color.white : broken ? brokenTint : waitingTint;
        }
        _thumbnails.WantOnly(shown);
    }
}
