using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The opponent search: <see cref="targetImage"/> flips through the pictures, one every 0.2 s,
/// for 4 s, and keeps the last one. It needs at least two pictures; with fewer it does nothing.
/// </summary>
public sealed class FindOpponent : Behaviour
{
    /// <summary>Seconds the search lasts.</summary>
    public const float SearchTime = 4f;

    /// <summary>Seconds between two pictures.</summary>
    public const float FlipTime = 0.2f;

    public Image? targetImage;
    public Sprite[] avatarImg = [];
    public List<Sprite> avatarList = new();
    public int startIndex;
    public float findDelay;
    public float nextDealy;

    /// <summary>Counts real time instead of game time, for a search shown while the game stands still.</summary>
    public bool useRealTime;

    /// <summary>Seeds the first picture's choice; 0 takes a fresh seed.</summary>
    public int seed;

    /// <summary>The search has ended.</summary>
    public bool IsDone { get; private set; }

    protected override void Start()
    {
        foreach (var sprite in avatarImg)
            if (sprite != null) avatarList.Add(sprite);
        if (avatarList.Count < 2)
        {
            IsDone = true;
            return;
        }
        var random = seed == 0 ? new Random() : new Random(seed);
        startIndex = random.Next(1, avatarList.Count);
        StartCoroutine(FindingOpponent());
    }

    private IEnumerator<Wait> FindingOpponent()
    {
        bool first = true;
        while (true)
        {
            if (!first) findDelay += useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
            first = false;
            if (findDelay >= SearchTime) break;
            if (targetImage != null && findDelay > nextDealy)
            {
                targetImage.sprite = avatarList[startIndex];
                startIndex = (startIndex + 1) % avatarList.Count;
                nextDealy += FlipTime;
            }
            yield return Wait.ForFrame;
        }
        yield return Wait.ForFrame;
        IsDone = true;
    }
}
