using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Audio;

/// <summary>The global pause and master volume of all sound, for game code.</summary>
public static class AudioListener
{
    public static bool pause { get => Runtime.Current.Audio.Paused; set => Runtime.Current.Audio.Paused = value; }
    public static float volume { get => Runtime.Current.Audio.MasterVolume; set => Runtime.Current.Audio.MasterVolume = value; }
}
