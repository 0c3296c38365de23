using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The first-run consent panel. Until the player has agreed once (stored preference
/// "IsFirstTime" = 1) it shows <see cref="dialog"/>; afterwards it goes straight on to
/// <see cref="SplashScreen"/>. Declining moves on too but stores nothing, so the panel comes back
/// at the next start.
/// </summary>
public sealed class Kiv_ConsentScript : Behaviour
{
    public const string FirstTimeKey = "IsFirstTime";

    public string PrivacyPolicyLink = string.Empty;
    public string TermConditionsLink = string.Empty;

    /// <summary>The scene loaded once the panel is done.</summary>
    public string SplashScreen = "SplashScreen";

    public GameObject? dialog;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(FirstTimeKey)) PlayerPrefs.SetInt(FirstTimeKey, 0);
        if (PlayerPrefs.GetInt(FirstTimeKey) != 0) No();
        else dialog?.SetActive(true);
    }

    public void Yes()
    {
        PlayerPrefs.SetInt(FirstTimeKey, 1);
        PlayerPrefs.Save();
        SceneManager.LoadScene(SplashScreen);
        dialog?.SetActive(false);
    }

    public void No()
    {
        dialog?.SetActive(false);
        SceneManager.LoadScene(SplashScreen);
    }

    public void openPrivacyPolicy() => Application.OpenURL(PrivacyPolicyLink);

    public void openTermPolicy() => Application.OpenURL(TermConditionsLink);
}
