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

    private IEnumerator<Wait> LoadNextScene() =>
        new SceneChange(splashProps.nextScene) { Bar = splashProps.fillBar, Seconds = splashProps.waitTime }.Run();
}
