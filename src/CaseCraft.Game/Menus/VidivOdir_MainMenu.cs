using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The main menu: Play fills a loading bar over <see cref="loadTime"/> seconds and loads
/// <see cref="NextScene"/>; the other operations open the build's links, quit, or rewrite the
/// save file. All of them are bound to buttons by the scene.
/// </summary>
public sealed class VidivOdir_MainMenu : Behaviour
{
    /// <summary>The avatars the profile panel offers; scene content.</summary>
    public Sprite[] playerAvatars = [];

    public Settings_Props settingsProps = new();
    public MainMenu_UI menu_UI = new();
    public Scenes NextScene;
    public float loadTime = 4f;

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.Run();
        Input.multiTouchEnabled = false;
    }

    public void PlayBtn() => StartCoroutine(LoadScene(NextScene));

    /// <summary>The style selection, through the same loading bar as Play.</summary>
    public void StylesBtn() => StartCoroutine(LoadScene(Scenes.ModeSelection));

    /// <summary>The challenge's player selection, through the same loading bar as Play.</summary>
    public void ChallengeBtn() => StartCoroutine(LoadScene(Scenes.MyPlayerSelection));

    public void RateUs() => Application.OpenURL(GameSettings.Instance.StorePageUrl);

    public void MoreFunBtn() => Application.OpenURL(GameSettings.Instance.DeveloperPageUrl);

    public void PrivacyPolicy() => Application.OpenURL(GameSettings.Instance.PrivacyPolicyUrl);

    public void Exit() => Application.Quit();

    /// <summary>
    /// Deletes the save file and loads again; with the file gone the load writes the record held
    /// in memory, so the progress itself stays as it is.
    /// </summary>
    public void ResetSaveData()
    {
        VidivOdir_SaveLoad.DeleteProgress();
        VidivOdir_SaveLoad.LoadProgress();
    }

    private IEnumerator<Wait> LoadScene(Scenes target)
    {
        menu_UI.uiPanel?.SetActive(false);
        menu_UI.loadingPanel?.SetActive(true);
        return new SceneChange(target) { Bar = menu_UI.fillBar, Seconds = loadTime }.Run();
    }
}
