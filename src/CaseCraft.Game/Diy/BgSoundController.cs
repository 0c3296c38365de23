using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

/// <summary>
/// The background music: one object for the whole process that survives scene loads. A copy
/// brought by a later scene removes its own object and leaves the first one playing. The music
/// follows <see cref="SaveData.isMusic"/> every frame (paused while it is off), and waits until
/// the saved progress has been loaded, so a player who switched it off never hears it start.
/// </summary>
public sealed class BgSoundController : Behaviour
{
    /// <summary>The music this object plays; set by the scene.</summary>
    public AudioSource? music;

    // The one recorded object of the current runtime ("process").
    private static BgSoundController? instance
    {
        get => Runtime.Current.GetSlot<BgSoundController>();
        set => Runtime.Current.SetSlot(value);
    }

    /// <summary>The recorded background-music object, or none.</summary>
    public static BgSoundController? Instance => instance;

    protected override void Awake()
    {
        var recorded = instance;
        if (recorded != null && recorded != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        // A copy that is removing itself stays silent for the frame it still lives.
        if (instance != this || music == null || !GameManager.Instance.Initialized) return;
        if (SaveData.Instance.isMusic)
        {
            music.UnPause();
            if (!music.isPlaying) music.Play();
        }
        else if (music.isPlaying) music.Pause();
    }
}
