using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>A progress bar: its track and the filled image on it.</summary>
public sealed record UiBar(GameObject Root, Image Fill);
