using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Audio;

/// <summary>Audio's part of a runtime: the mixer, whose sounds advance in real time as a frame begins.</summary>
public static class AudioRuntime
{
    extension(Runtime rt)
    {
        /// <summary>What plays; the backend mirrors it to the audio device.</summary>
        public AudioMixer Audio => rt.Subsystems.Get<AudioMixer>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new AudioMixer());
        rt.Steps.Join(FrameStage.BeginFrame, "audio", d => rt.Audio.Advance(d));
    }
}
