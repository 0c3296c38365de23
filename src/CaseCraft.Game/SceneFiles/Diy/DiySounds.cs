using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The decorating scenes' sounds follow the player's sound switch, as the interface click does.</summary>
public static class DiySounds
{
    /// <summary>A source of the scene being built: silent while the player has switched sound off.</summary>
    public static AudioSource FollowSoundSetting(AudioSource source)
    {
        source.mute = !SaveData.Instance.isSound;
        return source;
    }

    /// <summary>A source that plays a clip whenever its object is shown.</summary>
    public static AudioSource OnShow(GameObject go, string clip, float volume = 1f)
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = Content.Clip(clip);
        source.playOnAwake = true;
        source.volume = volume;
        return FollowSoundSetting(source);
    }

    /// <summary>The cover buttons' tap.</summary>
    public static void PlayTap()
    {
        if (!SaveData.Instance.isSound) return;
        var clip = Content.Clip(DiyContent.SoundTap);
        if (clip != null) Runtime.Current.Audio.Play(clip, 1f, loop: false);
    }
}
