using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The cleaning-and-cover mode in the neon workshop (see <see cref="DiyModeSceneBuilder"/>).</summary>
public sealed class DiyMobileMode3Scene : SceneDefinition
{
    public static DiyTheme Theme => DiyThemes.Neon;
    public override string Name => Theme.SceneName;
    public override void Build() => DiyModeSceneBuilder.Build(Theme);
}
