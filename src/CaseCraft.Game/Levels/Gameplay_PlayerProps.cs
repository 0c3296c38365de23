using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Levels;

/// <summary>One playable character of the level scene.</summary>
[Serializable]
public sealed class Gameplay_PlayerProps : ICopiedWithOwner
{
    public GameObject? player;
    public GameObject? playerControls;
    public GameObject? playerCamera;

    /// <summary>The character's colours; <c>GameManager.selectedTexture</c> picks one.</summary>
    public Texture2D[] playerTextures = [];
}
