using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>
/// The ring behind a step's icon that shows how far its rubbing has got: a golden disc a little
/// larger than the icon, filled clockwise from the top, hidden until its step's behaviour shows
/// it. Build it before the icon, so the icon covers its middle.
/// </summary>
public static class DiyProgressRing
{
    public const float Rim = 9f;

    public static Image Build(Transform parent, string name, Vector2 at, float iconSize)
    {
        var ring = Ui.Picture(parent, name, SpriteNames.Circle, at, new Vector2(iconSize + 2 * Rim, iconSize + 2 * Rim));
        ring.color = Color.FromHex("#FFC94A");
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0f;
        ring.enabled = false;
        return ring;
    }
}
