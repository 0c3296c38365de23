/*
 * Plays a clip whose event names a hook method, and checks what that hook does to the animated
 * object, its animator, the roller and two sounds. Build puts the hook components on one object
 * and runs inside ToolScene.Start, handing its parts back through a captured variable. The clip is
 * the default one, so the tests only advance the host past the event.
 */
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;

namespace CaseCraft.Game.Tests.Diy;

public class AnimationHookTests
{
    /// <summary>
    /// Roller is null when the scene was built without a controller.
    /// </summary>
    private sealed record Hooked(GameObject Animated, Animator Animator, AudioSource Shuffle, AudioSource Collide, GameObject? Roller);

    /// <summary>An animated object carrying every hook, whose clip calls <paramref name="hook"/> at 0.25 s.</summary>
    private static Hooked Build(string hook, bool withController)
    {
        GameObject? roller = null;
        if (withController)
        {
            var controller = new GameObject("Controller").AddComponent<DIyPhoneMode1>();
            roller = new GameObject("Roller");
            // Starts hidden, so that finding it shown later can only come from the hook.
            roller.SetActive(false);
            controller.Ui_Element.Roller = roller;
        }
        var shuffle = Sound("ShuffleSound");
        var collide = Sound("CollideSound");
        var go = new GameObject("RollerAnim");
        var animator = go.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("Roll", 1f).AddEvent(0.25f, hook), asDefault: true);
        go.AddComponent<Animationoff>();
        go.AddComponent<AnimationSound>().ShuffleSound = shuffle;
        go.AddComponent<HandleCoinAnimation>();
        go.AddComponent<Game_Slicing_VS_Object_off>().CollideSound = collide;
        return new Hooked(go, animator, shuffle, collide, roller);
    }

    private static AudioSource Sound(string name)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        // Five seconds outlast the half second a test runs, so a sound that was started is still
        // playing when it is checked.
        s.clip = new AudioClip(name, null, 5f);
        return s;
    }

    /// <summary>
    /// The flags are the state expected after the event. AnimationObjOff, for example, hides the
    /// object and shows the roller, but leaves the animator enabled.
    /// </summary>
    [Theory]
    [InlineData("animationOFF", true, false, false, false, false)]
    [InlineData("AnimationObjOff", false, true, true, false, false)]
    [InlineData("CoinAnimationHAndle", false, true, false, false, false)]
    [InlineData("ObjectOff", false, true, false, false, false)]
    [InlineData("AnimationPlaySound", true, true, false, true, false)]
    [InlineData("AnimationStopSound", true, true, false, false, false)]
    [InlineData("PlayCollide", true, true, false, false, true)]
    public void AnAnimationEventRunsItsHook(string hook, bool stillShown, bool animatorOn, bool rollerShown, bool shuffling, bool colliding)
    {
        Hooked h = null!;
        using var host = ToolScene.Start(() => h = Build(hook, withController: true));
        // This hook needs a sound to stop; without it the expected silence would hold even if the
        // hook never ran.
        if (hook == "AnimationStopSound") h.Shuffle.Play();
        host.RunSeconds(0.1f);
        Assert.True(h.Animated.activeSelf);
        Assert.Equal(hook == "AnimationStopSound", h.Shuffle.isPlaying);
        Assert.False(h.Roller!.activeSelf);

        // 0.1 + 0.4 = 0.5 s, which is past the event at 0.25 s and before the clip ends at 1 s.
        host.RunSeconds(0.4f);

        Assert.Equal(stillShown, h.Animated.activeSelf);
        Assert.Equal(animatorOn, h.Animator.enabled);
        Assert.Equal(rollerShown, h.Roller.activeSelf);
        Assert.Equal(shuffling, h.Shuffle.isPlaying);
        Assert.Equal(colliding, h.Collide.isPlaying);
    }

    [Fact]
    public void TheRollerAnimationEndsQuietlyWithoutAController()
    {
        Hooked h = null!;
        using var host = ToolScene.Start(() => h = Build("AnimationObjOff", withController: false));

        // There is no roller to show here, but the object must still hide itself when the event
        // comes.
        host.RunSeconds(0.5f);

        Assert.False(h.Animated.activeSelf);
    }
}
