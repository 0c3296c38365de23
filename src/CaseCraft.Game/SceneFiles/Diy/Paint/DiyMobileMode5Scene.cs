using CaseCraft.Engine.Core;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The painting-and-sticker mode in the ocean night (see <see cref="PaintSceneBuilder"/>).</summary>
public sealed class DiyMobileMode5Scene : SceneDefinition
{
    public static PaintTheme Theme => PaintThemes.OceanNight;
    public override string Name => Theme.SceneName;
    public override void Build() => PaintSceneBuilder.Build(Theme);
}
