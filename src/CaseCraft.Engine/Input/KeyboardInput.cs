namespace CaseCraft.Engine.Input;

/// <summary>
/// Keyboard state of a frame, fed by the window backend or the host before the frame: the text
/// typed (characters, backspaces, enter) and the keys pressed down in it. Both hold until the
/// next feed.
/// </summary>
public sealed class KeyboardInput
{
    private readonly HashSet<KeyCode> _pressed = new();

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
    public void FeedKeys(params ReadOnlySpan<KeyCode> pressed)
    {
        _pressed.Clear();
        foreach (var k in pressed)
            if (k != KeyCode.None) _pressed.Add(k);
    }

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(KeyCode key) => _pressed.Contains(key);
}
