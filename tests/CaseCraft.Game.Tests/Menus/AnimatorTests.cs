/*
 * Exercises two menu animators by building a one-scene host per test, stepping game time and
 * reading transforms, tweens and colours at chosen moments. Mover tests set the property objects
 * of an MRS_Manager while the scene is built, then follow its move, rotate and scale tweens. Panel
 * tests do the same for a UIAnimationsManager, which shows its items one after another. Checks sit
 * just before and just after an expected moment, so the order and length of the runs matter:
 * elapsed time adds up within a test.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tweening;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class AnimatorTests
{
    /// <summary>A host whose one scene holds an object "Mover" with an animator set up by <paramref name="setup"/>.</summary>
    private static (GameHost Host, MRS_Manager Mrs) Mover(Action<MRS_Manager> setup)
    {
        // The delegate runs while the host loads the scene, so setup gets a component that already
        // exists, and its properties are in place before the test steps its first frame. Code that
        // needs properties set ahead of AddComponent can't be tested through this helper.
        var host = new GameHost([new DelegateScene("S", () => setup(new GameObject("Mover").AddComponent<MRS_Manager>()))]);
        host.Start("S");
        return (host, host.Get<MRS_Manager>("Mover"));
    }

    /// <summary>
    /// Shared base case: from the origin to x = 100 in one second, over and over. Position
    /// therefore reads as time, 50 being half a cycle, and tests add delays on top.
    /// </summary>
    private static void LoopingMove(MRS_Manager m)
    {
        var p = m.movementProps;
        p.moveNow = MovementProperties.MoveNow.yes;
        p.loopType = MovementProperties.LoopType.loop;
        p.moveToPosition = new Vector3(100, 0, 0);
        p.moveTime = 1f;
    }

    /// <summary>
    /// An angle of 1 in rotations mode becomes a tween target of 1 × 720 = 720 degrees, so the unit
    /// is two full turns rather than one.
    /// </summary>
    [Fact]
    public void RotationsCountSevenHundredTwentyDegreesEach()
    {
        var (host, mrs) = Mover(m =>
        {
            var r = m.rotationProps;
            r.rotateNow = RotationProperties.RotateNow.yes;
            r.rotationType = RotationProperties.RotationType.rotations;
            r.rotationAngle = new Vector3(0, 0, 1);
            r.rotationTime = 1f;
            r.isLocal = true;
        });
        using var _ = host;
        host.Step();
        var tween = Assert.IsType<TransformTween>(mrs.rotateTween);
        Assert.Equal(720f, tween.To.Z);
        host.RunSeconds(0.75f); // 540 degrees
        // Euler angles are read back within one turn, so 540 shows up as 540 - 360 = 180.
        Assert.Equal(180f, mrs.transform.localEulerAngles.Z, 0.5f);
        // Brings the total to 1.25 s, past the one-second rotation, so the tween must have
        // finished.
        host.RunSeconds(0.5f);
        Assert.True(tween.IsDone);
    }

    /// <summary>
    /// Expected timeline: move from 0 to 1 s, pause until 3 s, move until 4 s, pause until about 6
    /// s. During a pause the object rests at its end position, and jumps back to the start when the
    /// next cycle begins.
    /// </summary>
    [Fact]
    public void AFixedPauseHoldsEveryRepeatAfterTheFirstCycle()
    {
        var (host, mrs) = Mover(m =>
        {
            LoopingMove(m);
            m.movementProps.fixMoveDelay = true;
            m.movementProps.fixMoveDelayValue = 2f;
        });
        using var _ = host;
        float X() => mrs.transform.position.X;

        host.Step();
        Assert.NotNull(mrs.moveTween);
        host.RunSeconds(0.5f);
        Assert.Equal(50f, X(), 1f);
        host.RunSeconds(1f); // 1.5 s: the first cycle went straight through; now the 2-second pause
        Assert.Equal(100f, X());
        host.RunSeconds(1.4f); // 2.9 s
        Assert.Equal(100f, X());
        host.RunSeconds(0.6f); // 3.5 s: half into the second cycle
        Assert.Equal(50f, X(), 1.5f);
        host.RunSeconds(2.5f); // 6 s: in the second pause
        Assert.Equal(100f, X());
        // canMove is false here with a fixed pause, while the random pause test below finds it
        // true after its run.
        Assert.False(mrs.canMove);
    }

    /// <summary>
    /// Samples the tween's delay once a frame and records it when it differs from the last one, so
    /// two equal draws in a row would count as one.
    /// </summary>
    [Fact]
    public void ARandomPauseIsDrawnAfreshForEveryCycleWithinItsBounds()
    {
        var (host, mrs) = Mover(m =>
        {
            LoopingMove(m);
            m.movementProps.randomMoveDelay = true;
            m.movementProps.minMoveDelayValue = 0.5f;
            m.movementProps.maxMoveDelayValue = 1.5f;
        });
        using var _ = host;
        host.Step();
        var delays = new List<float>();
        // 600 frames make 10 s. A cycle takes at most 1 s of movement plus 1.5 s of pause, so at
        // least four fit in.
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            if (delays.Count == 0 || delays[^1] != mrs.moveTween!.delay) delays.Add(mrs.moveTween!.delay);
        }

        Assert.True(delays.Count >= 4, $"only {delays.Count} pauses drawn in 10 s");
        // The lower bound also covers the first recorded value, so a delay of 0 seen at the start
        // would fail. The upper bound leaves a little room above 1.5.
        Assert.All(delays, d => Assert.InRange(d, 0.5f, 1.51f));
        Assert.True(mrs.canMove);
    }

    /// <summary>
    /// With ignoreTimeScale on, the start delay and the movement both advance although timeScale is
    /// 0, and the fixed pause of 2 s has no effect on the repeats.
    /// </summary>
    [Fact]
    public void InRealTimeThereAreNoPausesAndTheStartDelayIgnoresThePause()
    {
        var (host, mrs) = Mover(m =>
        {
            LoopingMove(m);
            var p = m.movementProps;
            p.ignoreTimeScale = true;
            p.startDelay = true;
            p.startMoveDelay = 0.5f;
            p.fixMoveDelay = true;
            p.fixMoveDelayValue = 2f;
        });
        using var _ = host;
        // One frame runs at normal speed before time is stopped, so the behaviour has started by
        // then.
        host.Step();
        Time.timeScale = 0f;

        host.RunSeconds(0.4f);
        // At 0.4 s the start delay of 0.5 s is still running, and no tween exists yet.
        Assert.Empty(Tweens.Of(mrs.gameObject));
        host.RunSeconds(0.35f); // 0.75 s real: a quarter into the first cycle
        var tween = Assert.Single(Tweens.Of(mrs.gameObject));
        Assert.Equal(25f, mrs.transform.position.X, 2f);
        // One whole cycle later the position is 25 again. Had the 2-second pause applied, the
        // object would still be resting at 100.
        host.RunSeconds(1f); // the repeat follows at once
        Assert.Equal(25f, mrs.transform.position.X, 2f);
        Assert.Equal(0f, tween.delay);
        // Started after the start delay, the tween was not there to be kept when the behaviour started.
        Assert.Null(mrs.moveTween);
    }

    /// <summary>
    /// After the 0.2 s start delay, 2.3 s remain, which holds two full cycles only if nothing
    /// pauses between them. With the fixed pause the second cycle would not even have begun, and
    /// the count would be 1.
    /// </summary>
    [Fact]
    public void AMoverStartedAfterAStartDelayNeverGetsItsFixedPause()
    {
        var (host, mrs) = Mover(m =>
        {
            LoopingMove(m);
            var p = m.movementProps;
            p.startDelay = true;
            p.startMoveDelay = 0.2f;
            p.fixMoveDelay = true;
            p.fixMoveDelayValue = 2f;
        });
        using var _ = host;
        host.RunSeconds(2.5f);
        var tween = Assert.Single(Tweens.Of(mrs.gameObject));
        Assert.Equal(0f, tween.delay);
        Assert.Equal(2, tween.CompletedCycles);
    }

    /// <summary>
    /// The starting place is kept in tempPos and restored on enabling. No frame is stepped between
    /// SetActive and the check, so the reset has to happen during the enable call itself and not on
    /// a later update.
    /// </summary>
    [Fact]
    public void AMoverFromItsCurrentPlaceGoesBackThereWhenEnabledAgainAndHeadsForItsTargetPoint()
    {
        var (host, mrs) = Mover(m =>
        {
            m.transform.position = new Vector3(10, 20, 0);
            var p = m.movementProps;
            p.isOnEnable = true;
            p.moveNow = MovementProperties.MoveNow.yes;
            p.fromCurrentPosition = true;
            p.moveTime = 1f;
            var target = new GameObject("Target");
            target.transform.position = new Vector3(200, 20, 0);
            p.targetPoint = target;
        });
        using var _ = host;
        host.RunSeconds(1.2f);
        Assert.Equal(new Vector3(200, 20, 0), mrs.transform.position);
        Assert.Equal(new Vector3(10, 20, 0), mrs.tempPos);

        mrs.gameObject.SetActive(false);
        mrs.gameObject.SetActive(true);
        Assert.Equal(new Vector3(10, 20, 0), mrs.transform.position);
        host.RunSeconds(0.5f);
        // Halfway between 10 and 200 is 105, which shows that the second run starts from the
        // restored place and heads for the target object again.
        Assert.Equal(105f, mrs.transform.position.X, 2f);
    }

    /// <summary>
    /// Both rows use the same sizes and differ in fromTo. When false, the tween starts at the
    /// object's own scale, 0.9, so the midpoint is (0.9 + 0.6) / 2 = 0.75. When true, it starts at
    /// 0.4 and the midpoint is 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, 0.6f, 0.9f)]
    [InlineData(true, 0.4f, 0.6f, 0.9f)]
    public void AScaleFromToStartsAtItsFromSize(bool fromTo, float from, float to, float expectedAtEnd)
    {
        var (host, mrs) = Mover(m =>
        {
            // Despite its name, expectedAtEnd is the object's scale before the tween. The final
            // size is checked against to.
            m.transform.localScale = new Vector3(expectedAtEnd);
            var s = m.scaleProps;
            s.scaleNow = ScaleProperties.ScaleNow.yes;
            s.fromTo = fromTo;
            s.scaleFrom = new Vector3(from);
            s.scaleTo = new Vector3(to);
            s.scaleTime = 1f;
        });
        using var _ = host;
        host.Step();
        host.RunSeconds(0.5f);
        float start = fromTo ? from : expectedAtEnd;
        Assert.Equal((start + to) / 2f, mrs.transform.localScale.X, 0.02f);
        host.RunSeconds(0.6f);
        Assert.Equal(to, mrs.transform.localScale.X, 0.001f);
    }

    /// <summary>
    /// Each handler is called with both options of its pair set. The option the handler is named
    /// after stays and the other is cleared, so a caller must invoke the handler of the option just
    /// switched on.
    /// </summary>
    [Fact]
    public void TheEditingRulesKeepFixedAndRandomAndTheTwoStartPointsApart()
    {
        var p = new MovementProperties { fixMoveDelay = true, randomMoveDelay = true, moveFrom = true, fromCurrentPosition = true };
        p.OnFixChange();
        Assert.False(p.randomMoveDelay);
        p.randomMoveDelay = true;
        p.OnRandomChange();
        Assert.False(p.fixMoveDelay);
        p.OnMoveFromChanged();
        Assert.False(p.fromCurrentPosition);
        p.fromCurrentPosition = true;
        p.OnFromCurrentPositionChanged();
        Assert.False(p.moveFrom);
    }

    // ---- UIAnimationsManager ----

    private static (GameHost Host, UIAnimationsManager Anim) Panel(int scaleAble, int nonScaleAble, Action<UIAnimationsManager>? setup = null)
    {
        // The item lists are filled before setup runs, so setup may rely on them. Start alone
        // brings the effect to its first state, and tests can check that without stepping.
        var host = new GameHost([new DelegateScene("S", () =>
        {
            var panel = new GameObject("Panel");
            var anim = panel.AddComponent<UIAnimationsManager>();
            for (int i = 0; i < scaleAble; i++) anim.scaleAbleItems.Add(Item(panel, $"Item{i}"));
            for (int i = 0; i < nonScaleAble; i++) anim.nonScaleAbleItems.Add(Item(panel, $"Still{i}"));
            setup?.Invoke(anim);
        })]);
        host.Start("S");
        return (host, host.Get<UIAnimationsManager>("Panel"));
    }

    private static GameObject Item(GameObject panel, string name)
    {
        var go = new GameObject(name, panel.transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Reads the object's own flag, so the result doesn't depend on whether the panel above it is
    /// active.
    /// </summary>
    private static bool Shown(GameHost host, string name) => host.Get(name).activeSelf;

    /// <summary>
    /// Items are due at 0, 0.3 and 0.6 s and the non-scaling ones together at 0.9 s. The runs add
    /// up to 0.28, 0.32, 0.60, 0.86 and 0.92 s, which brackets the second item and the final group
    /// closely.
    /// </summary>
    [Fact]
    public void ItemsPopInThreeTenthsApartAndTheOthersFollowTogether()
    {
        var (host, _) = Panel(3, 2);
        using var __ = host;
        Assert.True(Shown(host, "Item0"));
        Assert.Equal(Vector3.Zero, host.Get("Item0").transform.localScale);
        Assert.False(Shown(host, "Item1"));
        Assert.False(Shown(host, "Still0"));

        host.RunSeconds(0.28f);
        Assert.False(Shown(host, "Item1"));
        host.RunSeconds(0.04f);
        Assert.True(Shown(host, "Item1"));
        host.RunSeconds(0.28f);
        Assert.True(Shown(host, "Item2"));
        host.RunSeconds(0.26f);
        Assert.False(Shown(host, "Still0"));
        host.RunSeconds(0.06f);
        Assert.True(Shown(host, "Still0") && Shown(host, "Still1"));
        host.RunSeconds(1f);
        Assert.Equal(Vector3.One, host.Get("Item2").transform.localScale);
    }

    [Fact]
    public void TheThirdAnimationTypeSpinsEachItemToFourteenHundredFortyDegreesAboutY()
    {
        var (host, _) = Panel(1, 0, a => a.animationType = UIAnimationsManager.AnimationType.thirdAnimType);
        using var __ = host;
        // Picks the rotation by kind, because an item may carry other tweens at the same time.
        var spin = Assert.IsType<TransformTween>(Tweens.Of(host.Get("Item0")).Single(t => t.Kind == Tweens.Rotate));
        host.Step();
        Assert.Equal(1440f, spin.To.Y);
        Assert.Equal(Ease.linear, spin.ease);
    }

    /// <summary>
    /// The group that doesn't scale is hidden at the start and shown after the last popping item.
    /// With no such item that step isn't reached, so the group is still hidden after 3 s.
    /// </summary>
    [Fact]
    public void WithNoItemsToPopTheOthersAreHiddenForGood()
    {
        var (host, _) = Panel(0, 2);
        using var __ = host;
        host.RunSeconds(3f);
        Assert.False(Shown(host, "Still0"));
        Assert.False(Shown(host, "Still1"));
    }

    /// <summary>
    /// An appearTime of 2 gives a fade of 2 × 2 = 4 s, checked at 3.9 and 4.1 s. For -1 the square
    /// would be 1 s, yet the item must show at once, so the sign has to be tested before squaring.
    /// </summary>
    [Theory]
    [InlineData(2f, 3.9f, 4.1f)]
    [InlineData(1f, 0.95f, 1.05f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void AFadeTakesAppearTimeSquaredSecondsAndANonPositiveOneShowsAtOnce(float appearTime, float notYet, float done)
    {
        var (host, _) = Panel(1, 0, a =>
        {
            a.alphaChange = true;
            a.appearTime = appearTime;
        });
        using var __ = host;
        var image = host.Get<Image>("Item0");
        // Rows with notYet at 0 skip the waiting, so full opacity is required without a single
        // step.
        if (notYet > 0f)
        {
            Assert.Equal(0f, image.color.a);
            host.RunSeconds(notYet);
            Assert.InRange(image.color.a, 0.9f, 0.999f);
            host.RunSeconds(done - notYet);
        }
        Assert.InRange(image.color.a, 0.999f, 1.01f);
        Assert.Equal(1f, image.color.r);
    }

    /// <summary>
    /// Runs overlap: the restart at 0.5 s hides the items, but the first run still shows its third
    /// item at 0.6 s. Stopping the old run on restart would break the check at 0.65 s.
    /// </summary>
    [Fact]
    public void ALoopRestartsTheEffectEveryLoopDelayWithoutStoppingTheOneUnderWay()
    {
        var (host, anim) = Panel(3, 0, a =>
        {
            a.inLoop = true;
            a.loopDelay = 0.5f;
        });
        using var __ = host;
        host.RunSeconds(0.45f);
        Assert.True(Shown(host, "Item1"));
        host.RunSeconds(0.1f); // the loop timer restarts the effect: all hidden, the first popping again
        Assert.False(Shown(host, "Item2"));
        Assert.Equal(Vector3.Zero, host.Get("Item1").transform.localScale);
        host.RunSeconds(0.1f); // the first run's third item still arrives
        Assert.True(Shown(host, "Item2"));

        anim.inLoop = false;
        // reFresh is a one-shot request: the manager restarts the effect and clears the flag
        // within one step. The loop is turned off first so that its timer can't be the cause of
        // the restart.
        anim.reFresh = true;
        host.Step();
        Assert.False(anim.reFresh);
        Assert.False(Shown(host, "Item2"));
    }
}
