using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Game.SceneFiles.Styles;

/// <summary>The festival style: the cleaning-and-cover mode with its own collection (see <see cref="DiyModeSceneBuilder"/>).</summary>
public sealed class IndianStyleScene : SceneDefinition
{
    public static DiyTheme Theme => DiyThemes.Festival;
    public override string Name => Theme.SceneName;
    public override void Build() => DiyModeSceneBuilder.Build(Theme);
}
