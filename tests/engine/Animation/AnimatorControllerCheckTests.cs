/*
 * Loads a controller with deliberate mistakes and compares the messages of FindProblems, including
 * their order: the default state, then the transitions, then the states' speeds. The layer is
 * given no name, so the messages call it 'Base Layer'. The Hop transition earns two messages, one
 * for its destination and one for its trigger, while Mood exists but is a trigger and so cannot
 * drive a speed.
 */
namespace Tolvo.Engine.Tests.Animation;

public sealed class AnimatorControllerCheckTests : EngineTest
{
    [Fact]
    public void TheCheckNamesTransitionsToNoStateAndTriggersAndSpeedsThatAreNotParameters()
    {
        AddContent("Puppet/Controller.yaml", """
            type: AnimatorController
            parameters: [{name: Wave, type: Trigger}, {name: Mood, type: Trigger}]
            layers:
              - defaultState: Nap
                states: [{name: Wave}, {name: Jump, speedParameter: Mood}]
                transitions: [{trigger: Wave, destination: Wave}, {trigger: Hop, destination: Hopping}]
            """);
        var controller = Resources.Load<AnimatorController>("Puppet/Controller")!;

        Assert.Equal(
        [
            "The layer 'Base Layer' starts in 'Nap', which is not one of its states.",
            "The trigger 'Hop' leads to 'Hopping', which is not a state of 'Base Layer'.",
            "'Hop' is not a trigger parameter.",
            "The speed of 'Jump' follows 'Mood', which is not a float parameter.",
        ],
        controller.FindProblems().Select(problem => problem.Problem));
        Assert.All(controller.FindProblems(), problem => Assert.EndsWith("Controller.yaml", problem.Line.File, StringComparison.Ordinal));
    }
}
