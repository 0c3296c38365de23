using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Tweening;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Moves, turns and scales its object by itself, each kind set by its own record: which kinds
/// run, from when (enable or start), an optional start delay, and a fixed or random pause
/// between the cycles of a looping tween. The tweens of each kind present on the object when the
/// behaviour starts are kept, and only those get the pauses.
/// </summary>
public sealed partial class MRS_Manager : Behaviour
{
    public MovementProperties movementProps = new();
    public RotationProperties rotationProps = new();
    public ScaleProperties scaleProps = new();

    /// <summary>The pause loop of that kind keeps running while set.</summary>
    public bool canMove;
    public bool canRorate;
    public bool canScale;

    /// <summary>A new random pause may be drawn for that kind.</summary>
    public bool setMoveDelay;
    public bool setRotationDelay;
    public bool setScaleDelay;

    /// <summary>The start position has been captured in <see cref="tempPos"/>.</summary>
    public bool isSet;

    // The option keys of the tween tables.
    private readonly string xAxis = "x";
    private readonly string yAxis = "y";
    private readonly string zAxis = "z";
    private readonly string easeType = "easetype";
    private readonly string isLocal = "islocal";
    private readonly string tweenTime = "time";
    private readonly string loopType = "loopType";
    private readonly string ignoreTimeScale = "ignoretimescale";

    public Tween? moveTween;
    public Tween? rotateTween;
    public Tween? scaleTween;

    public Vector3 tempPos;

    private readonly Random _random = new();

    protected override void OnEnable()
    {
        if (movementProps.moveNow == MovementProperties.MoveNow.yes && movementProps.isOnEnable) InitializeMove();
        if (rotationProps.rotateNow == RotationProperties.RotateNow.yes && rotationProps.isOnEnable) InitializeRotate();
        if (scaleProps.scaleNow == ScaleProperties.ScaleNow.yes && scaleProps.isOnEnable) InitializeScale();
    }

    protected override void Start()
    {
        if (movementProps.moveNow == MovementProperties.MoveNow.yes && !movementProps.isOnEnable) InitializeMove();
        if (rotationProps.rotateNow == RotationProperties.RotateNow.yes && !rotationProps.isOnEnable) InitializeRotate();
        if (scaleProps.scaleNow == ScaleProperties.ScaleNow.yes && !scaleProps.isOnEnable) InitializeScale();
        foreach (var tween in Tweens.Of(gameObject))
        {
            switch (tween.Kind)
            {
                case Tweens.Move: moveTween = tween; break;
                case Tweens.Rotate: rotateTween = tween; break;
                case Tweens.Scale: scaleTween = tween; break;
            }
        }
    }

    public void InitializeMove()
    {
        var p = movementProps;
        var t = transform;
        if (p.fromCurrentPosition)
        {
            if (!isSet)
            {
                tempPos = p.isLocal ? t.localPosition : t.position;
                isSet = true;
            }
            else if (p.isLocal) t.localPosition = tempPos;
            else t.position = tempPos;
            if (p.targetPoint != null)
                p.moveToPosition = p.isLocal ? p.targetPoint.transform.localPosition : p.targetPoint.transform.position;
        }
        else if (p.moveFrom)
        {
            if (p.isLocal) t.localPosition = p.moveFromPosition;
            else t.position = p.moveFromPosition;
        }
        canMove = true;
        setMoveDelay = true;
        StartCoroutine(MovementDelayManager());
    }

    public void InitializeRotate()
    {
        canRorate = true;
        setRotationDelay = true;
        StartCoroutine(RotationDelayManager());
    }

    public void InitializeScale()
    {
        canScale = true;
        setScaleDelay = true;
        StartCoroutine(ScaleDelayManager());
    }

    public IEnumerator<Wait> MovementDelayManager() => DelayManager(Kind.Move);
    public IEnumerator<Wait> RotationDelayManager() => DelayManager(Kind.Rotate);
    public IEnumerator<Wait> ScaleDelayManager() => DelayManager(Kind.Scale);

    private enum Kind { Move, Rotate, Scale }

    /// <summary>
    /// The start delay, the tween, then the pause loop: a fixed pause is set once on the kept
    /// tween; a random pause is drawn afresh for every cycle. Real-time animators get no pauses.
    /// </summary>
    private IEnumerator<Wait> DelayManager(Kind kind)
    {
        IAnimatorTiming p = kind switch { Kind.Move => movementProps, Kind.Rotate => rotationProps, _ => scaleProps };
        if (p.StartDelay)
            yield return p.IgnoreTimeScale ? Wait.ForSecondsRealtime(p.StartDelaySeconds) : Wait.ForSeconds(p.StartDelaySeconds);
        switch (kind)
        {
            case Kind.Move: MovementHandler(); break;
            case Kind.Rotate: RotationHandler(); break;
            default: ScaleHandler(); break;
        }
        if ((!p.FixDelay && !p.RandomDelay) || p.IgnoreTimeScale) yield break;
        while (CanRun(kind))
        {
            if (p.FixDelay && p.FixDelaySeconds > 0f)
            {
                yield return Wait.ForSeconds(0.05f);
                if (Kept(kind) is { } fixedTween) fixedTween.delay = p.FixDelaySeconds;
                SetCanRun(kind, false);
                yield return Wait.ForFrame;
            }
            else if (p.RandomDelay && p.MinDelaySeconds >= 0f && p.MaxDelaySeconds > 0f)
            {
                if (MayDraw(kind) && Kept(kind) is { } randomTween)
                {
                    SetMayDraw(kind, false);
                    float r = p.MinDelaySeconds + (float)_random.NextDouble() * (p.MaxDelaySeconds + 0.01f - p.MinDelaySeconds);
                    randomTween.delay = r;
                    yield return Wait.ForSeconds(r + p.CycleSeconds);
                    SetMayDraw(kind, true);
                }
                yield return Wait.ForFrame;
            }
            else SetCanRun(kind, false);
        }
    }

    private Tween? Kept(Kind kind) => kind switch { Kind.Move => moveTween, Kind.Rotate => rotateTween, _ => scaleTween };

    private bool CanRun(Kind kind) => kind switch { Kind.Move => canMove, Kind.Rotate => canRorate, _ => canScale };

    private void SetCanRun(Kind kind, bool value)
    {
        switch (kind)
        {
            case Kind.Move: canMove = value; break;
            case Kind.Rotate: canRorate = value; break;
            default: canScale = value; break;
        }
    }

    private bool MayDraw(Kind kind) => kind switch { Kind.Move => setMoveDelay, Kind.Rotate => setRotationDelay, _ => setScaleDelay };

    private void SetMayDraw(Kind kind, bool value)
    {
        switch (kind)
        {
            case Kind.Move: setMoveDelay = value; break;
            case Kind.Rotate: setRotationDelay = value; break;
            default: setScaleDelay = value; break;
        }
    }
}
