/*
 * Builds the unlock effect as one group under the canvas: sparkles, a badge with its label, and a
 * sound. Build hands them to the UnlockCelebration component on the group's root, then hides that
 * root and returns the component. The images are made with Ui.Picture, so presses pass through
 * them.
 */
using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>"UnlockCelebration": the "Unlocked!" badge ("UnlockedBadge", text "UnlockedText") with its sparkles, hidden until played.</summary>
public static class UnlockCelebrationBuilder
{
    public const string Name = "UnlockCelebration";
    public const string Label = "Unlocked!";
    private const int SparkleCount = 8;

    public static UnlockCelebration Build(Transform canvas)
    {
        // Children take their places from this centre and bring their own sizes, so the small rect
        // does not limit the 300 by 100 badge.
        var root = Ui.Group(canvas, Name, Ui.ScreenCentre, new Vector2(10, 10));
        var celebration = root.gameObject.AddComponent<UnlockCelebration>();
        var sparkles = new Graphic[SparkleCount];
        for (int i = 0; i < SparkleCount; i++)
        {
            var s = Ui.Picture(root.transform, $"UnlockSparkle_{i}", "sparkle", Vector2.Zero, new Vector2(70, 70));
            // Even indexes are yellow and odd ones pink, which gives four of each among the eight.
            s.color = Color.FromHex(i % 2 == 0 ? "#FFE27A" : "#FFB3D1");
            sparkles[i] = s;
        }
        var badge = Ui.Picture(root.transform, "UnlockedBadge", SpriteNames.ButtonGreen, Vector2.Zero, new Vector2(300, 100));
        var label = Ui.Text(badge.transform, "UnlockedText", Label, new Vector2(0, 4), new Vector2(280, 70), 48, Palette.ButtonLabel);
        label.wrap = false;
        celebration.badge = badge;
        celebration.label = label;
        celebration.sparkles = sparkles;
        var sound = new GameObject("UnlockSfx", root.transform).AddComponent<AudioSource>();
        sound.clip = Content.Clip("celebration");
        sound.volume = 0.8f;
        celebration.sound = DiySounds.FollowSoundSetting(sound);
        // Hiding the root hides the badge and sparkles together, as they are all its children.
        root.gameObject.SetActive(false);
        return celebration;
    }
}
