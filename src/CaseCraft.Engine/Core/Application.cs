namespace CaseCraft.Engine.Core;

/// <summary>Process-level services for game code: quitting, the data path, keep-awake (links: <c>OpenURL</c>, from the URL opener).</summary>
public static class Application
{
    public static string persistentDataPath => Runtime.Current.DataPath;

    public static void Quit()
    {
        var rt = Runtime.Current;
        rt.Log.Info("Application quit requested");
        rt.QuitRequested = true;
    }

    public static bool isQuitRequested => Runtime.Current.QuitRequested;

    public static bool keepScreenAwake { get => Runtime.Current.KeepScreenAwake; set => Runtime.Current.KeepScreenAwake = value; }
}
