namespace CaseCraft.Engine.Core;

/// <summary>Process-level services for game code: links, quitting, the data path, keep-awake.</summary>
public static class Application
{
    public static string persistentDataPath => Runtime.Current.DataPath;

    /// <summary>Opens an http, https or market: link with the system's opener; anything else is refused with a log line.</summary>
    public static bool OpenURL(string url) => Runtime.Current.Urls.Open(url);

    public static void Quit()
    {
        var rt = Runtime.Current;
        rt.Log.Info("Application quit requested");
        rt.QuitRequested = true;
    }

    public static bool isQuitRequested => Runtime.Current.QuitRequested;

    public static bool keepScreenAwake { get => Runtime.Current.KeepScreenAwake; set => Runtime.Current.KeepScreenAwake = value; }
}
