/*
 * Types out the level's instruction and runs the countdown that can fail the level. Start splits
 * the level's seconds into totalMinutes and totalSeconds and calls SetTime before TimeManager
 * runs; each tick then takes off one second and calls SetTime again to borrow and redraw. At zero,
 * a level with failOnTimeUp goes to LevelFailed.
 */
using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

public sealed partial class Kiv_GameController
{
    /// <summary>Seconds of real time between two letters of the instruction.</summary>
    public const float LetterDelay = 0.01f;

    /// <summary>
    /// StartPlaying checks this so that a second call does not start another countdown.
    /// </summary>
    private bool _timerRunning;

    /// <summary>Seconds left on the countdown.</summary>
    public int SecondsLeft => totalMinutes * 60 + totalSeconds;

    private IEnumerator<Wait> ShowStartInstruction()
    {
        // Game time stands still until StartPlaying sets the scale back to 1, so the letters must
        // wait in real time.
        Time.timeScale = 0f;
        gameplay_UI.instructionPanel?.SetActive(true);
        var text = gameplay_UI.startInstruction;
        if (text != null) text.text = string.Empty;
        foreach (char letter in CurrentLevel?.levelInstruction ?? string.Empty)
        {
            if (text != null) text.text += letter;
            yield return Wait.ForSecondsRealtime(LetterDelay);
        }
    }

    private void SetTime()
    {
        // Borrowing here keeps totalSeconds above 0 while minutes remain, so TimeManager can test
        // totalSeconds alone for time up. 1 min 0 s is stored as 0 and 60, still shown as "01 :
        // 00", and the next tick gives 59.
        if (totalSeconds == 0 && totalMinutes > 0)
        {
            totalMinutes -= 1;
            totalSeconds = 60;
        }
        int minutes = totalSeconds == 60 ? totalMinutes + 1 : totalMinutes;
        int seconds = totalSeconds == 60 ? 0 : totalSeconds;
        _Minutes = Part(minutes);
        _Seconds = Part(seconds);
        levelTime = _Minutes + _Colon + _Seconds;
        if (gameplay_UI.levelTime != null) gameplay_UI.levelTime.text = levelTime;
    }

    private string Part(int value) => value < 10 ? _Zero + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    // Ticks in real time, so the count goes on while the time scale is 0, and skips its ticks
    // while paused. It stops for good once the level is settled.
    private IEnumerator<Wait> TimeManager()
    {
        _timerRunning = true;
        var game = GameManager.Instance;
        while (totalMinutes > 0 || totalSeconds >= 1)
        {
            if (game.showStats)
            {
                if (totalMinutes > 0) { _timerRunning = false; yield break; }
                break;
            }
            yield return Wait.ForSecondsRealtime(1f);
            if (_settled) { _timerRunning = false; yield break; }
            if (timerPaused) continue;
            soundProps.countDownSFX?.Play();
            totalSeconds -= 1;
            SetTime();
        }
        _timerRunning = false;
        if (totalSeconds <= 0 && CurrentLevel is { failOnTimeUp: true } && !_settled)
        {
            game.showStats = true;
            LevelFailed();
        }
    }
}
