using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Game.SceneFiles.Levels;

/// <summary>The challenge scenes' sound sources, silent while the player has switched sound off.</summary>
public static class ChallengeSound
{
    public static AudioSource Source(Transform parent, string name, string clip, float volume = 1f)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.clip = Content.Clip(clip);
        source.volume = volume;
        return DiySounds.FollowSoundSetting(source);
    }
}
