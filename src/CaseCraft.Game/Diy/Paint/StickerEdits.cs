using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// What the player can do to a placed sticker besides moving and sizing it: drop it off the case
/// or onto the bin ("StickerBin") to take it off, with a little shrink; turn it by the handle at
/// its corner ("StickerTurn") or by the mouse wheel while it is held; flip it ("StickerFlip").
/// It acts on the sticker the size slider sizes, and each edit is a step to undo.
/// </summary>
public sealed class StickerEdits : Behaviour
{
    /// <summary>Degrees a notch of the mouse wheel turns a held sticker.</summary>
    public const float WheelStep = 15f;

    public const float RemoveSeconds = 0.2f;

    public ScaleController? sizer;

    /// <summary>The case's painted layer: a sticker let go with its centre outside it comes off.</summary>
    public RectTransform? caseLayer;

    public RectTransform? bin;

    /// <summary>The turn handle; it waits at the chosen sticker's top right corner.</summary>
    public GameObject? handle;

    /// <summary>The sticker step's panel: the handle and the tools show only with it.</summary>
    public GameObject? stickerPanel;

    /// <summary>The flip button and the bin.</summary>
    public GameObject? stickerTools;

    private static StickerEdits? Current => DIyPhoneMode2.DiyMobileMode2?.GetComponent<StickerEdits>();

    private GameObject? Chosen => sizer?.Chosen is { activeInHierarchy: true } c && c.GetComponent<CoverObjectDrag>() != null ? c : null;

    /// <summary>Turns the chosen sticker over, left to right (bound to "StickerFlip").</summary>
    public void Flip()
    {
        if (Chosen is not { } sticker) return;
        void Over()
        {
            var s = sticker.transform.localScale;
            sticker.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        Over();
        PaintHistory.Current?.Record("a sticker's flip", Over, Over);
    }

    /// <summary>A sticker let go: off the case or over the bin, it comes off. True when it did.</summary>
    public static bool Released(GameObject sticker, Vector2 pointerWorld, (Transform? Parent, Vector3 Position) pressedAt)
    {
        var edits = Current;
        if (edits == null) return false;
        var centre = new Vector2(sticker.transform.position.X, sticker.transform.position.Y);
        bool overBin = edits.bin != null && edits.bin.gameObject.activeInHierarchy && edits.bin.WorldRect.Contains(pointerWorld);
        bool offCase = edits.caseLayer != null && !edits.caseLayer.WorldRect.Contains(centre);
        if (!overBin && !offCase) return false;
        edits.Remove(sticker, pressedAt);
        return true;
    }

    /// <summary>The mouse wheel while a sticker is held turns it; the turn is one step when it is let go.</summary>
    public static void Wheel(GameObject sticker)
    {
        float notches = Input.mouseScrollDelta.Y;
        if (notches == 0) return;
        Turn(sticker, sticker.transform.localEulerAngles.Z + notches * WheelStep);
    }

    public static void Turn(GameObject sticker, float degrees) => sticker.transform.localEulerAngles = new Vector3(0, 0, degrees);

    /// <summary>A turn has ended: from <paramref name="from"/> to where the sticker is now, one step.</summary>
    public static void TurnDone(GameObject sticker, float from)
    {
        float to = sticker.transform.localEulerAngles.Z;
        if (MathF.Abs(Mod(to - from + 180f, 360f) - 180f) < 0.01f) return;
        PaintHistory.Current?.Record("a sticker's turn", () => Turn(sticker, from), () => Turn(sticker, to));
    }

    private void Remove(GameObject sticker, (Transform? Parent, Vector3 Position) pressedAt)
    {
        var scale = sticker.transform.localScale;
        var shrink = StartCoroutine(Shrink(sticker, scale));
        Debug.Log("A sticker came off the case");
        // Nothing to forget: once the removal can no longer be redone, the sticker undo brought
        // back is on the case for good.
        PaintHistory.Current?.Record("a removed sticker", () =>
        {
            // Undone at once, the shrink must not hide the sticker when it ends.
            StopCoroutine(shrink);
            if (pressedAt.Parent != null) sticker.transform.SetParent(pressedAt.Parent, worldPositionStays: false);
            sticker.transform.localPosition = pressedAt.Position;
            sticker.transform.localScale = scale;
            sticker.SetActive(true);
        }, () => sticker.SetActive(false));
    }

    // The small effect of a sticker coming off: it shrinks away in a moment.
    private IEnumerator<Wait> Shrink(GameObject sticker, Vector3 scale)
    {
        for (float t = 0; t < RemoveSeconds; t += Time.unscaledDeltaTime)
        {
            sticker.transform.localScale = scale * (1f - t / RemoveSeconds);
            yield return Wait.ForFrame;
        }
        sticker.SetActive(false);
        sticker.transform.localScale = scale;
    }

    protected override void LateUpdate()
    {
        bool step = stickerPanel != null && stickerPanel.activeInHierarchy;
        if (stickerTools != null && stickerTools.activeSelf != step) stickerTools.SetActive(step);
        if (handle == null) return;
        var sticker = step ? Chosen : null;
        if (handle.activeSelf != (sticker != null)) handle.SetActive(sticker != null);
        if (sticker?.GetComponent<RectTransform>() is not { } rect) return;
        // The corner as the sticker stands now: its half size, turned and scaled.
        var half = rect.sizeDelta * 0.5f * MathF.Abs(sticker.transform.lossyScale.Y);
        float a = sticker.transform.eulerAngles.Z * MathF.PI / 180f;
        var corner = new Vector2(half.X * MathF.Cos(a) - half.Y * MathF.Sin(a), half.X * MathF.Sin(a) + half.Y * MathF.Cos(a));
        handle.transform.position = sticker.transform.position + new Vector3(corner, 0);
    }

    private static float Mod(float a, float b) => ((a % b) + b) % b;
}
