using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using static CaseCraft.Game.Diy.Paint.OwnStickerFiles;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The sticker step's own stickers. A PNG or JPEG file dropped onto the window while the step is
/// shown becomes a sticker tile of its own, kept (<see cref="OwnStickerFiles"/>) so it is there
/// next time; the kept ones come back when the scene starts. They live on pages of their own in
/// the tray, which <see cref="NextPage"/> ("StickerPages") turns: the scene's stickers, then the
/// player's, twelve a page. A file that is refused puts up a short notice and one log line.
/// Files are read and decoded off the main thread.
/// </summary>
public sealed class OwnStickers : Behaviour
{
    /// <summary>An inactive sticker tile that each own sticker is a copy of.</summary>
    public GameObject? tileTemplate;

    /// <summary>The scene's own tiles (the first page).</summary>
    public GameObject? scenePage;

    /// <summary>Holds the player's tiles, placed on their pages.</summary>
    public GameObject? ownPage;

    /// <summary>The places of a page's tiles, in the tray.</summary>
    public Vector2[] places = [];

    /// <summary>Shown on the player's first page while it has no sticker.</summary>
    public GameObject? emptyNote;

    public GameObject? notice;
    public Text? noticeText;
    public float noticeSeconds = 3f;

    public Text? pageLabel;

    private readonly List<GameObject> _tiles = new();
    private readonly Queue<string> _waiting = new();
    private Task<List<(string Path, Texture2D Picture)>>? _loading;
    private Task<(string Dropped, string? Kept, Texture2D? Picture, Refusal Refusal, string Reason)>? _adding;
    private float _noticeLeft;
    private int _page;

    /// <summary>The player's tiles, oldest first.</summary>
    public IReadOnlyList<GameObject> Tiles => _tiles;

    /// <summary>The page the tray shows: 0 the scene's stickers, then the player's.</summary>
    public int Page => _page;

    /// <summary>True while kept stickers are being read or a dropped file is being taken in.</summary>
    public bool Busy => _loading != null || _adding != null || _waiting.Count > 0;

    private int PageSize => Math.Max(1, places.Length);

    private int OwnPages => Math.Max(1, (_tiles.Count + PageSize - 1) / PageSize);

    protected override void Awake()
    {
        var folder = PathIn(Runtime.Current.DataPath);
        _loading = Task.Run(() => List(folder).Take(MaxStickers).Select(p => (p, Read(p))).Where(k => k.Item2 != null).Select(k => (k.p, k.Item2!)).ToList());
        ShowPage(0);
        notice?.SetActive(false);
    }

    /// <summary>The next page of the tray, back to the scene's stickers after the last of the player's (bound to "StickerPages").</summary>
    public void NextPage() => ShowPage((_page + 1) % (OwnPages + 1));

    protected override void Update()
    {
        if (_loading is { IsCompleted: true } loading)
        {
            _loading = null;
            if (loading.IsCompletedSuccessfully)
                foreach (var (_, picture) in loading.Result) AddTile(picture);
            ShowPage(_page);
        }
        foreach (var path in Runtime.Current.Drops.Dropped) _waiting.Enqueue(path);
        if (_adding is { IsCompleted: true } adding)
        {
            _adding = null;
            Took(adding);
        }
        if (_adding == null && _loading == null && _waiting.TryDequeue(out var next)) Take(next);
        if (_noticeLeft > 0 && (_noticeLeft -= Time.unscaledDeltaTime) <= 0) notice?.SetActive(false);
    }

    private void Take(string path)
    {
        if (_tiles.Count >= MaxStickers)
        {
            Refuse(path, Refusal.Full, $"there are {MaxStickers} stickers of the player's already");
            return;
        }
        var folder = PathIn(Runtime.Current.DataPath);
        _adding = Task.Run(() =>
        {
            var picture = Prepare(path, out var refusal, out var reason);
            if (picture == null) return (path, (string?)null, (Texture2D?)null, refusal, reason);
            try
            {
                return (path, Keep(folder, picture, DateTime.UtcNow), picture, Refusal.None, string.Empty);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Shown for this scene only: it could not be kept for next time.
                return (path, null, picture, Refusal.None, e.Message);
            }
        });
    }

    private void Took(Task<(string Dropped, string? Kept, Texture2D? Picture, Refusal Refusal, string Reason)> adding)
    {
        if (!adding.IsCompletedSuccessfully)
        {
            Refuse("a dropped file", Refusal.NotAPicture, adding.Exception?.GetBaseException().Message ?? "it could not be read");
            return;
        }
        var (dropped, kept, picture, refusal, reason) = adding.Result;
        if (picture == null)
        {
            Refuse(dropped, refusal, reason);
            return;
        }
        if (kept != null) Debug.Log($"Made a sticker of {dropped} ({kept})");
        else Debug.LogWarning($"Made a sticker of {dropped} for now; it could not be kept: {reason}");
        AddTile(picture);
        ShowPage(1 + (_tiles.Count - 1) / PageSize);
    }

    private void Refuse(string path, Refusal refusal, string reason)
    {
        Debug.LogWarning($"Refused the dropped file {path}: {reason}");
        if (noticeText != null)
            noticeText.text = refusal switch
            {
                Refusal.TooManyBytes => "That file is over 8 MB.",
                Refusal.TooLarge => "That picture is over 4096 × 4096.",
                Refusal.Full => $"There is room for {MaxStickers} of your own stickers.",
                _ => "Only PNG and JPEG pictures can be stickers.",
            };
        notice?.SetActive(true);
        _noticeLeft = noticeSeconds;
    }

    private void AddTile(Texture2D picture)
    {
        if (tileTemplate == null || ownPage == null || _tiles.Count >= MaxStickers) return;
        var tile = Instantiate(tileTemplate, ownPage.transform);
        tile.name = PaintNames.Sticker;
        var image = tile.GetComponent<Image>();
        if (image != null) image.sprite = Sprite.Create(picture, picture.name);
        if (places.Length > 0) tile.transform.localPosition = new Vector3(places[_tiles.Count % PageSize], 0);
        _tiles.Add(tile);
    }

    private void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, OwnPages);
        scenePage?.SetActive(_page == 0);
        ownPage?.SetActive(_page > 0);
        for (int i = 0; i < _tiles.Count; i++) _tiles[i].SetActive(_page == 1 + i / PageSize);
        emptyNote?.SetActive(_page == 1 && _tiles.Count == 0);
        if (pageLabel != null) pageLabel.text = _page < OwnPages ? (_page == 0 ? "Mine" : $"Mine {_page + 1}") : "Stickers";
    }
}
