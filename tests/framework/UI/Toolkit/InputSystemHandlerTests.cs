/*
 * Checks that InputSystemHandler keeps activated systems as a stack, enables the one on top and
 * falls back to the default when the others are gone. The theory plays a script of steps against
 * FakeSystem objects, whose enabled flag is set by the handler alone; the last test uses real
 * controllers on scene objects. The handler is static, so each test begins by registering its own
 * systems.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class InputSystemHandlerTests : EngineTest
{
    private readonly Dictionary<string, FakeSystem> _systems = [];

    /// <summary>
    /// Each row gives a script, the one system left enabled and the current ID. In "activate b,
    /// activate c, deregister b, deactivate", b is taken out from below c, so leaving c uncovers
    /// the default and not b.
    /// </summary>
    [Theory]
    [InlineData("activate b, activate b", "b", "b")]
    [InlineData("activate b, activate c, deactivate", "b", "b")]
    [InlineData("activate b, deactivate, deactivate", "default", "default")]
    [InlineData("activate b, activate c, deregister c", "b", "b")]
    [InlineData("activate b, deregister b", "default", "default")]
    [InlineData("activate b, activate c, deregister b, deactivate", "default", "default")]
    [InlineData("activate b, activate c, deregister b, deregister c", "default", "default")]
    [InlineData("activate b, activate c, reset", "default", "default")]
    [InlineData("activate unknown", "default", "default")]
    public void OnlyTheSystemOnTopTakesInputAndTheDefaultCatchesWhatIsLeft(string steps, string enabled, string top)
    {
        InputSystemHandler.RegisterDefaultSystem(System("default"));
        // Registered without being activated, so the default is on top when the script starts.
        InputSystemHandler.RegisterSystem(System("b"), activeOnRegistered: false);
        InputSystemHandler.RegisterSystem(System("c"), activeOnRegistered: false);

        foreach (var step in steps.Split(", "))
        {
            switch (step.Split(' '))
            {
                case ["activate", var id]:
                    InputSystemHandler.ActivateSystem(id);
                    break;
                case ["deregister", var id]:
                    InputSystemHandler.DeregisterSystem(id);
                    break;
                case ["deactivate"]:
                    InputSystemHandler.DeactivateCurrentSystem();
                    break;
                // Takes any step that matches no pattern above, which in these scripts is "reset".
                default:
                    InputSystemHandler.DisableCurrentSystemAndEnableDefault();
                    break;
            }
        }

        // Compares the whole list, so a second system left enabled fails the test as well.
        Assert.Equal([enabled], _systems.Values.Where(system => system.IsEnabled).Select(system => system.Id));
        Assert.Equal(top, InputSystemHandler.CurrentSystemId);
    }

    [Fact]
    public void ActivatingTwiceInARowPushesOnce()
    {
        InputSystemHandler.RegisterDefaultSystem(System("default"));
        InputSystemHandler.RegisterSystem(System("dashboard"), activeOnRegistered: true);
        // The dashboard is already on top. Were it pushed again, the single deactivation below
        // would uncover its own copy instead of the default.
        InputSystemHandler.ActivateSystem("dashboard");

        InputSystemHandler.DeactivateCurrentSystem();

        Assert.True(_systems["default"].IsEnabled);
        Assert.Equal("default", InputSystemHandler.CurrentSystemId);
    }

    [Fact]
    public void ASecondControllerUnderAnObjectNameInUseIsRefusedAndItsDestructionLeavesTheFirst()
    {
        var first = new SceneObject("Screen").AddComponent<TUIEventSystemController>();
        first.EventSystem = first.SceneObject.AddComponent<EventSystem>();

        // The ID comes from the object's name, so this one collides with the first.
        var second = new SceneObject("Screen").AddComponent<TUIEventSystemController>();

        Assert.Contains(Problems, problem => problem.Contains("Attempting to register the existing ID, Screen"));
        // The refused controller shares its ID with the first, so its destruction must not
        // deregister that ID.
        EngineObject.Destroy(second.SceneObject);
        Step();
        Assert.Equal("Screen", InputSystemHandler.CurrentSystemId);
        Assert.True(first.EventSystem.Enabled);
        EngineObject.Destroy(first.SceneObject);
        Step();
        // No default was registered in this test, so nothing is left to fall back on.
        Assert.Null(InputSystemHandler.CurrentSystemId);
    }

    /// <summary>
    /// Keeps the system under its ID so that a test can read its flag afterwards.
    /// </summary>
    private FakeSystem System(string id) => _systems[id] = new FakeSystem(id);

    private sealed class FakeSystem(string id) : IInputSystemController
    {
        public string Id => id;

        public bool IsEnabled { get; private set; }

        public void DisableInputSystem() => IsEnabled = false;

        public void EnableInputSystem() => IsEnabled = true;
    }
}
