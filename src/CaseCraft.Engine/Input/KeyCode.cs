namespace CaseCraft.Engine.Input;

/// <summary>
/// The keys the game and the scripts know. <see cref="Escape"/> is also the phone's back key:
/// the desktop sends it for the Escape key. Typed text reaches text fields by another way
/// (<see cref="KeyboardInput.Typed"/>).
/// </summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    F11,
}
