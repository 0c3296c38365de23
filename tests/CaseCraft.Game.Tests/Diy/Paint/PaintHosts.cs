using CaseCraft.Engine.Ads;
using CaseCraft.Game.Players;

namespace CaseCraft.Game.Tests.Diy.Paint;

/// <summary>The painting scene as the paint tests begin it.</summary>
internal static class PaintHosts
{
    /// <summary>The first colour tapped and the mask running, without ads to cover anything.</summary>
    public static PaintModePlayer Painting()
    {
        var p = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
        p.WaitForGrid();
        p.TapColor(0);
        p.Host.Step(3);
        return p;
    }
}
