using CaseCraft.Engine.Core;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>"noVideoPanel" (closed by "NoVideoClose"): what every screen says when a video was asked for and none is loaded.</summary>
public static class NoVideoNotice
{
    public const string Title = "No video right now";
    public const string Note = "Please try again in a little while.";

    public static GameObject Build(Transform canvas) => Ui.Notice(canvas, "noVideoPanel", "NoVideoClose", Title, Note);
}
