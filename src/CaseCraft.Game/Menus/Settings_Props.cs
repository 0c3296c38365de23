using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The on/off indicator objects of the settings panel, one pair per switch. The main menu only
/// carries them for the scene; <see cref="MenuSettingsPanel"/> shows the pairs that are set.
/// </summary>
[Serializable]
public class Settings_Props : ICopiedWithOwner
{
    public GameObject? soundOn;
    public GameObject? soundOff;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public GameObject? vibrationOn;
    public GameObject? vibrationOff;
    public GameObject? leftControlOn;
    public GameObject? leftControlOff;
    public GameObject? rightControlOn;
    public GameObject? rightControlOff;
}
