using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>
/// What every scene of the build starts with: its main camera, and the process-wide objects
/// that survive scene loads. Each scene brings its own copy of the survivors so the game works
/// whichever scene it starts in; a copy arriving when one already lives removes itself.
/// </summary>
public static class SharedObjects
{
    public const string BackgroundMusicName = "BgSound";
    public const string MusicClip = "bg_music";

    public static void AddSurvivors()
    {
        SceneCamera.Add();
        AddBackgroundMusic();
        Ads.AdsManagerObject.Create();
    }

    public static BgSoundController AddBackgroundMusic()
    {
        var go = new GameObject(BackgroundMusicName);
        var source = go.AddComponent<AudioSource>();
        source.clip = Content.Clip(MusicClip);
        source.loop = true;
        source.volume = 0.6f;
        var controller = go.AddComponent<BgSoundController>();
        controller.music = source;
        return controller;
    }
}
