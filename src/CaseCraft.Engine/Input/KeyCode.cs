namespace CaseCraft.Engine.Input;

/// <summary>
/// The keys the game and the scripts know. <see cref="Escape"/> is also the phone's back key:
/// the desktop sends it for the Escape key.
/// </summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Backspace,
    Space,
    Tab,
    F11,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
}
