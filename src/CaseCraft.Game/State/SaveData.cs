using CaseCraft.Engine.Core;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.State;

/// <summary>
/// The player's progress. Its public fields, in this order, are the members of SavedGame.json;
/// <see cref="VidivOdir_SaveLoad"/> writes and reads it. The one record of a process is
/// <see cref="Instance"/>; loading overwrites its members in place and never replaces it. Every
/// change of it is marked, through its mutators or <see cref="MarkChanged"/>, and the end of the
/// frame writes it.
/// </summary>
public sealed partial class SaveData
{
    public int LevelsUnlocked;
    public int EventsUnlocked;
    public int SelectedAvatar;
    public string ProfileName;
    public bool ProfileCreated;
    public bool isSound;
    public bool isMusic;
    public bool isVibration;
    public bool isRightControls;
    public int Coins;
    public List<PlayerProps> Players;
    public DiyMobileMode1 DiyMobileMode1;
    public DiyMobileMode2 DiyMobileMode2;
    public string hashOfSaveData;

    public static SaveData Instance => Runtime.Current.Singleton(() => new SaveData());

    // The file's records, so a trimmed build keeps every member the file holds.
    static SaveData()
    {
        PublicFieldJson.Register<SaveData>();
        PublicFieldJson.Register<PlayerProps>();
        PublicFieldJson.Register<DiyMobileMode1>();
        PublicFieldJson.Register<DiyMobileMode2>();
    }

    public SaveData()
    {
        LevelsUnlocked = 1;
        EventsUnlocked = 0;
        SelectedAvatar = 0;
        ProfileName = string.Empty;
        ProfileCreated = false;
        isSound = true;
        isMusic = true;
        isVibration = true;
        isRightControls = true;
        Coins = 700;
        Players = new List<PlayerProps>();
        DiyMobileMode1 = new DiyMobileMode1();
        DiyMobileMode2 = new DiyMobileMode2();
        hashOfSaveData = string.Empty;
    }

    /// <summary>
    /// The record the save stamp is computed over: defaults everywhere except these five. The list
    /// and the two unlock records are the caller's own objects, not copies.
    /// </summary>
    public SaveData(int levelsUnlocked, int coins, List<PlayerProps> _players, DiyMobileMode1 _diyMobileMode1, DiyMobileMode2 _diyMobileMode2)
        : this()
    {
        LevelsUnlocked = levelsUnlocked;
        Coins = coins;
        Players = _players;
        DiyMobileMode1 = _diyMobileMode1;
        DiyMobileMode2 = _diyMobileMode2;
    }
}
