/*
 * Creates a tagged camera on each call; SharedObjects.AddSurvivors calls it without a colour, so
 * Palette.Backdrop applies.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>The main camera every scene has: it shows exactly the 720 × 1280 reference view.</summary>
public static class SceneCamera
{
    public const string ObjectName = "Main Camera";

    public static Camera Add(Color? background = null)
    {
        var go = new GameObject(ObjectName) { tag = Camera.MainCameraTag };
        // Half the view's size centres it: 720 × 1280 gives (360, 640).
        go.transform.position = new Vector3(Ui.Width / 2, Ui.Height / 2, -10);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = background ?? Palette.Backdrop;
        return cam;
    }
}
