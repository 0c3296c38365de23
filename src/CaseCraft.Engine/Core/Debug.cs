namespace CaseCraft.Engine.Core;

/// <summary>The game's debug log: lines go to the current runtime's log.</summary>
public static class Debug
{
    public static void Log(string text) => Runtime.Current.Log.Info(text);
    public static void LogWarning(string text) => Runtime.Current.Log.Warning(text);
    public static void LogError(string text) => Runtime.Current.Log.Error(text);
}
