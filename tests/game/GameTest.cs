using Tolvo.Initialization;

namespace SundrelQuest.Tests;

/// <summary>The base of tests of the game's rules: a fresh engine with the shipped tuning values applied.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest() => StartConfigurations();

    /// <summary>Brings the tuning values up as start-up does, with the game's own initializer left out.</summary>
    protected void StartConfigurations()
    {
        AddContent("Initialization/GameInitializer.yaml", $"type: {nameof(NoGame)}");
        Build("AppInitializer: {moduleInitializers: [{type: ConfigurationsInitializer}, {type: ABTestingInitializer}]}");
        Step(5);
    }

    private sealed class NoGame : GameInitializer
    {
        protected override void InitializeGame()
        {
        }
    }
}
