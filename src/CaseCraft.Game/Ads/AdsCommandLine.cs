using System.Globalization;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

/// <summary>
/// The executable's ad options: <c>--ads test|live</c>, <c>--ad-latency SECONDS</c> and
/// <c>--ad-fill always|never</c>. <see cref="TryRead"/> checks one option's value;
/// <see cref="Apply"/> hands the result to a runtime before its first scene loads.
/// </summary>
public static class AdsCommandLine
{
    public const string AdsOption = "--ads";
    public const string LatencyOption = "--ad-latency";
    public const string FillOption = "--ad-fill";
    public const float MaxLatencySeconds = 60f;

    public static string HelpText => $"""
          --ads test|live     ad unit ids: the built-in test ids or the game's live ids (default: the scene's, test)
          --ad-latency SECS   seconds the test ad network takes to fill a load, 0 to {MaxLatencySeconds:0} (default: {TestAdNetwork.DefaultLoadLatency.ToString(CultureInfo.InvariantCulture)})
          --ad-fill always|never
                              never: every ad load fails, to see the game without ads (default: always)
        """;

    public static bool IsAdsOption(string name) => name is AdsOption or LatencyOption or FillOption;

    /// <summary>Reads one option's value into <paramref name="options"/>; returns the error message, or null when the value is good.</summary>
    public static string? TryRead(string name, string value, ref AdsLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        value = (value ?? string.Empty).Trim();
        switch (name)
        {
            case AdsOption:
                if (Is(value, "test")) options = options with { AdsType = AdsType.TestAds };
                else if (Is(value, "live")) options = options with { AdsType = AdsType.LiveAds };
                else return $"Option {AdsOption} needs 'test' or 'live' (got '{value}')";
                return null;
            case LatencyOption:
                if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds)
                    || !float.IsFinite(seconds) || seconds > MaxLatencySeconds)
                    return $"Option {LatencyOption} needs a number of seconds from 0 to {MaxLatencySeconds:0}, e.g. 0.5 (got '{value}')";
                options = options with { LoadLatency = seconds };
                return null;
            case FillOption:
                if (Is(value, "always")) options = options with { Fill = FillMode.Always };
                else if (Is(value, "never")) options = options with { Fill = FillMode.Never };
                else return $"Option {FillOption} needs 'always' or 'never' (got '{value}')";
                return null;
            default:
                return $"'{name}' is not an ad option";
        }
    }

    /// <summary>Sets the runtime's test ad network and leaves the ads mode for the ad manager to take up when it starts.</summary>
    public static void Apply(Runtime runtime, AdsLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.LoadLatency is { } latency) runtime.Ads.LoadLatency = latency;
        if (options.Fill is { } fill) runtime.Ads.FillMode = fill;
        runtime.SetSlot(options);
    }

    private static bool Is(string value, string word) => string.Equals(value, word, StringComparison.OrdinalIgnoreCase);
}
