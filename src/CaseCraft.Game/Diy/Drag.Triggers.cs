using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.UI;
using static CaseCraft.Game.Diy.DragNames;

namespace CaseCraft.Game.Diy;

public sealed partial class Drag : ITriggerEnter2DHandler
{
    /// <summary>
    /// A layer at alpha 1 needs 17 entries to fade out: 16 leave 0.04 and the 17th gives about
    /// -0.02, so goals are tested with &lt;= and &gt;=, not equality.
    /// </summary>
    private const float AlphaStep = 0.06f;
    private const float GlueStep = 0.03f;
    private const float BrushStep = 0.125f;

    /// <summary>Particles born at the tool's working part on each entry, so every entry shows.</summary>
    public const int ContactBurst = 3;

    public void OnTriggerEnter2D(Collider2D other)
    {
        string layer = other.gameObject.name;
        string tool = gameObject.name;
        var controller = DIyPhoneMode1.diyMobileMode1;
        if (controller != null && ApplyStepRule(controller, layer, tool, other)) return;
        if (layer == Cover && tool == Bursh)
        {
            var image = LayerImage(other);
            image.fillAmount += BrushStep;
        }
    }

    /// <summary>The rules of the mode's steps; false when none matches this tool and layer.</summary>
    private bool ApplyStepRule(DIyPhoneMode1 controller, string layer, string tool, Collider2D other)
    {
        var ui = controller.Ui_Element;
        if (layer == Dust && tool == Clean)
        {
            ShowContact(Required(triggerParticles, "The Clean tool's triggerParticles"));
            Sound(Required(MouseDownSFX, "The Clean tool's MouseDownSFX"));
            var dust = LayerImage(other);
            if (AddAlpha(dust, -AlphaStep) <= 0f) controller.TaskDone();
        }
        else if (layer == Water && tool == WaterBottle)
        {
            ShowContact(triggerParticles);
            Sound(MouseDownSFX);
            var water = LayerImage(other);
            var film = Required(ui.WaterDust, "The controller's WaterDust");
            float waterAlpha = AddAlpha(water, AlphaStep);
            float filmAlpha = AddAlpha(film, -AlphaStep);
            if (waterAlpha >= 1f && filmAlpha <= 0f)
            {
                Required(ui.StartParticles, "The controller's StartParticles").Stop();
                controller.TaskDone();
            }
        }
        else if (layer == Water && tool == Dryer)
        {
            // The dryer's sound starts once per setting of the preference to 1 (each tool's start sets it).
            if (PlayerPrefs.GetInt(DryerSoundKey) == 1)
            {
                MouseDownSFX?.Play();
                PlayerPrefs.SetInt(DryerSoundKey, 0);
            }
            ShowContact(triggerParticles);
            if (AddAlpha(LayerImage(other), -AlphaStep) <= 0f) controller.TaskDone();
        }
        else if (layer == Glue && tool == GlueDrag)
        {
            ShowContact(triggerParticles);
            var glue = LayerImage(other);
            glue.fillAmount += GlueStep;
            if (glue.fillAmount >= 1f) controller.TaskDone();
        }
        else if (layer == Cover && tool == DragCover)
        {
            gameObject.SetActive(false);
            Required(ui.cleaningObjParent, "The controller's cleaningObjParent").SetActive(false);
            Required(ui.RollerAnim, "The controller's RollerAnim").SetActive(true);
        }
        else if (layer == Cover && tool == Roller)
        {
            ShowContact(triggerParticles);
            if (AddAlpha(LayerImage(other), AlphaStep) >= 1f) controller.TaskDone();
        }
        else return false;
        return true;
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        inTrigger = true;
        base.OnTriggerStay2D(other);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        base.OnTriggerExit2D(other);
        inTrigger = false;
    }

    /// <summary>Where the tool works: a burst for this entry, then the flow until a contact ends.</summary>
    private static void ShowContact(ParticleEmitter? particles)
    {
        if (particles == null) return;
        particles.Play();
        particles.Emit(ContactBurst);
    }

    /// <summary>
    /// The tool's sound starts at a contact and runs on while the player rubs: the case's cells
    /// bring several entries a second, and restarting the sound at each would stutter.
    /// </summary>
    private static void Sound(AudioSource? sound)
    {
        if (sound != null && !sound.isPlaying) sound.Play();
    }

    /// <summary>Changes the alpha of an image's colour (not limited) and reads it back.</summary>
    private static float AddAlpha(Image image, float step)
    {
        var c = image.color;
        c.a += step;
        image.color = c;
        return image.color.a;
    }

    private static Image LayerImage(Collider2D layer) =>
        layer.GetComponent<Image>() ?? throw new InvalidOperationException($"The layer '{layer.gameObject.name}' carries no image");

    private static T Required<T>(T? part, string what) where T : class =>
        part ?? throw new InvalidOperationException(what + " is missing");
}
