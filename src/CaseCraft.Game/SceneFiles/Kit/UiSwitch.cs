using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>A settings switch: the button, and the indicator groups shown while it is on or off.</summary>
public sealed record UiSwitch(Button Button, GameObject On, GameObject Off);
