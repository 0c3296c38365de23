using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tweening;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Pops a panel's items in one after another: each scales up from zero (or from
/// <see cref="scaleFrom"/>), optionally spinning and fading in, <see cref="nextScaleDelay"/>
/// seconds apart; then the other items appear together. Runs whenever the panel is enabled,
/// when <see cref="reFresh"/> is set, and every <see cref="loopDelay"/> seconds with
/// <see cref="inLoop"/>. A restart does not stop a pop-in still under way.
/// </summary>
public sealed class UIAnimationsManager : Behaviour
{
    public enum ScaleType { linear = 0, easeOutBack = 1, easeInBack = 2, easeInBounce = 3, easeOutBounce = 4, easeOutElastic = 5, easeInElastic = 6 }

    /// <summary>Scale only, or also spin about x, y or z.</summary>
    public enum AnimationType { firstAnimType = 0, secondAnimType = 1, thirdAnimType = 2, forthAnimType = 3 }

    public List<GameObject?> scaleAbleItems = new();
    public List<GameObject?> nonScaleAbleItems = new();
    public bool isInitialDelay;
    public float initialDelay;
    public float scaleTime = 1f;
    public float nextScaleDelay = 0.3f;

    /// <summary>The fade takes 60 × <see cref="appearTime"/> steps of <see cref="appearTime"/> / 60 seconds each.</summary>
    public float appearTime = 1f;

    public int noOfRotations = 2;
    public bool alphaChange;
    public bool fromTo;
    public Vector3 scaleFrom;
    public Vector3 scaleTo;
    public bool ignoreTime;
    public bool inLoop;
    public float loopDelay;
    public ScaleType scaleType;
    public AnimationType animationType;
    public bool reFresh;

    private readonly string xAxis = "x";
    private readonly string yAxis = "y";
    private readonly string zAxis = "z";
    private readonly string timeHash = "time";
    private readonly string easeType = "easeType";
    private readonly string ignoreTimeScale = "ignoretimescale";
    private float timeCount;

    protected override void OnEnable() => AnimEffect();

    protected override void Update()
    {
        if (reFresh)
        {
            reFresh = false;
            AnimEffect();
        }
        if (inLoop)
        {
            timeCount += Time.deltaTime;
            if (timeCount >= loopDelay)
            {
                timeCount = 0f;
                reFresh = !reFresh;
            }
        }
    }

    /// <summary>Hides every item at its start size (and transparent, when fading) and pops them in again.</summary>
    public void AnimEffect()
    {
        if (scaleAbleItems.Count >= 1)
        {
            foreach (var item in scaleAbleItems)
            {
                if (item == null) continue;
                var tweens = Tweens.Of(item);
                if (tweens.Count > 0) tweens[0].Stop();
                item.transform.localScale = fromTo ? scaleFrom : Vector3.Zero;
                if (alphaChange && item.GetComponent<Image>() is { } image) image.color = new Color(0f, 0f, 0f, 0f);
                item.SetActive(false);
            }
            StartCoroutine(AnimEffectAction());
        }
        foreach (var item in nonScaleAbleItems) item?.SetActive(false);
    }

    public IEnumerator<Wait> AnimEffectAction()
    {
        if (isInitialDelay) yield return Pause(initialDelay);
        for (int i = 0; i < scaleAbleItems.Count; i++)
        {
            var item = scaleAbleItems[i];
            if (item == null) continue;
            item.SetActive(true);
            var to = fromTo ? scaleTo : Vector3.One;
            Tweens.ScaleTo(item, new TweenOptions
            {
                { xAxis, to.X }, { yAxis, to.Y }, { zAxis, to.Z },
                { timeHash, scaleTime },
                { ignoreTimeScale, ignoreTime },
                { easeType, scaleType.ToString() },
            });
            string? spinAxis = animationType switch
            {
                AnimationType.secondAnimType => xAxis,
                AnimationType.thirdAnimType => yAxis,
                AnimationType.forthAnimType => zAxis,
                _ => null,
            };
            if (spinAxis != null)
                Tweens.RotateTo(item, new TweenOptions { { spinAxis, noOfRotations * 720 }, { timeHash, scaleTime }, { easeType, Ease.linear } });
            if (alphaChange) StartCoroutine(TransparencyManager(item));
            yield return Pause(nextScaleDelay);
        }
        foreach (var item in nonScaleAbleItems) item?.SetActive(true);
    }

    /// <summary>
    /// Fades an item's image in to white, step by step. A zero or negative
    /// <see cref="appearTime"/> has no steps, so the item shows at once rather than staying invisible.
    /// </summary>
    public IEnumerator<Wait> TransparencyManager(GameObject refItem)
    {
        if (appearTime <= 0f)
        {
            if (refItem.GetComponent<Image>() is { } shown) shown.color = Color.white;
            yield break;
        }
        float n = appearTime * 60f;
        float step = 1f / n;
        for (int counter = 0; n > counter; counter++)
        {
            yield return Pause(appearTime / 60f);
            if (refItem.GetComponent<Image>() is { } image) image.color = new Color(1f, 1f, 1f, image.color.a + step);
        }
    }

    private Wait Pause(float seconds) => ignoreTime ? Wait.ForSecondsRealtime(seconds) : Wait.ForSeconds(seconds);
}
