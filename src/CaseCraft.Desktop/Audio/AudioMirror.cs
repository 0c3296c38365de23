/*
 * Matches the mixer's voice list against entries kept from earlier frames, in a mark and sweep:
 * Mirror stamps each unfinished voice with the frame number, has Start make an entry for one it
 * has not met, and then has Stop release the entries whose stamp is old. Open comes first and
 * Dispose last, because the entries hold native handles that need the open device.
 */
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using Raylib_cs;

namespace CaseCraft.Desktop.Audio;

/// <summary>
/// Plays on the audio device what the game's mixer says is playing. Called once a frame: a
/// new voice starts a sound (one-shots as aliases of a sound loaded once per file, loops as
/// their own music stream), volumes and pauses follow the voice and the listener, and a voice
/// that finished or went away stops its sound.
/// </summary>
internal sealed class AudioMirror : IDisposable
{
    private sealed class Playing
    {
        public Sound Alias;
        public Music Music;
        public bool IsMusic;
        public bool Silent;
        public bool Paused;
        /// <summary>
        /// Starts at -1 so that the first comparison in Mirror differs: a voice at 0.5 under a
        /// master volume of 0.8 finds 0.4 against -1 and sends it to the device.
        /// </summary>
        public float Volume = -1f;
        public long SeenFrame;
    }

    private readonly LogSink _log;
    /// <summary>
    /// A null value records a file that failed to load, so it is neither read nor warned about
    /// again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by object identity, so two voices playing the same clip keep separate entries.
    /// </summary>
    private readonly Dictionary<AudioVoice, Playing> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _unplayable = new(StringComparer.Ordinal);
    private readonly List<AudioVoice> _gone = new();
    private long _frame;

    private AudioMirror(LogSink log) => _log = log;

    /// <summary>Opens the audio device; without one the game runs silent and this returns null.</summary>
    public static AudioMirror? Open(LogSink log)
    {
        Platform.NativeLogging.SilenceAlsa();
        // Without a device raylib warns too; the one line below says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device; running silent");
            return null;
        }
        return new AudioMirror(log);
    }

    /// <summary>
    /// Silent and paused voices count too, as they keep their entries.
    /// </summary>
    public int PlayingCount => _playing.Count;

    public void Mirror(AudioMixer mixer)
    {
        _frame++;
        var voices = mixer.Voices;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            // Skipping leaves the old stamp in place, so the sweep below stops a finished voice
            // even while the mixer still lists it.
            if (voice.Finished) continue;
            if (!_playing.TryGetValue(voice, out var p))
            {
                p = Start(voice);
                _playing[voice] = p;
            }
            // Stamped before the silent check: a silent entry then stays, and Start is not run
            // again for that voice every frame.
            p.SeenFrame = _frame;
            if (p.Silent) continue;

            float volume = voice.Volume * mixer.MasterVolume;
            if (volume != p.Volume)
            {
                if (p.IsMusic) Raylib.SetMusicVolume(p.Music, volume);
                else Raylib.SetSoundVolume(p.Alias, volume);
                p.Volume = volume;
            }

            bool pause = mixer.Paused || voice.Paused;
            if (pause != p.Paused)
            {
                if (p.IsMusic)
                {
                    if (pause) Raylib.PauseMusicStream(p.Music); else Raylib.ResumeMusicStream(p.Music);
                }
                else if (pause) Raylib.PauseSound(p.Alias);
                else Raylib.ResumeSound(p.Alias);
                p.Paused = pause;
            }
            // A music stream is decoded piece by piece, so it runs dry unless its buffers are
            // refilled each frame.
            if (p.IsMusic) Raylib.UpdateMusicStream(p.Music);
        }

        foreach (var (voice, p) in _playing)
            if (p.SeenFrame != _frame) _gone.Add(voice);
        foreach (var voice in _gone)
        {
            Stop(_playing[voice]);
            _playing.Remove(voice);
        }
        // A voice left here would be looked up again next frame, when its entry is gone, and the
        // indexer would throw.
        _gone.Clear();
    }

    private Playing Start(AudioVoice voice)
    {
        var p = new Playing();
        string? path = voice.Clip.FilePath;
        if (path == null || _unplayable.Contains(path))
        {
            p.Silent = true;
            return p;
        }
        if (voice.Loop)
        {
            p.Music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(p.Music))
            {
                _log.Warning($"Sound '{path}' could not be opened; it stays silent");
                _unplayable.Add(path);
                p.Silent = true;
                return p;
            }
            p.Music.Looping = true;
            p.IsMusic = true;
            Raylib.PlayMusicStream(p.Music);
            return p;
        }
        var sound = LoadOnce(path);
        if (sound == null)
        {
            p.Silent = true;
            return p;
        }
        // An alias shares the loaded samples but has its own playback and volume, so voices of one
        // file can overlap.
        p.Alias = Raylib.LoadSoundAlias(sound.Value);
        Raylib.PlaySound(p.Alias);
        return p;
    }

    private Sound? LoadOnce(string path)
    {
        if (_sounds.TryGetValue(path, out var cached)) return cached;
        var sound = Raylib.LoadSound(path);
        Sound? result = Raylib.IsSoundValid(sound) ? sound : null;
        if (result == null) _log.Warning($"Sound '{path}' could not be loaded; it stays silent");
        _sounds[path] = result;
        return result;
    }

    private static void Stop(Playing p)
    {
        // A silent entry never got a playing handle, so there is nothing to stop or unload.
        if (p.Silent) return;
        if (p.IsMusic)
        {
            Raylib.StopMusicStream(p.Music);
            Raylib.UnloadMusicStream(p.Music);
        }
        else
        {
            Raylib.StopSound(p.Alias);
            Raylib.UnloadSoundAlias(p.Alias);
        }
    }

    /// <summary>
    /// The order matters: aliases go before the sounds whose samples they share, and the device
    /// closes last.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in _playing.Values) Stop(p);
        _playing.Clear();
        foreach (var s in _sounds.Values)
            if (s != null) Raylib.UnloadSound(s.Value);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
