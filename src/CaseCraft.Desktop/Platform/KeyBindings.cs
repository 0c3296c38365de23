using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>What a desktop key does: hand a key to the game, or act on the window.</summary>
internal enum KeyAction { GameKey, ToggleFullScreen }

/// <summary>
/// One key (with Alt held or not) and what it does. <see cref="Name"/> is the game's key for it
/// and how a script presses it; <see cref="Help"/> is its line in --help (none: said by another).
/// </summary>
internal sealed record KeyBinding(KeyboardKey Key, bool Alt, KeyAction Action, KeyCode Name, string? Help);

/// <summary>
/// The desktop's keys, in one table: a key added later goes here. Scripts press them by name
/// ("key F11") through the same table, so a script does what a player's key does.
/// </summary>
internal static class KeyBindings
{
    public static readonly IReadOnlyList<KeyBinding> Table =
    [
        new(KeyboardKey.Escape, false, KeyAction.GameKey, KeyCode.Escape, "the phone's back key: closes the open panel, else goes back a screen"),
        new(KeyboardKey.F11, false, KeyAction.ToggleFullScreen, KeyCode.F11, "full screen on or off"),
        new(KeyboardKey.Enter, true, KeyAction.ToggleFullScreen, KeyCode.Return, "full screen on or off"),
        new(KeyboardKey.KpEnter, true, KeyAction.ToggleFullScreen, KeyCode.Return, null),
        new(KeyboardKey.Z, false, KeyAction.GameKey, KeyCode.Z, "with Ctrl: undo in the painting scenes; with Ctrl+Shift: redo"),
        new(KeyboardKey.Y, false, KeyAction.GameKey, KeyCode.Y, "with Ctrl: redo in the painting scenes"),
    ];

    /// <summary>What a script's key does in the window: its binding without Alt, else the key goes to the game as it is.</summary>
    public static KeyAction ScriptAction(KeyCode key) =>
        Table.FirstOrDefault(b => b.Name == key && !b.Alt)?.Action ?? KeyAction.GameKey;

    /// <summary>The lines of --help that list the keys.</summary>
    public static string HelpText => string.Join(Environment.NewLine, Table
        .Where(b => b.Help != null)
        .Select(b => $"  {(b.Alt ? "Alt+" : "") + b.Key,-20}{b.Help}"));
}
