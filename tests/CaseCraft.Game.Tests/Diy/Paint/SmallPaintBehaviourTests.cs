/*
 * Checks two small painting helpers in bare test scenes: a marker that leaves copies of a mark
 * while the pointer is held, and a slider that sets the scale of a chosen object. Each scene is
 * built inside the start callback, and the test then drives it frame by frame.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Tests.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy.Paint;

public class SmallPaintBehaviourTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(30)]
    public void AMarkerHeldForNFramesLeavesNMarks(int frames)
    {
        ScratchPaint marker = null!;
        using var host = ToolScene.Start(() =>
        {
            marker = new GameObject("Marker").AddComponent<ScratchPaint>();
            marker.MaskPrefab = new GameObject("Mark");
            marker.MaskPrefab.SetActive(false);
        });

        host.Pointer.Down(new Vector2(180, 320));
        // The press frame marks nothing yet; each frame held after it marks once, the release frame too.
        Assert.Equal(0, marker.transform.childCount);
        // For 5 frames, the 4 held here plus the release frame make 5 marks. For 1 frame this
        // steps nothing and the release alone marks.
        host.Step(frames - 1);
        host.Pointer.Up();
        // Extra frames after the release show that marking has stopped.
        host.Step(3);

        Assert.Equal(frames, marker.transform.childCount);
        // The mark goes where the pointer is as a share of the screen, at the marker's depth.
        Assert.Equal(new Vector3(0.25f, 0.25f, ScratchPaint.MarkDepth), marker.transform.GetChild(0).position);
    }

    [Fact]
    public void TheSliderSizesNothingUntilAnObjectIsChosenWhichTakesItsValueAtOnce()
    {
        ScaleController sizer = null!;
        GameObject piece = null!;
        using var host = ToolScene.Start(() =>
        {
            var track = new GameObject("Slider");
            track.AddComponent<RectTransform>().sizeDelta = new Vector2(300, 40);
            var slider = track.AddComponent<Slider>();
            slider.minValue = 0.5f;
            slider.maxValue = 2f;
            sizer = track.AddComponent<ScaleController>();
            sizer.ScaleControl = slider;
            piece = new GameObject("Piece");
            // A size of 3 lies outside the slider's range of 0.5 to 2, so it cannot be mistaken
            // for a slider value.
            piece.transform.localScale = new Vector3(3f, 3f, 1f);
        });

        sizer.ScaleControl!.value = 1.5f;
        host.Step();
        Assert.Equal(new Vector3(3f, 3f, 1f), piece.transform.localScale);

        sizer.GetObjFromButton(piece);
        host.Step();
        // The value replaces the scale on all three axes instead of multiplying it: 3, 3, 1
        // becomes 1.5 throughout.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), piece.transform.localScale);
        sizer.ScaleControl.value = 0.75f;
        host.Step();
        Assert.Equal(new Vector3(0.75f, 0.75f, 0.75f), piece.transform.localScale);
    }
}
