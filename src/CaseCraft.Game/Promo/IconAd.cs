using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Promo;

/// <summary>
/// One icon button of the promotion feed: shows game <see cref="iconIndex"/> of <see cref="GamesInfo"/>
/// when it has both a link and an icon, and opens the link when tapped. It decides only when
/// enabled, so an icon that arrives later shows the next time its panel opens.
/// </summary>
public sealed class IconAd : Behaviour
{
    /// <summary>The icon's whole object, active only while it has something to show.</summary>
    public GameObject? adIcon;

    public Image? iconImage;

    /// <summary>The game's name under its icon, shown with it.</summary>
    public Text? nameText;

    /// <summary>The tap target, interactable only while the icon shows.</summary>
    public Button? iconBtn;

    /// <summary>Which game of the feed this button shows.</summary>
    public int iconIndex;

    private string appLink = string.Empty;

    protected override void OnEnable()
    {
        HandleIcon(false);
        if (iconIndex >= 0 && iconIndex < GamesInfo.Instance.gamesData.Count) ManageIconAd();
    }

    public void OpenLink() => Application.OpenURL(appLink);

    private void ManageIconAd()
    {
        var entry = GamesInfo.Instance.gamesData[iconIndex];
        if (entry != null && !string.IsNullOrEmpty(entry.appLink) && entry.appIcon != null)
        {
            appLink = entry.appLink;
            if (iconImage != null) iconImage.sprite = entry.appIcon;
            if (nameText != null) nameText.text = Spaced(entry.appName ?? string.Empty);
            HandleIcon(true);
        }
        else HandleIcon(false);
    }

    private void HandleIcon(bool isTrue)
    {
        if (iconBtn != null) iconBtn.interactable = isTrue;
        if (iconImage != null) iconImage.enabled = isTrue;
        adIcon?.SetActive(isTrue);
        nameText?.gameObject.SetActive(isTrue);
    }

    // The feed names a game as one word, its icon's file name ("BubbleBakery"); a player reads "Bubble Bakery".
    private static string Spaced(string appName)
    {
        var text = new System.Text.StringBuilder(appName.Length + 4);
        for (int i = 0; i < appName.Length; i++)
        {
            if (i > 0 && char.IsUpper(appName[i]) && char.IsLower(appName[i - 1])) text.Append(' ');
            text.Append(appName[i]);
        }
        return text.ToString();
    }
}
