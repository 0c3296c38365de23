using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The mode picker. A mode button calls <see cref="SelectItem"/> with its position: the loading
/// bar fills over 4 seconds, the ad manager may show an interstitial, and the decorating scene
/// of that position loads. <see cref="Menu"/> goes to the main menu the same way in 3 seconds;
/// <see cref="BackFun"/> goes back to the build's second scene through a 3-second tweened bar,
/// without an interstitial.
/// </summary>
public sealed class VidivOdir_LevelSelection : Behaviour
{
    /// <summary>The decorating scenes by the position their button passes; a value's name is the scene's name.</summary>
    public enum LoadLevel
    {
        DiyMode1 = 0,
        DiyMobileMode3 = 1,
        DiyMobileMode2 = 2,
        DiyMobileMode4 = 3,
        DiyMobileMode5 = 4,
    }

    public const float ModeLoadSeconds = 4f;
    public const float MenuLoadSeconds = 3f;
    public const float BackSeconds = 3f;

    /// <summary>Where <see cref="BackFun"/> returns to: this position of the build's scene list.</summary>
    public const int BackSceneIndex = 1;

    /// <summary>The panel with the mode buttons.</summary>
    public GameObject? uiPanel;

    /// <summary>The loading screen that holds <see cref="fillBar"/>.</summary>
    public GameObject? loadingPanel;

    public Image? fillBar;

    /// <summary>The mode buttons' animators; driven by the scene, not by the picker.</summary>
    public MRS_Manager[] modesInfo = [];

    /// <summary>Played by the mode buttons' own bindings.</summary>
    public AudioSource? selectionSFX;

    /// <summary>The cards' ticks and the title's count, shown once the save is read.</summary>
    public PickerCollection? collection;

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.RunLoadFirst();
        collection?.Refresh();
    }

    /// <summary>
    /// Loads the decorating scene of a button's position. A position outside the table, or one
    /// whose scene this build lacks, logs a line and leaves the picker as it was, so the player
    /// is never left on a bar that leads nowhere.
    /// </summary>
    public void SelectItem(int indx)
    {
        if (!Enum.IsDefined((LoadLevel)indx))
        {
            Debug.LogWarning($"Mode position {indx} is not one of the picker's modes (0 to 4); nothing loads");
            return;
        }
        var scene = ((LoadLevel)indx).ToString();
        if (!InBuild(scene))
        {
            Debug.LogWarning($"Mode {indx} ('{scene}') is not in this build yet; the picker stays open");
            return;
        }
        loadingPanel?.SetActive(true);
        StartCoroutine(Loading(scene, ModeLoadSeconds));
    }

    public void Menu() => StartCoroutine(Loading(nameof(Scenes.MyMainMenu), MenuLoadSeconds));

    public void BackFun()
    {
        loadingPanel?.SetActive(true);
        new SceneChange(BackSceneIndex) { Bar = fillBar, Seconds = BackSeconds }.TweenThenLoad();
    }

    public IEnumerator<Wait> Loading(string sceneName, float delay)
    {
        uiPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        foreach (var wait in new SceneChange(sceneName) { Bar = fillBar, Seconds = delay }.Filling()) yield return wait;
        StartCoroutine(loadwait(sceneName));
    }

    public IEnumerator<Wait> loadwait(string SceneName) => new SceneChange(SceneName) { Interstitial = true }.LoadAfterTheAdBreak();

    /// <summary>Whether the build's scene list holds a scene of that name.</summary>
    public static bool InBuild(string scene) => Runtime.Current.Scenes.BuildList.Any(d => d.Name == scene);
}
