namespace CaseCraft.Engine.Input;

/// <summary>
/// Keyboard state of a frame, fed by the window backend or the host before the frame: the text
/// typed (characters, backspaces, enter) and the keys pressed down in it, each with the
/// modifiers held. Both hold until the next feed.
/// </summary>
public sealed class KeyboardInput
{
    private readonly HashSet<KeyChord> _pressed = new();

    public string Typed { get; private set; } = string.Empty;
    public int Backspaces { get; private set; }
    public bool Enter { get; private set; }

    public void Feed(string typed, int backspaces = 0, bool enter = false)
    {
        Typed = typed ?? string.Empty;
        Backspaces = Math.Max(0, backspaces);
        Enter = enter;
    }

    /// <summary>The keys pressed down in the coming frame (none clears them).</summary>
    public void FeedKeys(params ReadOnlySpan<KeyChord> pressed)
    {
        _pressed.Clear();
        foreach (var k in pressed)
            if (k.Key != KeyCode.None) _pressed.Add(k);
    }

    /// <summary>Whether the key went down in this frame, whatever modifiers were held.</summary>
    public bool WasPressed(KeyCode key)
    {
        foreach (var k in _pressed)
            if (k.Key == key) return true;
        return false;
    }

    /// <summary>Whether the key went down in this frame with exactly these modifiers.</summary>
    public bool WasPressed(KeyChord chord) => _pressed.Contains(chord);
}
