using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The settings panel's switches: each flips its flag of <see cref="SaveData"/>, saves, and shows
/// the matching on or off indicator of <see cref="indicators"/>. Pairs left unset are skipped.
/// </summary>
public sealed class MenuSettingsPanel : Behaviour
{
    public Settings_Props indicators = new();

    protected override void OnEnable() => Refresh();

    public void ToggleSound()
    {
        SaveData.Instance.isSound = !SaveData.Instance.isSound;
        Changed();
    }

    public void ToggleMusic()
    {
        SaveData.Instance.isMusic = !SaveData.Instance.isMusic;
        Changed();
    }

    /// <summary>Shows every indicator pair as the saved settings say.</summary>
    public void Refresh()
    {
        var data = SaveData.Instance;
        Show(indicators.soundOn, indicators.soundOff, data.isSound);
        Show(indicators.musicOn, indicators.musicOff, data.isMusic);
        Show(indicators.vibrationOn, indicators.vibrationOff, data.isVibration);
        Show(indicators.leftControlOn, indicators.leftControlOff, !data.isRightControls);
        Show(indicators.rightControlOn, indicators.rightControlOff, data.isRightControls);
    }

    private void Changed()
    {
        SaveData.Instance.MarkChanged();
        Refresh();
    }

    private static void Show(GameObject? on, GameObject? off, bool state)
    {
        on?.SetActive(state);
        off?.SetActive(!state);
    }
}
