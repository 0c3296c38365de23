/*
 * Checks that the static controller reference follows the host in use: it is null inside a second
 * host, and null again once the first host has left the controller's scene.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

public class ControllerReferenceTests
{
    [Fact]
    public void TheRunningControllerBelongsToItsProcessAndEndsWithItsScene()
    {
        DIyPhoneMode1 controller = null!;
        using var first = new GameHost(new SceneDefinition[]
        {
            new DelegateScene("Mode", () => controller = new GameObject("Controller").AddComponent<DIyPhoneMode1>()),
            new DelegateScene("Picker", () => { }),
        });
        first.Start("Mode");
        first.Step();
        Assert.Same(controller, DIyPhoneMode1.diyMobileMode1);

        using (var other = new GameHost(new[] { new DelegateScene("Empty", () => { }) }))
        {
            Assert.Null(DIyPhoneMode1.diyMobileMode1);
        }

        // The second host was entered in between, so the first runtime is made current again
        // before the static LoadScene call.
        first.Runtime.Enter();
        SceneManager.LoadScene("Picker");
        first.Step();
        Assert.Null(DIyPhoneMode1.diyMobileMode1);
    }
}
