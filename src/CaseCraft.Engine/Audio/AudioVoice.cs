namespace CaseCraft.Engine.Audio;

/// <summary>One playing sound. The backend mirrors voices to the audio device; headless they only keep time.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, float volume, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
    }

    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public bool Loop { get; }
    public bool Paused { get; internal set; }

    /// <summary>Seconds played so far.</summary>
    public double Position { get; internal set; }

    public bool Finished { get; internal set; }
}
