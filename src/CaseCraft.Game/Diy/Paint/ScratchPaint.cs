using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>A simple marker: while the primary button is held it leaves a copy of <see cref="MaskPrefab"/> under itself each frame.</summary>
public sealed class ScratchPaint : Behaviour
{
    /// <summary>The depth the pointer's point is given before the conversion.</summary>
    public const float MarkDepth = -7.3f;

    /// <summary>One mark.</summary>
    public GameObject? MaskPrefab;

    /// <summary>True while the primary button is held.</summary>
    public bool isPressed;

    protected override void Update()
    {
        var cam = Camera.main;
        var pointer = Input.mousePosition;
        // The pointer's share of the screen, with the depth passed through.
        var p = cam?.ScreenToViewportPoint(new Vector3(pointer.X, pointer.Y, MarkDepth)) ?? new Vector3(0, 0, MarkDepth);
        if (isPressed && MaskPrefab != null)
        {
            var mark = Instantiate(MaskPrefab);
            mark.transform.position = p;
            mark.transform.rotation = Quaternion.Identity;
            mark.transform.SetParent(transform, worldPositionStays: true);
        }
        if (Input.GetMouseButtonDown(0)) isPressed = true;
        else if (Input.GetMouseButtonUp(0)) isPressed = false;
    }
}
