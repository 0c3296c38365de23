using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>The final panels' "SaveToGallery" button, which saves a picture of the finished case.</summary>
public static class DiyGalleryButton
{
    public const string Name = "SaveToGallery";

    /// <param name="margin">Room around <paramref name="pictured"/>'s rectangle for what hangs off it, in its own pixels.</param>
    public static Button Build(Transform parent, Vector2 at, Vector2 size, GameObject pictured, float margin = 0f)
    {
        var button = Ui.Button(parent, Name, SpriteNames.ButtonBlue, at, size, "Save to Gallery", 30);
        var snapshot = button.gameObject.AddComponent<CaseSnapshot>();
        snapshot.target = pictured;
        snapshot.margin = margin;
        snapshot.button = button;
        snapshot.label = button.transform.Find(Ui.LabelName)!.GetComponent<Text>();
        button.onClick.AddListener(snapshot.SaveToGallery);
        return button;
    }
}
