using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

public sealed partial class Kiv_GameController
{
    /// <summary>The ad label of this scene, followed by the level number.</summary>
    public const string AdLabel = "Game Play - Level : ";

    /// <summary>
    /// Pauses: the countdown skips its ticks, the game and its sounds stand still, the pause panel
    /// shows. Pausing again while paused changes nothing; a settled level does not pause.
    /// </summary>
    public void PauseGame()
    {
        if (timerPaused || _settled || _leaving) return;
        timerPaused = true;
        ShowAds(SequenceID);
        Time.timeScale = 0f;
        AudioListener.pause = true;
        gameplay_UI.pausePanel?.SetActive(true);
    }

    /// <summary>Resumes a paused level; without a pause it changes nothing.</summary>
    public void ResumeGame()
    {
        if (!timerPaused) return;
        Time.timeScale = 1f;
        AudioListener.pause = false;
        gameplay_UI.pausePanel?.SetActive(false);
        timerPaused = false;
    }

    public void RetryLevel()
    {
        if (!Leave()) return;
        StartCoroutine(LoadScene(SceneManager.GetActiveScene().name));
        LogEvents.Instance.Event(AnalyticsScene, "gameplay_to_replay_level", "completed");
    }

    public void NextLevel()
    {
        if (!Leave()) return;
        var game = GameManager.Instance;
        if (game.selectedLevel < gameplay_Level_Props.Length - 1) game.selectedLevel += 1;
        StartCoroutine(LoadScene(NextScene.ToString()));
        LogEvents.Instance.Event(AnalyticsScene, "gameplay_to_next_level", "completed");
    }

    public void MainMenu()
    {
        if (!Leave()) return;
        StartCoroutine(LoadScene(PreviousScene.ToString()));
        LogEvents.Instance.Event(AnalyticsScene, "gameplay_to_main_menu", "completed");
    }

    // One scene change at a time: a second button pressed while the first one loads is ignored.
    private bool Leave()
    {
        if (_leaving) return false;
        _leaving = true;
        gameplay_UI.loadingPanel?.SetActive(true);
        return true;
    }

    private void ShowAds(int id) => Kiv_AdsManager.ShowInterstitial(id, AdLabel + LevelNumber);

    private IEnumerator<Wait> LoadScene(string levelName)
    {
        gameplay_UI.pausePanel?.SetActive(false);
        gameplay_UI.levelCompletePanel?.SetActive(false);
        gameplay_UI.levelFailPanel?.SetActive(false);
        gameplay_UI.gameCompletePanel?.SetActive(false);
        yield return Wait.ForSecondsRealtime(1f);
        var showing = new SceneChange(levelName) { Bar = gameplay_UI.loadingBarFill }.LoadShowingProgress(gameplay_UI.loadProgressText);
        while (showing.MoveNext()) yield return showing.Current;
    }
}
