using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>The player's avatar and name on the menu, kept in step with the saved profile.</summary>
public sealed class MenuProfileBadge : Behaviour
{
    public const string NoNameYet = "Player";

    public Sprite[] avatars = [];
    public Image? avatarImage;
    public Text? nameText;

    /// <summary>The name's size; a long name is drawn smaller to keep within its rect.</summary>
    public float nameFontSize = 28f;

    private string? _fittedName;

    // Every frame, so the badge is right after the save is loaded and after any panel changes it.
    protected override void LateUpdate()
    {
        var data = SaveData.Instance;
        int picked = MenuProfilePanel.AvatarIndex(data.SelectedAvatar, avatars.Length);
        if (avatarImage != null && picked >= 0) avatarImage.sprite = avatars[picked];
        if (nameText == null) return;
        var name = string.IsNullOrWhiteSpace(data.ProfileName) ? NoNameYet : data.ProfileName;
        if (name == _fittedName) return;
        nameText.text = name;
        ShrinkToFit.Fit(nameText, nameFontSize, 16f);
        _fittedName = name;
    }
}
