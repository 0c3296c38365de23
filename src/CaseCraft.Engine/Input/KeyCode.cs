namespace CaseCraft.Engine.Input;

/// <summary>
/// The keys the game and the scripts know. <see cref="Escape"/> is also the phone's back key:
/// the desktop sends it for the Escape key. Typed text reaches text fields by another way
/// (<see cref="KeyboardInput.Typed"/>). <see cref="Z"/> and <see cref="Y"/> come with the
/// modifiers held (<see cref="KeyChord"/>): undo and redo.
/// </summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    F11,
    Z,
    Y,
}

/// <summary>The modifier keys held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Ctrl = 1,
    Shift = 2,
}

/// <summary>A key with exactly these modifiers held: Ctrl+Z is not Ctrl+Shift+Z. A plain key converts to one without modifiers.</summary>
public readonly record struct KeyChord(KeyModifiers Modifiers, KeyCode Key)
{
    public static implicit operator KeyChord(KeyCode key) => new(KeyModifiers.None, key);

    /// <summary>As scripts write it: "Ctrl+Shift+Z", "Escape".</summary>
    public override string ToString() =>
        (Modifiers.HasFlag(KeyModifiers.Ctrl) ? "Ctrl+" : "") + (Modifiers.HasFlag(KeyModifiers.Shift) ? "Shift+" : "") + Key;
}
