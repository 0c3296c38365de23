/*
 * Presses, moves and releases a Drag tool through the host's pointer and checks what holding it
 * changes: position, drawing order, pulse, animation, markers, tilt and sound. Tools, layers and
 * the controller are built inside ToolScene.Start, and captured variables carry them out to the
 * test. Pointer effects are mostly read straight after the call, while contacts and animations are
 * given some frames first. Two tests also hide and show the parent table, which disables and
 * enables the tool, and the last one switches the scene's colliders directly.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Tests.Diy;

public class DragHoldingTests
{
    /// <summary>
    /// A spot clear of both the resting place and the layer, so that moving here also ends a
    /// contact.
    /// </summary>
    private static readonly Vector2 Away = new(560, 420);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheToolFollowsThePointerWithItsGrabOffsetAndSpringsBackOnRelease(bool onCanvas)
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() =>
        {
            clean = ToolScene.Tool(Clean);
            clean.isCanvasObject = onCanvas;
            if (onCanvas) clean.gameObject.AddComponent<Canvas>();
        });
        // The press lands off the tool's centre, and that distance must be kept: the tool should
        // end at (560 - 20, 420 + 10) = (540, 430), not jump to the pointer.
        var grab = new Vector2(20, -10);

        host.Pointer.Down(ToolScene.RestAt + grab);
        host.Pointer.Move(Away);

        var p = clean.transform.position;
        Assert.Equal(Away.X - grab.X, p.X, 3);
        Assert.Equal(Away.Y - grab.Y, p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
        // Still the resting place although the tool has moved; this is where it goes back to on
        // release.
        Assert.Equal(ToolScene.RestAt, clean.InitialPosition);

        host.Pointer.Up();
        Assert.Equal(new Vector3(ToolScene.RestAt, 0), clean.transform.localPosition);
        Assert.Equal(clean.StartPosi, clean.transform.localPosition);
    }

    [Fact]
    public void AToolThatDoesNotRestStaysWhereItIsReleased()
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() => clean = ToolScene.Tool(Clean));
        // With restPos off, release leaves the tool in place, and neither marker is shown
        // afterwards.
        clean.restPos = false;

        host.Pointer.Down(Clean);
        host.Pointer.Move(Away);
        host.Pointer.Up();

        // Pressing by name gives no grab offset, so the tool stands exactly at Away.
        Assert.Equal(new Vector3(Away, 0), clean.transform.localPosition);
        Assert.False(clean.MouseUpIndicator!.activeSelf);
        Assert.False(clean.MouseDownIndicator!.activeSelf);
    }

    [Fact]
    public void OnlyTheFirstPressRecordsTheInitialPosition()
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() => clean = ToolScene.Tool(Clean));
        // The tool must stay at Away for the second press. If it sprang back, both presses would
        // begin at RestAt and a second recording could not be noticed.
        clean.restPos = false;

        host.Pointer.Down(Clean);
        host.Pointer.Move(Away);
        host.Pointer.Up();
        host.Pointer.Down(Clean);
        host.Pointer.Up();

        Assert.True(clean.isPosAssigned);
        Assert.Equal(ToolScene.RestAt, clean.InitialPosition);
    }

    [Fact]
    public void WhileHeldTheToolDrawsAboveTheRestThenReturnsToItsRestingOrder()
    {
        Drag clean = null!;
        Canvas canvas = null!;
        using var host = ToolScene.Start(() =>
        {
            clean = ToolScene.Tool(Clean);
            // A canvas below the tool, to check that the order reaches children and not just the
            // tool's own renderer.
            canvas = new GameObject("Label", clean.transform).AddComponent<Canvas>();
        });
        var sprite = clean.GetComponent<SpriteRenderer>()!;
        var particles = clean.triggerParticles!;
        // Added after the scene has started, so the held order must also reach a renderer that was
        // not there at the start.
        var marker = clean.MouseDownIndicator!.AddComponent<SpriteRenderer>();

        host.Pointer.Down(Clean);
        Assert.All(new[] { sprite.sortingOrder, marker.sortingOrder, particles.sortingOrder, canvas.sortingOrder },
            o => Assert.Equal(ToolScene.DownOrder, o));

        host.Pointer.Up();
        Assert.All(new[] { sprite.sortingOrder, marker.sortingOrder, particles.sortingOrder, canvas.sortingOrder },
            o => Assert.Equal(ToolScene.UpOrder, o));
    }

    [Fact]
    public void ThePulsePausesAndTheHeldAnimationPlaysOnlyWhileHeld()
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() => clean = ToolScene.Tool(Clean));
        var pulse = clean.pingPong!;
        var look = clean.m_Animator!;
        Assert.Same(clean.GetComponentInChildren<Animator>(), look);
        // Gives the animation a few frames in which it could wrongly start by itself.
        host.Step(5);
        Assert.False(look.IsPlaying);

        host.Pointer.Down(Clean);
        // Taken after the press, when the pulse has paused. It has to be the same 20 frames later,
        // and to differ once the pulse has run again for 5 frames after release.
        var heldScale = clean.transform.localScale;
        host.Pointer.Move(Away);
        host.Step(20);
        Assert.False(pulse.enabled);
        Assert.Equal(heldScale, clean.transform.localScale);
        Assert.True(look.IsPlaying);

        host.Pointer.Up();
        host.Step(5);
        Assert.True(pulse.enabled);
        Assert.NotEqual(heldScale, clean.transform.localScale);
        Assert.False(look.IsPlaying);
    }

    [Fact]
    public void TheMarkersShowRestingHeldAndOverALayer()
    {
        Drag clean = null!;
        using var host = ToolScene.Start(() =>
        {
            ToolScene.Controller();
            ToolScene.Layer(Dust);
            clean = ToolScene.Tool(Clean);
        });
        var down = clean.MouseDownIndicator!;
        var up = clean.MouseUpIndicator!;
        // Takes the held marker first and the resting marker second. Both are off while the tool
        // is over a layer.
        void Shows(bool downShown, bool upShown)
        {
            Assert.Equal(downShown, down.activeSelf);
            Assert.Equal(upShown, up.activeSelf);
        }

        Shows(false, true);
        host.Pointer.Down(Clean);
        Shows(true, false);
        host.Pointer.Move(ToolScene.LayerAt);
        // Gives the contact frames to act before the markers are read; leaving the layer below
        // needs none.
        host.Step(2);
        Shows(false, false);
        host.Pointer.Move(Away);
        Shows(true, false);
        host.Pointer.Up();
        Shows(false, true);

        // Let go over the layer: the tool jumps back, leaves the layer, and the end of that
        // contact shows the held marker again beside the resting one.
        host.Pointer.Down(Clean);
        host.Pointer.Move(ToolScene.LayerAt);
        host.Pointer.Up();
        host.Step(2);
        Shows(true, true);
    }

    /// <summary>
    /// Angles are read back as positive degrees: 343 is the same turn as 17 degrees the other way.
    /// The glue and the roller stay upright while held.
    /// </summary>
    [Theory]
    [InlineData(Clean, 70f)]
    [InlineData(WaterBottle, 70f)]
    [InlineData(Dryer, 343f)]
    [InlineData(GlueDrag, 0f)]
    [InlineData(Roller, 0f)]
    public void TheToolTiltsWhileHeldAndStraightensOnRelease(string tool, float heldZ)
    {
        Drag drag = null!;
        using var host = ToolScene.Start(() => drag = ToolScene.Tool(tool));

        host.Pointer.Down(tool);
        host.Pointer.Move(Away);
        Assert.Equal(heldZ, drag.transform.eulerAngles.Z, 2);

        host.Pointer.Up();
        Assert.Equal(0f, drag.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void TheDryersAirStaysOnAfterReleaseAndGoesOffWhenTheDryerIsEnabledAgain()
    {
        Drag dryer = null!;
        GameObject table = null!;
        using var host = ToolScene.Start(() =>
        {
            table = new GameObject("DryerTable");
            dryer = ToolScene.Tool(Dryer, table.transform);
        });
        // The air is found as the dryer's first child, so the order of the children matters here.
        var air = dryer.transform.GetChild(0).gameObject;
        Assert.False(air.activeSelf);

        host.Pointer.Down(Dryer);
        Assert.True(air.activeSelf);
        host.Pointer.Up();
        host.Step(10);
        Assert.True(air.activeSelf);

        // Toggling the parent disables and enables the dryer, and that is what resets the air;
        // release alone does not.
        table.SetActive(false);
        table.SetActive(true);
        Assert.False(air.activeSelf);
    }

    [Fact]
    public void HidingTheToolsTableTakesTheToolOutOfPlayAndShowingItBringsItBack()
    {
        Drag clean = null!;
        GameObject table = null!;
        using var host = ToolScene.Start(() =>
        {
            ToolScene.Controller();
            ToolScene.Layer(Dust);
            table = new GameObject("CleaningTable");
            clean = ToolScene.Tool(Clean, table.transform);
        });
        var downImage = clean.MouseDownIndicator!.GetComponent<Image>()!;
        var upImage = clean.MouseUpIndicator!.GetComponent<Image>()!;
        host.Pointer.Down(Clean);
        host.Pointer.Move(ToolScene.LayerAt);
        Assert.True(clean.MouseDownSFX!.isPlaying);

        // Hidden in the middle of a hold, with the tool on the layer and its sound playing, so
        // that there is something to shut off.
        table.SetActive(false);
        Assert.False(clean.boxCollider!.enabled);
        Assert.False(clean.MouseDownIndicator.activeSelf);
        Assert.False(clean.MouseUpIndicator.activeSelf);
        Assert.False(downImage.enabled);
        Assert.False(upImage.enabled);
        Assert.False(clean.MouseDownSFX.isPlaying);
        // Ends the press while the tool is hidden, so that it comes back without being held.
        host.Pointer.Up();

        // Any value but 0 would do: it makes the reset on enabling visible.
        clean.didTrigger = 5;
        table.SetActive(true);
        Assert.True(clean.boxCollider.enabled);
        Assert.True(downImage.enabled);
        Assert.True(upImage.enabled);
        Assert.True(clean.pingPong!.enabled);
        Assert.False(clean.m_Animator!.enabled);
        Assert.Equal(0, clean.didTrigger);
    }

    [Fact]
    public void TheColliderSwitchReachesEverySceneColliderButTheToolsOwn()
    {
        Drag clean = null!;
        BoxCollider2D dust = null!;
        Drag other = null!;
        using var host = ToolScene.Start(() =>
        {
            dust = ToolScene.Layer(Dust).GetComponent<BoxCollider2D>()!;
            clean = ToolScene.Tool(Clean);
            other = ToolScene.Tool(Dryer, at: new Vector2(600, 260));
        });
        // The layer and both tools. The list includes the tool's own collider, so ColliderManager
        // has to pass over it when switching, or the held tool would switch itself off.
        Assert.Equal(3, clean.boxColliders.Count);

        clean.ColliderManager(false);
        Assert.False(dust.enabled);
        Assert.False(other.boxCollider!.enabled);
        Assert.True(clean.boxCollider!.enabled);

        clean.ColliderManager(true);
        Assert.True(dust.enabled);
        Assert.True(other.boxCollider.enabled);
    }
}
