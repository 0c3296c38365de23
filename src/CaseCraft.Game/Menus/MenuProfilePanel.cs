using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The profile panel: the name typed into <see cref="nameField"/> is saved as
/// <see cref="SaveData.ProfileName"/> when the edit ends (enter, a press elsewhere, or closing),
/// and a picked avatar as <see cref="SaveData.SelectedAvatar"/>, at once.
/// </summary>
public sealed class MenuProfilePanel : Behaviour
{
    public InputField? nameField;
    public Sprite[] avatars = [];

    /// <summary>The large preview of the picked avatar.</summary>
    public Image? replaceableAvatar;

    /// <summary>One mark per avatar button, shown on the picked one.</summary>
    public GameObject[] avatarMarks = [];

    protected override void OnEnable()
    {
        nameField?.SetTextWithoutNotify(SaveData.Instance.ProfileName);
        ShowAvatar();
    }

    public void SelectAvatar(int index)
    {
        if (index < 0 || index >= avatars.Length) return;
        SaveData.Instance.SelectedAvatar = index;
        SaveData.Instance.MarkChanged();
        ShowAvatar();
    }

    public void SaveName(string typed)
    {
        var name = (typed ?? string.Empty).Trim();
        var data = SaveData.Instance;
        if (name == data.ProfileName) return;
        data.ProfileName = name;
        data.ProfileCreated = name.Length > 0;
        data.MarkChanged();
    }

    /// <summary>Ends a running edit (which saves the name) and hides the panel.</summary>
    public void Close()
    {
        nameField?.DeactivateInputField();
        gameObject.SetActive(false);
    }

    private void ShowAvatar()
    {
        int picked = AvatarIndex(SaveData.Instance.SelectedAvatar, avatars.Length);
        if (replaceableAvatar != null && picked >= 0) replaceableAvatar.sprite = avatars[picked];
        for (int i = 0; i < avatarMarks.Length; i++) avatarMarks[i]?.SetActive(i == picked);
    }

    /// <summary>The saved avatar as a position in a list of <paramref name="count"/>; out of range (a hand-edited file) falls back to the first.</summary>
    internal static int AvatarIndex(int saved, int count) => count == 0 ? -1 : saved >= 0 && saved < count ? saved : 0;
}
