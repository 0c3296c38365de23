using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy;

/// <summary>Animation hooks that end an animation: stop the animator, or hide the object and bring on the roller.</summary>
public sealed class Animationoff : Behaviour
{
    public void animationOFF()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.enabled = false;
    }

    /// <summary>End of the roller animation: the animation hides and the real roller appears in its place.</summary>
    public void AnimationObjOff()
    {
        gameObject.SetActive(false);
        DIyPhoneMode1.diyMobileMode1?.Ui_Element.Roller?.SetActive(true);
    }
}
