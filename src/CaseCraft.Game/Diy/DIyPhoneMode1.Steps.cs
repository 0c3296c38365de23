using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

// The step machine: Clean, shower, Dryer, Glue, then Complete (the cover is chosen and rolled
// on under Complete).
public sealed partial class DIyPhoneMode1
{
    public const float NextTaskDelay = 1.5f;
    public const float FinalPanelDelay = 2f;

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
        DiyMobile_GetItemsInfo();
        _stepEnding = false;
    }

    /// <summary>Turns the finished step's progress icon to its finished sprite (the design's step is the rolled-on cover, under Complete).</summary>
    public void ItemTaskDone()
    {
        var ui = Ui_Element;
        switch (phoneaction)
        {
            case DiyPhoneAction.Clean: ShowFinished(ui.cleanItem, 0); break;
            case DiyPhoneAction.shower: ShowFinished(ui.WaterItem, 1); break;
            case DiyPhoneAction.Dryer: ShowFinished(ui.DryerItem, 2); break;
            case DiyPhoneAction.Glue: ShowFinished(ui.GlueItem, 3); break;
            case DiyPhoneAction.Complete: ShowFinished(ui.DesignItem, 4); break;
        }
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
