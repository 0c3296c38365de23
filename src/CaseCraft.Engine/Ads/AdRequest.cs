namespace CaseCraft.Engine.Ads;

/// <summary>A request for an ad, with targeting keywords: <c>new AdRequest().AddKeyword("puzzle")</c>.</summary>
public sealed class AdRequest
{
    /// <summary>The keyword that marks a request as a sample request (test mode).</summary>
    public const string SampleKeyword = "casecraft-test";

    private readonly List<string> _keywords = new();

    public AdRequest(params string[] keywords)
    {
        foreach (var k in keywords) AddKeyword(k);
    }

    public IReadOnlyList<string> Keywords => _keywords;

    public bool IsSampleRequest => _keywords.Contains(SampleKeyword);

    /// <summary>Asks for ads that use no personal data, for a player who has not consented to it.</summary>
    public bool NonPersonalised { get; set; }

    /// <summary>A copy as the request stands now: a load takes its request as it was when asked.</summary>
    public AdRequest Copy() => new([.. _keywords]) { NonPersonalised = NonPersonalised };

    /// <summary>Adds a keyword; blank and repeated keywords are ignored.</summary>
    public AdRequest AddKeyword(string keyword)
    {
        if (string.IsNullOrWhiteSpace(keyword)) return this;
        keyword = keyword.Trim();
        if (!_keywords.Contains(keyword)) _keywords.Add(keyword);
        return this;
    }
}
