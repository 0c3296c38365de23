namespace CaseCraft.Engine.Ads;

/// <summary>Why an ad could not be shown (or, as <see cref="LoadAdError"/>, loaded).</summary>
public class AdError
{
    public AdError(AdErrorCode code, string message)
    {
        Code = code;
        Message = message ?? string.Empty;
    }

    public AdErrorCode Code { get; }
    public string Message { get; }

    public int GetCode() => (int)Code;
    public string GetMessage() => Message;

    public override string ToString() => $"{Message} (code {(int)Code}, {Code})";
}
