using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Links;

/// <summary>The URL opener's part of a runtime, and the game's way to open a link.</summary>
public static class LinksRuntime
{
    extension(Runtime rt)
    {
        /// <summary>Opens links and folders with the system's opener.</summary>
        public UrlOpener Urls => rt.Subsystems.Get<UrlOpener>();
    }

    extension(Application)
    {
        /// <summary>Opens an http, https or market: link with the system's opener; anything else is refused with a log line.</summary>
        public static bool OpenURL(string url) => Runtime.Current.Urls.Open(url);
    }

    /// <summary><paramref name="launcher"/> starts the system opener (program, arguments); null means the real one.</summary>
    internal static void Join(Runtime rt, Func<string, IReadOnlyList<string>, bool>? launcher)
    {
        var opener = launcher == null ? new UrlOpener(rt.Log) : new UrlOpener(rt.Log, launcher);
        rt.Subsystems.Add(() => opener);
    }
}
