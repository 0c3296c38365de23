using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The pointer, fed by the backend or host before each frame.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>What the last frame drew, in drawing order.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What plays; the backend mirrors it to the audio device.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>How text is measured for alignment; the window backend installs its font's measure.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();
}
