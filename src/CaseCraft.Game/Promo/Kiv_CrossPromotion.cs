using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Promo;

/// <summary>
/// The developer promotion panel: reads the packaged list of <see cref="Developr"/> once per
/// process, then shows one game after another (the first 1 s after it starts, then every
/// <see cref="RepeatRate"/> seconds of game time) as a banner or a frame; a tap opens the store
/// page of the game shown last. An empty list hides the panel. Each game's icon is decoded when
/// the game is first shown, so a long list costs no decoding up front.
/// </summary>
public sealed class Kiv_CrossPromotion : Behaviour
{
    public const float FirstShowDelay = 1f;

    public bool EnabePromotion;
    public Developers Developr = Developers.Vellum;
    public Promo PromoType = Promo.Banner;
    public float RepeatRate = 5f;
    public GameObject? PromotionPanel;
    public GameObject? BannerPanel;
    public GameObject? FramePanel;
    public Image? Icon_banner;
    public Image? Icon_frame;
    public Text? Name_banner;

    private string? DeveloperFile;
    private string promoLink = string.Empty;
    private string promoName = string.Empty;
    private int index;

    private static PromoGamesList List => PromoGamesList.Instance;

    protected override void Start()
    {
        if (!List.Initialized) GetGames();
        if (EnabePromotion && List.PromoGames.Count > 0)
        {
            InvokeRepeating(nameof(RepeatPromo), FirstShowDelay, RepeatRate);
            PromotionPanel?.SetActive(true);
            bool frame = PromoType == Promo.Frame;
            FramePanel?.SetActive(frame);
            BannerPanel?.SetActive(!frame);
        }
        else PromotionPanel?.SetActive(false);
    }

    /// <summary>Opens the store page of the game shown last; nothing before the first game is shown.</summary>
    public void OpenPromoGame()
    {
        if (promoLink.Length > 0) Application.OpenURL(promoLink);
    }

    private void GetGames()
    {
        var runtime = Runtime.Current;
        string source = "CrossPromotion/Developers/" + Developr;
        DeveloperFile = runtime.Resources.LoadText(source);
        foreach (var entry in DeveloperListReader.Read(DeveloperFile, source, runtime.Log))
            List.PromoGames.Add(new Games(entry.Name, null, entry.BundleId, entry.AppId));
        List.Developer = Developr;
        List.Initialized = true;
    }

    private void RepeatPromo()
    {
        var games = List.PromoGames;
        if (games.Count == 0) return;
        if (index >= games.Count) index = 0;
        var game = games[index];
        List.LoadIcon(game);
        promoName = game.Name;
        if (PromoType == Promo.Banner)
        {
            if (Icon_banner != null) Icon_banner.sprite = game.Icon;
            if (Name_banner != null) Name_banner.text = promoName;
        }
        else if (Icon_frame != null) Icon_frame.sprite = game.Icon;
        promoLink = PromoAddresses.StorePage(GameSettings.Instance.AppStoreHost, game.BundleID);
        index = (index + 1) % games.Count;
    }
}
