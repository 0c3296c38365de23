namespace CaseCraft.Engine.Input;

/// <summary>Text typed this frame (characters, backspaces, enter), fed by the window backend or the host.</summary>
public sealed class KeyboardInput
{
    public string Typed { get; private set; } = string.Empty;
    public int Backspaces { get; private set; }
    public bool Enter { get; private set; }

    public void Feed(string typed, int backspaces = 0, bool enter = false)
    {
        Typed = typed ?? string.Empty;
        Backspaces = Math.Max(0, backspaces);
        Enter = enter;
    }
}
