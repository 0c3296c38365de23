using System.Text;
using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Feeds the characters typed since the last frame, backspaces (with key repeat), enter, and
/// the keys of <see cref="KeyBindings"/>: a game key goes to the game with the Ctrl and Shift
/// held, a window key acts at once.
/// </summary>
internal sealed class KeyboardReader
{
    private readonly StringBuilder _typed = new();

    // The keys that went down since the last frame, from raylib's queue: a key pressed and let go
    // between two frames is in it, where the key's state would already read "up" again.
    private readonly HashSet<KeyboardKey> _pressed = new();

    public void Feed(KeyboardInput keyboard, GameWindow window)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        _pressed.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)k);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || _pressed.Contains(KeyboardKey.LeftAlt) || _pressed.Contains(KeyboardKey.RightAlt);
        int backspaces = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
        // Alt+Enter belongs to the window, not to a text field.
        bool enter = !alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        keyboard.Feed(_typed.Length == 0 ? string.Empty : _typed.ToString(), backspaces, enter);
        _typed.Clear();

        var modifiers = (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyModifiers.Ctrl : KeyModifiers.None)
            | (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyModifiers.Shift : KeyModifiers.None);
        Span<KeyChord> gameKeys = stackalloc KeyChord[KeyBindings.Table.Count];
        int count = 0;
        foreach (var b in KeyBindings.Table)
        {
            if (b.Alt != alt || !_pressed.Contains(b.Key)) continue;
            if (b.Action == KeyAction.ToggleFullScreen) window.ToggleFullScreen();
            else gameKeys[count++] = new KeyChord(modifiers, b.Name);
        }
        keyboard.FeedKeys(gameKeys[..count]);
    }

    private bool Held(KeyboardKey left, KeyboardKey right) =>
        Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right) || _pressed.Contains(left) || _pressed.Contains(right);
}
