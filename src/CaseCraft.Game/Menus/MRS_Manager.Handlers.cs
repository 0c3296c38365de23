/*
 * Starts the move, rotate and scale tweens of the object. The three handlers read the matching
 * record and are run by the delay coroutine once its start delay is over, while MoveTo, RotateTo
 * and ScaleTo take their values from the caller and ignore the records. Both routes pack their
 * settings through Table before handing them to Tweens.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Tweening;

namespace CaseCraft.Game.Menus;

public sealed partial class MRS_Manager
{
    /// <summary>One move tween from the record, without delays.</summary>
    public void MovementHandler()
    {
        var p = movementProps;
        Tweens.MoveTo(gameObject, Table(p.moveToPosition, p.moveTime, p.isLocal, p.ignoreTimeScale, p.easeType.ToString(), p.loopType.ToString()));
    }

    /// <summary>One rotate tween from the record; <c>rotations</c> counts 720 degrees per unit.</summary>
    public void RotationHandler()
    {
        var p = rotationProps;
        Vector3 angles;
        switch (p.rotationType)
        {
            case RotationProperties.RotationType.angle: angles = p.rotationAngle; break;
            // An angle of (0, 0, 0.5) gives 360 degrees about z.
            case RotationProperties.RotationType.rotations: angles = p.rotationAngle * 720f; break;
            // A type outside the two cases starts no tween, since there would be no angles to
            // pass.
            default: return;
        }
        Tweens.RotateTo(gameObject, Table(angles, p.rotationTime, p.isLocal, p.ignoreTimeScale, p.easeType.ToString(), p.loopType.ToString()));
    }

    /// <summary>One scale tween from the record, first jumping to <c>scaleFrom</c> when <c>fromTo</c> is set.</summary>
    public void ScaleHandler()
    {
        var p = scaleProps;
        // The jump has to come before the tween is created, or it would overwrite the scale after
        // the tween was set up.
        if (p.fromTo) transform.localScale = p.scaleFrom;
        Tweens.ScaleTo(gameObject, Table(p.scaleTo, p.scaleTime, p.isLocal, p.ignoreTimeScale, p.easeType.ToString(), p.loopType.ToString()));
    }

    /// <summary>Moves to where <paramref name="targetPoint"/> stands in the world.</summary>
    public void MoveTo(GameObject targetPoint, float moveTime, bool moveLocal, bool unscaleTime, Ease _easeType, TweenLoop _loopType) =>
        Tweens.MoveTo(gameObject, Table(targetPoint.transform.position, moveTime, moveLocal, unscaleTime, _easeType, _loopType));

    public void MoveTo(Vector3 targetPos, float moveTime, bool moveLocal, bool unscaleTime, Ease _easeType, TweenLoop _loopType) =>
        Tweens.MoveTo(gameObject, Table(targetPos, moveTime, moveLocal, unscaleTime, _easeType, _loopType));

    public void RotateTo(Vector3 targetRotation, float rotationTime, bool rotateLocal, bool unscaleTime, Ease _easeType, TweenLoop _loopType) =>
        Tweens.RotateTo(gameObject, Table(targetRotation, rotationTime, rotateLocal, unscaleTime, _easeType, _loopType));

    public void ScaleTo(Vector3 targetScale, float scaleTime, bool scaleLocal, bool unscaleTime, Ease _easeType, TweenLoop _loopType) =>
        Tweens.ScaleTo(gameObject, Table(targetScale, scaleTime, scaleLocal, unscaleTime, _easeType, _loopType));

    /// <summary>
    /// Ease and loop are objects because the handlers pass enum names as strings and the direct
    /// calls pass Ease and TweenLoop values. The names in the key positions, such as isLocal and
    /// easeType, are this class's key strings, not the record settings of the same name.
    /// </summary>
    private TweenOptions Table(Vector3 to, float time, bool local, bool unscaled, object ease, object loop) => new()
    {
        { xAxis, to.X },
        { yAxis, to.Y },
        { zAxis, to.Z },
        { tweenTime, time },
        { isLocal, local },
        { ignoreTimeScale, unscaled },
        { easeType, ease },
        { loopType, loop },
    };
}
