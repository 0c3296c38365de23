using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.State;

/// <summary>
/// The strip at the top of the screen that tells the player their progress was not saved
/// ("Could not save — is the disk full?"). <see cref="SaveFailed"/> shows it once for a stretch
/// of failing saves, <see cref="SaveWorked"/> ends the stretch; a claim that could not be saved
/// shows it each time (<see cref="Show"/>). It builds its own object on first use, in whatever
/// scene is running, and the object survives scene loads; it never takes a press.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
    public const string TextName = "SaveNoticeText";
    public const string Message = "Could not save — is the disk full?";

    /// <summary>Over every scene's own interface, under the on-screen ads.</summary>
    public const int SortingOrder = 20000;

    /// <summary>Real seconds the strip stays up.</summary>
    public float showSeconds = 4f;

    private float _shownFor;

    /// <summary>True from a failed save until one works again.</summary>
    public static bool SavesFailing => Track.Failing;

    /// <summary>A save of progress failed: the strip shows, unless it already did since saving last worked.</summary>
    public static void SaveFailed()
    {
        var track = Track;
        if (track.Failing) return;
        track.Failing = true;
        Show();
    }

    /// <summary>A save of progress went through.</summary>
    public static void SaveWorked() => Track.Failing = false;

    /// <summary>Shows the strip now, for its full time.</summary>
    public static void Show()
    {
        var track = Track;
        if (track.Strip == null || !IsAlive(track.Strip.gameObject)) track.Strip = Build();
        track.Strip._shownFor = 0f;
        track.Strip.gameObject.SetActive(true);
        Debug.LogWarning($"Told the player: {Message}");
    }

    // Real time, so the strip goes away in a paused game too.
    protected override void Update()
    {
        _shownFor += Time.unscaledDeltaTime;
        if (_shownFor >= showSeconds) gameObject.SetActive(false);
    }

    private static SaveNotice Build()
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        var strip = new GameObject(ObjectName + "Strip", root.transform);
        // Under a banner ad at the top (about 110 reference pixels), so neither hides the other.
        strip.transform.localPosition = new Vector3(ReferenceResolution.Width / 2, ReferenceResolution.Height - 200, 0);
        strip.AddComponent<RectTransform>().sizeDelta = new Vector2(660, 100);
        var back = strip.AddComponent<Image>();
        back.sprite = Content.Sprite("ui_panel_small");
        back.color = new Color(1f, 0.88f, 0.86f, 1f);
        back.raycastTarget = false;
        var label = new GameObject(TextName, strip.transform);
        label.AddComponent<RectTransform>().sizeDelta = new Vector2(600, 70);
        var text = label.AddComponent<Text>();
        text.text = Message;
        text.fontSize = 32;
        text.color = new Color(0.45f, 0.12f, 0.16f, 1f);
        text.alignment = TextAnchor.MiddleCenter;
        return root.AddComponent<SaveNotice>();
    }

    private static Tracker Track => Runtime.Current.Singleton(() => new Tracker());

    /// <summary>The runtime's failing flag and its strip, in a slot of their own type.</summary>
    private sealed class Tracker
    {
        public bool Failing;
        public SaveNotice? Strip;
    }
}
