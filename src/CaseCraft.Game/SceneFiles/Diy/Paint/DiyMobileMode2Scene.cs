using CaseCraft.Engine.Core;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

/// <summary>The painting-and-sticker mode in the sweet shop (see <see cref="PaintSceneBuilder"/>).</summary>
public sealed class DiyMobileMode2Scene : SceneDefinition
{
    public static PaintTheme Theme => PaintThemes.SweetShop;
    public override string Name => Theme.SceneName;
    public override void Build() => PaintSceneBuilder.Build(Theme);
}
