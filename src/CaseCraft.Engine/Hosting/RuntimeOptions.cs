using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Hosting;

/// <summary>How a runtime ("process") is set up: where it stores data, where its content is, its scenes.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The data directory; null means the platform default (XDG data home).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content folder (sprites, audio, Resources); null means search upwards from the executable.</summary>
    public string? ContentDirectory { get; init; }

    public IReadOnlyList<SceneDefinition> BuildScenes { get; init; } = Array.Empty<SceneDefinition>();

    /// <summary>Echo log lines to stderr (off in tests, which read the captured lines instead).</summary>
    public bool EchoLogToStderr { get; init; } = true;

    /// <summary>Launches the system opener for a URL (program, arguments); null means the real one.</summary>
    public Func<string, IReadOnlyList<string>, bool>? UrlLauncher { get; init; }

    /// <summary>
    /// Decoded sprite pixels shared with other runtimes of this process, so a sprite file is
    /// decoded once; null (the executable's choice) decodes in each runtime.
    /// </summary>
    public DecodedImageCache? ImageCache { get; init; }

    /// <summary>
    /// False: sprites take their size from the file's header and are blank, their pixels made
    /// only if read, for a runtime that builds scenes only to have their code run once, never to
    /// show them.
    /// </summary>
    public bool DecodePictures { get; init; } = true;
}
