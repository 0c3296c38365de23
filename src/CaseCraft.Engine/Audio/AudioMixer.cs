namespace CaseCraft.Engine.Audio;

/// <summary>
/// The runtime's playing sounds with the listener's global pause and master volume. Voices
/// advance in real time and end with their clip unless they loop.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioVoice> _voices = new();
    private float _volume = 1f;

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Pauses every sound (the listener's pause).</summary>
    public bool Paused { get; set; }

    public float MasterVolume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = new AudioVoice(clip, Math.Clamp(volume, 0f, 1f), loop);
        _voices.Add(v);
        return v;
    }

    public void Stop(AudioVoice? voice)
    {
        if (voice == null) return;
        voice.Finished = true;
        _voices.Remove(voice);
    }

    internal void Advance(float realDelta)
    {
        if (Paused) return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused) continue;
            v.Position += realDelta;
            if (!v.Loop && v.Position >= v.Clip.length)
            {
                v.Finished = true;
                _voices.RemoveAt(i);
            }
        }
    }
}
