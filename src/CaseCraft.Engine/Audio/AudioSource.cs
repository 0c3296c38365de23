/*
 * Starts sounds on the runtime's mixer and holds the voice of the latest Play, through which
 * volume, pausing and stopping act on it. One-shot voices are not held, so those calls do not
 * reach them.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Audio;

/// <summary>Plays a clip on its object. Disabling or deactivating it stops what it plays.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _voice;
    private float _volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = EffectiveVolume;
        }
    }

    private float EffectiveVolume => mute ? 0f : _volume;

    /// <summary>
    /// The mixer marks a voice finished when its clip ends, but the reference stays here, so a null
    /// check alone is not enough.
    /// </summary>
    public bool isPlaying => _voice != null && !_voice.Finished && !_voice.Paused;

    public void Play()
    {
        // Runs before the checks, so a call with no clip still ends the current sound.
        Stop();
        if (clip == null || !isActiveAndEnabled) return;
        _voice = gameObject.Runtime.Audio.Play(clip, EffectiveVolume, loop);
    }

    public void Stop()
    {
        if (_voice == null) return;
        gameObject.Runtime.Audio.Stop(_voice);
        _voice = null;
    }

    public void Pause()
    {
        if (_voice != null) _voice.Paused = true;
    }

    public void UnPause()
    {
        if (_voice != null) _voice.Paused = false;
    }

    /// <summary>Plays a clip once alongside whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        // The mixer clamps the product: 0.5 scaled by 3 plays at 1.
        gameObject.Runtime.Audio.Play(oneShot, EffectiveVolume * volumeScale, loop: false);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Dropped without Stop, which would end a voice belonging to the source this was cloned
        // from.
        _voice = null;
    }
}
