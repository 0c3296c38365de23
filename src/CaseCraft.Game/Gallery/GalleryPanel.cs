using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Gallery;

/// <summary>
/// The main menu's gallery: every saved case, newest first, in a grid that scrolls. Only the
/// rows in view (and one either side) have objects; they are reused as the grid scrolls, and
/// each one's thumbnail is decoded off the main thread when it first comes into view. A tap on
/// a picture shows it at full size (decoded off the main thread too); each picture has a delete
/// button that asks first.
/// </summary>
public sealed class GalleryPanel : Behaviour
{
    public int columns = 3;

    /// <summary>Distance between the centres of neighbouring places (reference pixels).</summary>
    public Vector2 pitch = new(210, 320);

    /// <summary>The thumbnails' largest size in pixels.</summary>
    public Vector2 thumbnailSize = new(130, 252);

    public Color waitingTint = new(0.93f, 0.9f, 0.96f, 1f);

    public Gallery_UI ui = new();

    private List<string> _pictures = new();
    private ThumbnailLoader? _thumbnails;
    private string? _folder;
    private int _firstRow = -1;
    private string? _askingFor;
    private string? _viewing;

    /// <summary>The saved pictures' file names, newest first, as the grid shows them.</summary>
    public IReadOnlyList<string> Pictures => _pictures;

    public ThumbnailLoader? Thumbnails => _thumbnails;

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
        _viewing = name;
        if (ui.viewerPicture != null) ui.viewerPicture.sprite = ui.cells[cell].picture?.sprite;
        ui.viewer?.SetActive(true);
        var path = Path.Combine(_folder, name);
        StartCoroutine(ShowFull(name, Task.Run(() => ThumbnailLoader.Read(path))));
    }

    public void CloseViewer()
    {
        _viewing = null;
        ui.viewer?.SetActive(false);
    }

    /// <summary>The picture the viewer shows, or null while it is closed.</summary>
    public string? Viewing => _viewing;

    private IEnumerator<Wait> ShowFull(string name, Task<Texture2D?> reading)
    {
        yield return Wait.Until(reading);
        if (_viewing == name && reading.IsCompletedSuccessfully && reading.Result is { } full && ui.viewerPicture != null)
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
        if (GalleryFolder.Delete(_folder, name)) Debug.Log($"Deleted {name} from the gallery");
        else Debug.LogWarning($"Could not delete {name} from the gallery");
        _thumbnails?.Forget(name);
        Refresh();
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
        _pictures = GalleryFolder.List(folder);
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
            if (cell.picture == null) continue;
            cell.picture.sprite = sprite;
            cell.picture.color = sprite == null ? waitingTint : Color.white;
        }
        _thumbnails.WantOnly(shown);
    }
}
