using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleIntroTests : LevelTest
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.5f)]
    public void AfterItsTauntTheThiefBurstsAwayAndTheIntroEnds(bool generic, float seconds)
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var chase = view.ChasingController!;
        var intro = generic
            ? new SceneObject("Intro").AddComponent<GenericObstacleIntro>()
            : new SceneObject("Intro").AddComponent<ObstacleIntro>();
        var ended = 0;
        intro.Initialize(() => ended++);

        intro.OnObstacleReached();
        StepSeconds(seconds - 0.1f);
        Assert.Equal(0, ended);
        StepSeconds(0.2f);

        Assert.Equal(1, ended);
        Assert.Equal(ChasingController.eState.SPEED_BURST, chase.ChaseState);
    }

    [Fact]
    public void AGenericIntroBringsTheThiefToTheAnchorsHeightAsThePanEnds()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var thief = view.ChasingController!.ChaseTarget!;
        var intro = Build("""
            GenericObstacleIntro: {targetHeightAnchor: ./Anchor}
            children: {Anchor: {position: [0, 320, 0]}}
            """).GetComponent<GenericObstacleIntro>()!;

        intro.OnPanStarted(2f);
        for (var frame = 0; frame < 120; frame++)
        {
            intro.PanUpdate(0f);
            Step();
        }

        Assert.Equal(320f, thief.Transform.Position.Y, 1f);
    }
}
