/*
 * Forwards static scene calls to the SceneLoader of the runtime current in the calling flow,
 * looked up afresh per call; without a current runtime they throw InvalidOperationException, and
 * LoadScene only queues until the frame's end.
 */
namespace CaseCraft.Engine.Core;

/// <summary>The current runtime's scene manager, for game code.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Runtime.Current.Scenes;

    public static void LoadScene(string name) => Loader.LoadScene(name);
    public static void LoadScene(int buildIndex) => Loader.LoadScene(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadSceneAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadSceneAsync(buildIndex);
    public static Scene GetActiveScene() => Loader.GetActiveScene();
    public static int sceneCountInBuildSettings => Loader.sceneCountInBuildSettings;
}
