namespace CaseCraft.Game.Ads;

/// <summary>One call that reached an inert facade: which facade, which operation, and the texts passed.</summary>
public sealed record FacadeCall(string Facade, string Operation, IReadOnlyList<string> Texts)
{
    public override string ToString() => $"{Facade}.{Operation}({string.Join(", ", Texts.Select(t => "\"" + t + "\""))})";
}
