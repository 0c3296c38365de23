using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Ads.Presentation;

/// <summary>
/// Keeps an on-screen ad over the main camera's view, so that its children, laid out in
/// reference pixels of the screen (<see cref="ReferenceResolution"/>), cover the same part of the window wherever the
/// camera looks and however far it zooms. Placed again after every frame's updates, before drawing.
/// </summary>
internal sealed class AdOverlayPlacement : Behaviour
{
    protected internal override void LateUpdate() => Place();

    public void Place()
    {
        var camera = gameObject.Runtime.Cameras.Main;
        float scale = camera is { orthographicSize: > 0f } ? camera.orthographicSize / ReferenceResolution.HalfHeight : 1f;
        var centre = camera?.ViewCentre ?? ReferenceResolution.Centre;
        var origin = centre - ReferenceResolution.Centre * scale;
        transform.position = new Vector3(origin, 0f);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
