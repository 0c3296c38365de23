using CaseCraft.Engine.Core;
using CaseCraft.Engine.Demo;
using CaseCraft.Game.SceneFiles;

namespace CaseCraft.Desktop.Hosting;

/// <summary>The scenes this executable is built with: the game's build list, then the engine's demo scene.</summary>
internal static class DesktopBuild
{
    public static IReadOnlyList<SceneDefinition> Scenes() => [.. GameBuild.Scenes, new DemoScene()];
}
