using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.State;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>The interface click; silent while the player has switched sound off.</summary>
public static class ClickSound
{
    public const string ClipName = "click";

    public static void Play()
    {
        if (!SaveData.Instance.isSound) return;
        var clip = Content.Clip(ClipName);
        if (clip != null) Runtime.Current.Audio.Play(clip, 1f, loop: false);
    }
}
