using System.Text;
using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Feeds the characters typed since the last frame, backspaces (with key repeat), enter, and
/// the keys of <see cref="KeyBindings"/>: a game key goes to the game, a window key acts at once.
/// </summary>
internal sealed class KeyboardReader
{
    private readonly StringBuilder _typed = new();

    public void Feed(KeyboardInput keyboard, GameWindow window)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        int backspaces = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
        // Alt+Enter belongs to the window, not to a text field.
        bool enter = !alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        keyboard.Feed(_typed.Length == 0 ? string.Empty : _typed.ToString(), backspaces, enter);
        _typed.Clear();

        Span<KeyCode> gameKeys = stackalloc KeyCode[KeyBindings.Table.Count];
        int count = 0;
        foreach (var b in KeyBindings.Table)
        {
            if (b.Alt != alt || !Raylib.IsKeyPressed(b.Key)) continue;
            if (b.Action == KeyAction.ToggleFullScreen) window.ToggleFullScreen();
            else gameKeys[count++] = b.Name;
        }
        keyboard.FeedKeys(gameKeys[..count]);
    }
}
