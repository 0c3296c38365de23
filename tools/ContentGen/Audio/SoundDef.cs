namespace CaseCraft.ContentGen.Audio;

/// <summary>One WAV: its file name (without extension), a line for the README, and how to render it (mono, <see cref="Synth.SampleRate"/>).</summary>
internal sealed record SoundDef(string Name, string Description, Func<float[]> Render);
