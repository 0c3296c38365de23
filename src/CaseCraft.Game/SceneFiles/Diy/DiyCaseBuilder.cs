using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The case and what lies on it, bottom to top, as the cleaning-and-cover scenes hold it.</summary>
public sealed record DiyCaseParts(GameObject MobileCover, Image WaterDust, Image Dust, Image Water, Image Glue, Image Cover, ParticleEmitter StartParticles);

/// <summary>
/// The case ("MobileCover", with its shine) on its shadow, and its layers: the foam left by the
/// dirt ("WaterDust"), the dirt ("Dust"), the water film ("Water"), the glue ("Glue", filling from
/// the bottom) and the chosen design ("Cover", hidden until one is chosen). The tools' layers
/// carry a grid of solid boxes that together cover an area a little inside the case's outline:
/// the drag rules count entries, and every cell a tool comes into is an entry of its layer, so
/// scrubbing to and fro on the case works it as well as swiping on and off it does. Soap bubbles
/// ("StartParticles") rise from the case until it is rinsed.
/// </summary>
public static class DiyCaseBuilder
{
    public static readonly Vector2 CaseSize = new(320, 620);

    /// <summary>The area the layers' cells cover, in the case's own pixels.</summary>
    public static readonly Vector2 LayerBox = new(270, 540);

    /// <summary>
    /// Columns and rows of a layer's cells: 54 × 60 of the case's pixels, about 50 × 55 on screen,
    /// a little larger than a tool's tip. A stroke of 100–180 px crosses two or three of them, so
    /// scrubbing at a gentle pace (two or three strokes a second) ends a step of 17 entries in
    /// about two seconds, whatever the length or direction of the strokes. Odd numbers put a
    /// cell's middle, not an edge, at the middle of the case, where most scrubbing happens.
    /// </summary>
    public const int CellColumns = 5, CellRows = 9;

    /// <summary>The chosen design shows faintly until the roller has pressed it on.</summary>
    public const float CoverStartAlpha = 0.25f;

    public static DiyCaseParts Build(Transform parent, DiyTheme theme, Vector2 at, float scale)
    {
        var holder = Ui.Group(parent, "CaseHolder", at, CaseSize);
        holder.transform.localScale = new Vector3(scale, scale, 1f);
        Ui.Picture(holder.transform, "CaseOutline", DiyContent.CaseOutline, Vector2.Zero, CaseSize);
        var body = Ui.Picture(holder.transform, "MobileCover", theme.CaseSprite, Vector2.Zero, CaseSize);
        Shine(body.gameObject, 0.5f);

        var foam = Layer(body.transform, "WaterDust", DiyContent.CaseFoam, 1f, withBox: false);
        var dust = Layer(body.transform, DragNames.Dust, DiyContent.CaseDust, 1f);
        var water = Layer(body.transform, DragNames.Water, DiyContent.CaseWater, 0f);
        var glue = Layer(body.transform, DragNames.Glue, DiyContent.CaseGlue, 1f);
        glue.type = ImageType.Filled;
        glue.fillMethod = FillMethod.Vertical;
        glue.fillOrigin = 0;
        glue.fillAmount = 0f;
        var cover = Layer(body.transform, DragNames.Cover, DiyContent.Cover(theme.CoverPrefix, 0), CoverStartAlpha);
        Shine(cover.gameObject, 0.7f);
        // A chosen design settles onto the case each time it is (re)shown.
        var settle = new ScaleTrack("");
        settle.Key(0, new Vector3(1.06f, 1.06f, 1), KeyInterpolation.Smooth).Key(0.25f, Vector3.One);
        cover.gameObject.AddComponent<Animator>().AddClip(new AnimationClip("Settle", 0.25f).Add(settle), asDefault: true);
        cover.gameObject.SetActive(false);

        var bubbles = new DiyParticles(DiyContent.ParticleBubble)
        {
            Rate = 5, Radius = 120, Cone = 25, SpeedMin = 30, SpeedMax = 70, LifeMin = 1.6f, LifeMax = 2.6f,
            SizeMin = 18, SizeMax = 36, SizeEnd = 1.2f, StartColor = theme.FoamTint, EndColor = theme.FoamTint.WithAlpha(0f),
        }.Build(holder.transform, "StartParticles", new Vector2(0, -60), playOnAwake: true, seed: 3);
        return new DiyCaseParts(body.gameObject, foam, dust, water, glue, cover, bubbles);
    }

    private static Image Layer(Transform body, string name, string sprite, float alpha, bool withBox = true)
    {
        var image = Ui.Picture(body, name, sprite, Vector2.Zero, CaseSize);
        image.color = Color.white.WithAlpha(alpha);
        if (withBox) AddCells(image.gameObject);
        return image;
    }

    /// <summary>The layer's cells, <see cref="CellColumns"/> × <see cref="CellRows"/> solid boxes edge to edge over <see cref="LayerBox"/>.</summary>
    public static void AddCells(GameObject layer)
    {
        var cell = LayerBox / new Vector2(CellColumns, CellRows);
        var corner = -LayerBox / 2 + cell / 2;
        for (int row = 0; row < CellRows; row++)
        {
            for (int column = 0; column < CellColumns; column++)
            {
                var box = layer.AddComponent<BoxCollider2D>();
                box.size = cell;
                box.offset = corner + cell * new Vector2(column, row);
            }
        }
    }

    /// <summary>The end-of-mode sweep; off until the controller switches it on.</summary>
    private static void Shine(GameObject target, float strength)
    {
        var shine = target.AddComponent<ShinyEffect>();
        shine.isOn = false;
        shine.color = new Color(1f, 1f, 1f, strength);
        shine.speed = 0.9f;
        shine.bandWidth = 0.3f;
        shine.loopDelay = 0.7f;
    }
}
