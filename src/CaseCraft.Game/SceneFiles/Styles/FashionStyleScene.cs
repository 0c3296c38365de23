using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy.Paint;

namespace CaseCraft.Game.SceneFiles.Styles;

/// <summary>The runway style: the painting-and-sticker mode with its own collection (see <see cref="PaintSceneBuilder"/>).</summary>
public sealed class FashionStyleScene : SceneDefinition
{
    public static PaintTheme Theme => PaintThemes.Runway;
    public override string Name => Theme.SceneName;
    public override void Build() => PaintSceneBuilder.Build(Theme);
}
