using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>
/// Marks the current character's thumbnail on the player selection: <see cref="mark"/> sits on
/// the thumbnail of <c>selection.playerCounter</c>, whichever way the player got there (arrows
/// or thumbnails), and hides when there is no such thumbnail.
/// </summary>
public sealed class ThumbnailMark : Behaviour
{
    public Kiv_PlayerSelection? selection;
    public Transform[] thumbnails = [];
    public GameObject? mark;

    protected override void LateUpdate()
    {
        if (selection == null || mark == null) return;
        int index = selection.playerCounter;
        bool shown = index >= 0 && index < thumbnails.Length;
        mark.SetActive(shown);
        if (shown) mark.transform.position = thumbnails[index].position;
    }
}
