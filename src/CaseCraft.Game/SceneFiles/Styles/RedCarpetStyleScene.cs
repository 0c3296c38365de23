using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy.Paint;

namespace CaseCraft.Game.SceneFiles.Styles;

/// <summary>The red-carpet style: the painting-and-sticker mode with its own collection (see <see cref="PaintSceneBuilder"/>).</summary>
public sealed class RedCarpetStyleScene : SceneDefinition
{
    public static PaintTheme Theme => PaintThemes.RedCarpet;
    public override string Name => Theme.SceneName;
    public override void Build() => PaintSceneBuilder.Build(Theme);
}
