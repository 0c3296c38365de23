using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Content;

/// <summary>The current runtime's sprites and sounds by name, for game code and scene definitions.</summary>
public static class Content
{
    public static Sprite? Sprite(string name) => Core.Runtime.Current.Content.Sprite(name);
    public static Texture2D? Texture(string name) => Core.Runtime.Current.Content.Texture(name);
    public static AudioClip? Clip(string name) => Core.Runtime.Current.Content.Clip(name);
}
