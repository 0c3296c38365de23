using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// Undo and redo in the painting-and-sticker scene ("Undo", "Redo", and Ctrl+Z, Ctrl+Shift+Z or
/// Ctrl+Y in the window): a paint stroke (the mask as it was, <see cref="MaskChange"/>, and its
/// painted share measured again), a placed sticker, a sticker's move or size, the hung keychain
/// and the sticker edits. It keeps at least <see cref="MinSteps"/> steps; beyond that the
/// oldest go once the steps hold more than <see cref="MaxBytes"/>, and never more than
/// <see cref="MaxSteps"/> are kept. A new step after an undo drops what could be redone.
/// </summary>
public sealed class PaintHistory : Behaviour
{
    public const int MinSteps = 30;
    public const int MaxSteps = 60;
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>What an undoable step does each way; <see cref="Forget"/> when it can no longer be redone.</summary>
    private sealed record Step(string What, Action Undo, Action Redo, long Bytes, Action? Forget);

    public MaskCamera? mask;
    public Button? undoButton;
    public Button? redoButton;

    private readonly LinkedList<Step> _done = new();
    private readonly Stack<Step> _undone = new();
    private byte[]? _kept;
    private long _bytes;

    /// <summary>The running scene's history, or none.</summary>
    public static PaintHistory? Current => DIyPhoneMode2.DiyMobileMode2?.GetComponent<PaintHistory>();

    public int UndoSteps => _done.Count;
    public int RedoSteps => _undone.Count;

    /// <summary>What the steps hold, in bytes (the strokes' mask changes and a little for each step).</summary>
    public long Bytes => _bytes;

    protected override void Start() => Refresh();

    /// <summary>Adds a step that is done already.</summary>
    public void Record(string what, Action undo, Action redo, Action? forget = null, long bytes = 64)
    {
        while (_undone.TryPop(out var dropped)) dropped.Forget?.Invoke();
        _done.AddLast(new Step(what, undo, redo, bytes, forget));
        _bytes += bytes;
        while (_done.Count > MaxSteps || (_done.Count > MinSteps && _bytes > MaxBytes))
        {
            _bytes -= _done.First!.Value.Bytes;
            _done.RemoveFirst();
        }
        Refresh();
    }

    /// <summary>Takes the last step back (bound to "Undo").</summary>
    public void Undo()
    {
        if (_done.Last is not { } last) return;
        _done.RemoveLast();
        _bytes -= last.Value.Bytes;
        last.Value.Undo();
        _undone.Push(last.Value);
        Debug.Log($"Undid {last.Value.What}");
        Refresh();
    }

    /// <summary>Does the last undone step again (bound to "Redo").</summary>
    public void Redo()
    {
        if (!_undone.TryPop(out var step)) return;
        step.Redo();
        _done.AddLast(step);
        _bytes += step.Bytes;
        Debug.Log($"Redid {step.What}");
        Refresh();
    }

    /// <summary>A stroke has ended: what it changed in the mask becomes a step.</summary>
    public void StrokeEnded()
    {
        var rt = mask?.rt;
        if (rt == null) return;
        // The mask is clear before the first stroke.
        if (_kept == null || _kept.Length != rt.Pixels.Length) _kept = new byte[rt.Pixels.Length];
        var change = MaskChange.Take(rt, _kept);
        if (change == null) return;
        Record("a stroke", () => Turn(change), () => Turn(change), bytes: change.Bytes);
    }

    private void Turn(MaskChange change)
    {
        if (mask?.rt == null || _kept == null) return;
        change.Apply(mask.rt, _kept);
        mask.EnableGetPercent();
    }

    protected override void Update()
    {
        var keys = Runtime.Current.Keyboard;
        if (keys.WasPressed(new KeyChord(KeyModifiers.Ctrl, KeyCode.Z))) Undo();
        else if (keys.WasPressed(new KeyChord(KeyModifiers.Ctrl | KeyModifiers.Shift, KeyCode.Z)) || keys.WasPressed(new KeyChord(KeyModifiers.Ctrl, KeyCode.Y))) Redo();
    }

    private void Refresh()
    {
        if (undoButton != null) undoButton.interactable = _done.Count > 0;
        if (redoButton != null) redoButton.interactable = _undone.Count > 0;
    }
}
