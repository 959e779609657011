using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

/// <summary>A whole quest played by taps on the tiny level.</summary>
public sealed class QuestRunTests : LevelTest
{
    [Fact]
    public void TapsCarryTheGroupThroughTheObstacleToTheEndOfTheQuest()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle ?? throw new InvalidOperationException(string.Join('\n', Problems));
        Assert.Equal("Boulder", obstacle.Name);
        Assert.True(obstacle.Transform.Position.X > GameSceneView.RightEdgeOfCamera);

        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);
        var microgameStarted = false;
        for (var taps = 0; taps < 400 && !microgameStarted; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
            microgameStarted = obstacle.HasMicrogameStarted;
        }

        Assert.True(microgameStarted, $"The group never reached the obstacle. Logged:\n{string.Join('\n', Problems)}");
        Assert.Equal(obstacle.FocusPosition.X, GameSceneView.RightEdgeOfCamera, 1f);
        Assert.Equal([GameSceneView.eMicrogame.KICK], view.ObstacleController.PreviousMicrogames);

        StepUntil(() => view.NumberOfObstaclesCompleted == 1, 10f);
        Assert.True(view.NumberOfSuccessfulObstaclesCompleted == 1, $"{obstacle.MicrogameTime} {obstacle.GetTimeLimit()}");
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted("Boulder"));

        for (var taps = 0; taps < 2000 && !GenericFunctions.IsInPayoff(); taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(GenericFunctions.IsInPayoff(), $"The quest never ended: {view.NumberOfObstaclesCompleted} obstacles.");
        Assert.True(view.NumberOfSuccessfulObstaclesCompleted >= QuestDefinition.MinObstacles);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }
}
