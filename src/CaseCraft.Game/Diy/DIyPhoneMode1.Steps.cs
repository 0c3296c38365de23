using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

// The step machine: Clean, shower, Dryer, Glue, then Complete (the cover is chosen and rolled
// on under Complete), and leaving the mode.
public sealed partial class DIyPhoneMode1
{
    public const float NextTaskDelay = 1.5f;
    public const float FinalPanelDelay = 2f;

    /// <summary>Share of the loading bar filled per second of game time.</summary>
    public const float LoadingFillPerSecond = 0.25f;

    public const string LeaveScene = nameof(Scenes.MyLevelSelection);

    private bool _stepEnding;

    /// <summary>Ends the current step: its table (with its tools) goes, the next step follows 1.5 s later.</summary>
    public void TaskDone()
    {
        // A step ends once. A second report within the 1.5 s would start a second NextTask that
        // acts on the already advanced step and skips it.
        if (_stepEnding) return;
        _stepEnding = true;
        StepObject(phoneaction)?.SetActive(false);
        StartCoroutine(NextTask(NextTaskDelay));
    }

    /// <summary>Marks the finished step's icon, waits, then shows the next step's table (or, at the end, the shine and the final panel).</summary>
    public IEnumerator<Wait> NextTask(float Delay)
    {
        ItemTaskDone();
        yield return Wait.ForSeconds(Delay);
        var ui = Ui_Element;
        switch (phoneaction)
        {
            case DiyPhoneAction.Clean:
                ui.WaterTable?.SetActive(true);
                phoneaction = DiyPhoneAction.shower;
                break;
            case DiyPhoneAction.shower:
                ui.DryerTable?.SetActive(true);
                phoneaction = DiyPhoneAction.Dryer;
                break;
            case DiyPhoneAction.Dryer:
                ui.GlueTable?.SetActive(true);
                phoneaction = DiyPhoneAction.Glue;
                break;
            case DiyPhoneAction.Glue:
                // The cover step runs under Complete; nothing ever enters Cover.
                ui.CoverTable?.SetActive(true);
                selectedItem = SelectedItem.MobileCover;
                phoneaction = DiyPhoneAction.Complete;
                break;
            case DiyPhoneAction.Complete:
                SwitchShineOn(ui.MobileCover);
                SwitchShineOn(ui.cover?.gameObject);
                yield return Wait.ForSeconds(FinalPanelDelay);
                ui.FinalPanel?.SetActive(true);
                break;
        }
        // The cover grid's badges first show here, when the cover table comes.
        if (selectedItem == SelectedItem.MobileCover) DiyMobile_SetItemsInfo(CoverItem);
        _stepEnding = false;
    }

    /// <summary>Turns the finished step's progress icon to its finished sprite; the glue and cover steps have none.</summary>
    public void ItemTaskDone()
    {
        var ui = Ui_Element;
        switch (phoneaction)
        {
            case DiyPhoneAction.Clean: ShowFinished(ui.cleanItem, 0); break;
            case DiyPhoneAction.shower: ShowFinished(ui.WaterItem, 1); break;
            case DiyPhoneAction.Dryer: ShowFinished(ui.DryerItem, 2); break;
        }
    }

    /// <summary>Leaves the mode through the loading bar (bound to the final panel's button).</summary>
    public void Next() => StartCoroutine(LoadScene());

    /// <summary>Fills the loading bar in about 4 seconds of game time, then leaves.</summary>
    public IEnumerator<Wait> LoadScene()
    {
        var bar = Ui_Element.fillBar;
        float fill = 0f;
        if (bar != null) bar.fillAmount = fill;
        Ui_Element.loadingPanel?.SetActive(true);
        while (fill < 1f)
        {
            fill = Math.Min(1f, fill + Time.deltaTime * LoadingFillPerSecond);
            if (bar != null) bar.fillAmount = fill;
            yield return Wait.ForFrame;
        }
        StartCoroutine(loadNextwait());
        yield return Wait.ForFrame;
    }

    /// <summary>The last interstitial (not gated), then the mode picker.</summary>
    public IEnumerator<Wait> loadNextwait()
    {
        yield return Wait.ForSeconds(0.1f);
        MyAdsManager.instance?.ShowInterstitialAds();
        yield return Wait.ForSeconds(0.1f);
        SceneManager.LoadScene(LeaveScene);
    }

    private GameObject? StepObject(DiyPhoneAction step) => step switch
    {
        DiyPhoneAction.Clean => Ui_Element.CleaningTable,
        DiyPhoneAction.shower => Ui_Element.WaterTable,
        DiyPhoneAction.Dryer => Ui_Element.DryerTable,
        DiyPhoneAction.Glue => Ui_Element.GlueTable,
        DiyPhoneAction.Complete => Ui_Element.Roller,
        _ => null,
    };

    private void ShowFinished(GameObject? icon, int spriteIndex)
    {
        var image = icon?.GetComponent<Image>();
        if (image != null && spriteIndex < ItemSprites.Length) image.sprite = ItemSprites[spriteIndex];
    }

    private static void SwitchShineOn(GameObject? target)
    {
        var shine = target?.GetComponent<ShinyEffect>();
        if (shine != null) shine.isOn = true;
    }
}
