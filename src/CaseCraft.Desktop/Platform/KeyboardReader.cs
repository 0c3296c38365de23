using System.Text;
using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>Feeds the characters typed since the last frame, backspaces (with key repeat) and enter.</summary>
internal sealed class KeyboardReader
{
    private readonly StringBuilder _typed = new();

    public void Feed(KeyboardInput keyboard)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        int backspaces = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        keyboard.Feed(_typed.Length == 0 ? string.Empty : _typed.ToString(), backspaces, enter);
        _typed.Clear();
    }
}
