using Tolvo.Flow;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Flow;

/// <summary>
/// The shipped game in a chase, stepped and drawn frame by frame as the child taps: once the chase is under way, a frame
/// allocates next to nothing, so the collector never has to pause the run.
/// </summary>
public sealed class ChaseAllocationTests() : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    private const int TapEvery = 10;
    private const int FramesWeighed = 300;
    private const long MostBytesAFrame = 1024;

    [Theory]
    [InlineData(eLocation.BRICKHAVEN)]
    [InlineData(eLocation.NIMBUSTON)]
    public void AFrameOfAChaseWithTheWholeGroupAllocatesUnderAKilobyte(eLocation place)
    {
        Graphics.Device = new StandInDevice();
        try
        {
            StartChase(place);
            Chase(frames: 4 * Time.StepsPerSecond);

            var before = GC.GetAllocatedBytesForCurrentThread();
            Chase(FramesWeighed);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / FramesWeighed;

            Assert.True(IsChasing, "The chase ended before its frames were weighed.");
            Assert.True(perFrame < MostBytesAFrame, $"A frame of the chase allocated {perFrame} bytes.");
            Assert.True(Problems.Length == 0, string.Join("\n", Problems));
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// From the first tap to the arrival at the obstacle, with the intro drawn before it as the window would: the thief and
    /// its flyer come into view, the friends change pace, and a voice line greets the obstacle, and all of that is weighed.
    /// </summary>
    [Theory]
    [InlineData(eLocation.BRICKHAVEN)]
    [InlineData(eLocation.NIMBUSTON)]
    public void TheWholeRunToTheObstacleAllocatesUnderAKilobyteAFrame(eLocation place)
    {
        Graphics.Device = new StandInDevice();
        try
        {
            StartChase(place, drawsTheIntro: true);

            var (before, frames) = (GC.GetAllocatedBytesForCurrentThread(), 0);
            for (; IsChasing && MovementController.Instance?.ZibbetsCanMove == true && frames < 60 * Time.StepsPerSecond; frames++)
            {
                ChaseFrame(frames);
            }

            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            Assert.True(MovementController.Instance?.ZibbetsCanMove == false, "The group never reached the obstacle.");
            Assert.True(perFrame < MostBytesAFrame, $"A frame of the run allocated {perFrame} bytes on average.");
            Assert.True(Problems.Length == 0, string.Join("\n", Problems));
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    private static bool IsChasing => MovementController.Instance?.ChaseButton is { IsEnabled: true } && !GenericFunctions.IsInPayoff();

    /// <summary>From the first screen to a level of the place with all six friends, the most obstacles a quest has.</summary>
    private void StartChase(eLocation place, bool drawsTheIntro = false)
    {
        Step();
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => !FlowManager.Instance.IsBusy && FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 30f);
        var quest = new QuestDefinition();
        quest.Initialize(place, eQuestReward.COLLECTION, eQuestGoal.NONE, GameConstants.CHARACTERS.Count, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([.. GameConstants.CHARACTERS], false, null);
        FlowManager.Instance.TriggerAction(VessamorLoadingScreen.PLAY_ACTION_KEY);
        StepUntil(
            () =>
            {
                // Each step is looked at once, so a frame drawn here is drawn once a step, as in the window.
                if (drawsTheIntro)
                {
                    Graphics.DrawFrame();
                }

                return IsChasing && !FlowManager.Instance.IsBusy;
            },
            60f);
    }

    /// <summary>Taps the run button a few times a second, drawing every frame as the window would.</summary>
    private void Chase(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            ChaseFrame(frame);
        }
    }

    private void ChaseFrame(int frame)
    {
        if (frame % TapEvery == 0 && MovementController.Instance?.ChaseButton is { } button && Camera.Main is { } camera)
        {
            var point = camera.WorldToScreenPoint(button.Transform.Position);
            InputFeed.Finger(0, frame % (2 * TapEvery) == 0 ? TouchPhase.Began : TouchPhase.Ended, new Vector2(point.X, point.Y));
        }

        Step();
        Graphics.DrawFrame();
    }
}
