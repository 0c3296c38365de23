using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Links;
using CaseCraft.Engine.Net;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tweening;

namespace CaseCraft.Engine.Hosting;

/// <summary>
/// Puts a runtime together: the core, then every subsystem with its per-runtime objects and its
/// frame steps. The core's own steps joined first, so each subsystem's step lands after them in
/// its stage, and the subsystems join in the order their steps run where they share one (sounds
/// before the ad network); <see cref="Runtime.Frame"/> gives the whole order.
/// </summary>
public static class EngineRuntime
{
    /// <summary>A new runtime ("process") of the game, made the current one for the calling flow.</summary>
    public static Runtime Create(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var rt = new Runtime(options.DataDirectory, options.EchoLogToStderr, options.BuildScenes);
        ContentRuntime.Join(rt, options.ContentDirectory, options.ImageCache, options.DecodePictures);
        LinksRuntime.Join(rt, options.UrlLauncher);
        NetRuntime.Join(rt);
        AudioRuntime.Join(rt);
        AdsRuntime.Join(rt);
        PhysicsRuntime.Join(rt);
        InputRuntime.Join(rt);
        TweeningRuntime.Join(rt);
        RenderingRuntime.Join(rt);
        return rt;
    }
}
