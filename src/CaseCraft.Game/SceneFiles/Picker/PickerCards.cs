using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Picker;

/// <summary>
/// The picker's five mode cards, two to a row and the fifth centred below. Each card shows the
/// case of its scene on that scene's backdrop, and a title; a scene this build lacks shows the
/// bare case outline. Each
/// card slides in from its side when the picker opens and then breathes, with a random pause
/// between breaths, through its own <see cref="MRS_Manager"/>.
/// </summary>
public static class PickerCards
{
    public static readonly Vector2 CardSize = new(300, 290);

    /// <summary>
    /// Title, case and backdrop sprites of each position's scene, in the order of
    /// <see cref="VidivOdir_LevelSelection.LoadLevel"/>, and its grid: colours (a painting scene)
    /// or covers, and how many.
    /// </summary>
    public static readonly (string Title, string CaseSprite, string Backdrop, bool Colours, int Items)[] Modes =
    [
        ("Pastel Clean", DiyThemes.Pastel.CaseSprite, DiyThemes.Pastel.Background, false, DiyThemes.Pastel.CoverCount),
        ("Neon Glow", DiyThemes.Neon.CaseSprite, DiyThemes.Neon.Background, false, DiyThemes.Neon.CoverCount),
        ("Sweet Shop", PaintThemes.SweetShop.CaseSprite, PaintThemes.SweetShop.Background, true, PaintThemes.SweetShop.ColorCount),
        ("Garden Fresh", DiyThemes.Garden.CaseSprite, DiyThemes.Garden.Background, false, DiyThemes.Garden.CoverCount),
        ("Ocean Night", PaintThemes.OceanNight.CaseSprite, PaintThemes.OceanNight.Background, true, PaintThemes.OceanNight.ColorCount),
    ];

    public const string MissingCase = "case_outline";

    /// <summary>A backdrop as a card shows it: a quarter-size copy of the scene's (the full picture is 3.5 MB decoded).</summary>
    public static string CardBackdrop(string backdrop) => backdrop + "_card";

    /// <summary>
    /// The five cards; a card whose scene is in the build has a tick "Finished_N" (hidden) at its
    /// corner and its grid counted in <paramref name="collection"/>.
    /// </summary>
    public static MRS_Manager[] Build(Transform panel, VidivOdir_LevelSelection picker, PickerCollection collection)
    {
        var animators = new MRS_Manager[Modes.Length];
        var counted = new List<PickerCollection.Card>();
        for (int i = 0; i < Modes.Length; i++)
        {
            int position = i;
            var at = Place(i);
            var scene = ((VidivOdir_LevelSelection.LoadLevel)i).ToString();
            var card = Ui.Panel(panel, $"Mode_{i}", at, CardSize, SpriteNames.PanelSmall);
            bool built = VidivOdir_LevelSelection.InBuild(scene);
            if (built) Ui.Picture(card.transform, "Backdrop", CardBackdrop(Modes[i].Backdrop), new Vector2(0, 30), new Vector2(240, 204)).preserveAspect = true;
            var picture = Ui.Picture(card.transform, "Picture", built ? Modes[i].CaseSprite : MissingCase, new Vector2(0, 26), new Vector2(90, 174));
            picture.preserveAspect = true;
            if (!built) Ui.Text(card.transform, "ComingSoon", "Coming soon", new Vector2(0, 30), new Vector2(100, 120), 26, Engine.Rendering.Color.white);
            var title = Ui.Text(card.transform, "Title", Modes[i].Title, new Vector2(0, -110), new Vector2(280, 46), 32);
            title.wrap = false;
            var button = Ui.MakeButton(card);
            button.onClick.AddListener(() => PlaySelection(picker));
            button.onClick.AddListener(() => picker.SelectItem(position));
            if (built) counted.Add(Counted(card.transform, i, scene));
            animators[i] = Animate(card.gameObject, at, i);
        }
        collection.cards = [.. counted];
        return animators;
    }

    private static PickerCollection.Card Counted(Transform card, int i, string scene)
    {
        var tick = Ui.Picture(card, $"Finished_{i}", SpriteNames.Check, new Vector2(118, 112), new Vector2(60, 60));
        tick.gameObject.SetActive(false);
        var locked = Modes[i].Colours ? PaintThemes.VideoLocked : DiyThemes.VideoLocked;
        return new PickerCollection.Card
        {
            scene = scene,
            colours = Modes[i].Colours,
            sceneLocks = [.. Enumerable.Range(0, Modes[i].Items).Select(locked.Contains)],
            finishedMark = tick.gameObject,
        };
    }

    /// <summary>The cards two by two, the fifth centred under them.</summary>
    private static readonly CellLayout CardGrid = new(2, CardSize) { Spacing = new Vector2(30, 20), CentreLastRow = true };

    private static Vector2 Place(int i) => CardGrid.CellAt(i, Modes.Length, new Vector2(0, -90));

    private static MRS_Manager Animate(GameObject card, Vector2 at, int i)
    {
        var offScreen = new Vector3(at.X + (at.X <= 0 ? -Ui.Width : Ui.Width), at.Y, 0);
        MenuMotion.SlideIn(card, offScreen, new Vector3(at, 0), delay: 0.08f * i);
        return MenuMotion.Breathe(card, size: 1.04f, pause: 2f, randomPause: true);
    }

    private static void PlaySelection(VidivOdir_LevelSelection picker)
    {
        if (SaveData.Instance.isSound) picker.selectionSFX?.Play();
    }
}
