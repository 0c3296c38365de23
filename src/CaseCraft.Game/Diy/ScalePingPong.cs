using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>
/// A pulse between full size and 90 %: shrink, grow back, then (with <see cref="canWait"/>)
/// rest at full size for <see cref="waitTime"/> seconds of real time. Drag handlers disable it
/// while the object is held; while disabled the scale stays where it was.
/// </summary>
public sealed class ScalePingPong : Behaviour
{
    private const float ReachedSq = 1e-10f;

    /// <summary>Scale units per second.</summary>
    public float MoveSpeed = 0.5f;

    /// <summary>Rest at full size between pulses.</summary>
    public bool canWait;

    /// <summary>Length of the rest, in seconds of real time.</summary>
    public float waitTime;

    public Vector3 InitialScale;
    public Vector3 TargetScale;
    public bool isUp;
    public bool canScale;

    protected override void Start()
    {
        canScale = true;
        InitialScale = transform.localScale;
        TargetScale = InitialScale * 0.9f;
    }

    protected override void Update()
    {
        if (canScale)
        {
            if (!isUp)
            {
                StepTowards(TargetScale);
                if (Vector3.DistanceSquared(transform.localScale, TargetScale) < ReachedSq) isUp = true;
            }
            else
            {
                StepTowards(InitialScale);
                if (Vector3.DistanceSquared(transform.localScale, InitialScale) < ReachedSq)
                {
                    isUp = false;
                    if (canWait) canScale = false;
                }
            }
        }
        if (!canScale && canWait)
        {
            canWait = false;
            StartCoroutine(ScaleWait());
        }
    }

    private void StepTowards(Vector3 goal)
    {
        var current = transform.localScale;
        var toGoal = goal - current;
        float distance = toGoal.Length();
        float step = MoveSpeed * Time.deltaTime;
        transform.localScale = distance <= step || distance == 0f ? goal : current + toGoal / distance * step;
    }

    private IEnumerator<Wait> ScaleWait()
    {
        yield return Wait.ForSecondsRealtime(waitTime);
        canScale = true;
        canWait = true;
    }
}
