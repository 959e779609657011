/*
 * Boots the engine from the Initialization scene with launch hooks on, steps until the flow's
 * current view reports Opened, and then checks the outcome: which view is on top, and that each
 * view node names a scene whose root of that name carries a View.
 */
using Tolvo.Flow;

namespace Tolvo.Tests.UI.Flow;

/// <summary>The real start-up, content and flow.</summary>
public sealed class FlowStartUpTests() : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Fact]
    public void StartUpEndsOnTheFirstScreen()
    {
        // IsInstanceNull is tested first, so Instance is not read before the start-up has made the
        // manager.
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });

        var manager = FlowManager.Instance;
        Assert.Equal("SPLASH", manager.CurrentView!.Key);
        Assert.NotNull(manager.BackButton);
        // Without the game beside it the framework cannot make the game's initializer, and says so.
        Assert.All(Problems, problem => Assert.Contains("GameInitializer", problem));
    }

    [Fact]
    public void EveryViewOfTheFlowIsInItsScene()
    {
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });

        foreach (var node in FlowManager.Instance.Views.Values)
        {
            var roots = Scenes.Read(node.Name);
            Assert.Contains(roots, root => root.Name == node.Name && root.GetComponent<View>() is not null);
        }
    }
}
