using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The splash screen: loads the saved progress (once per process), fills its bar over
/// <see cref="SplashProperties.waitTime"/> seconds of game time, then loads the next scene.
/// </summary>
public sealed class VidivOdir_SplashScreen : Behaviour
{
    public SplashProperties splashProps = new();

    protected override void Start()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.RunLoadFirst();
        StartCoroutine(LoadNextScene());
        Application.keepScreenAwake = true;
        Input.multiTouchEnabled = false;
    }

    private IEnumerator<Wait> LoadNextScene()
    {
        var bar = splashProps.fillBar;
        if (bar != null) bar.fillAmount = 0f;
        // Without a bar the routine keeps the same count itself.
        float fill = 0f;
        while (fill < 1f)
        {
            fill = Math.Min(1f, fill + Time.deltaTime / splashProps.waitTime);
            if (bar != null) bar.fillAmount = fill;
            yield return Wait.ForFrame;
        }
        SceneManager.LoadScene(splashProps.nextScene.ToString());
    }
}
