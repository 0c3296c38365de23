namespace CaseCraft.Game.State;

/// <summary>
/// One lock entry of <see cref="SaveData.Players"/>, shared by the mode selection and the player
/// selection. Only <see cref="isLocked"/> changes; the rest is carried in the file as it is.
/// </summary>
public sealed class PlayerProps
{
    public string playerName = string.Empty;
    public int playerHealth;
    public int playerDamage;
    public int playerRange;
    public bool isLocked = true;
}
