using static SundrelQuest.GameSceneView;
using static SundrelQuest.LullabyItem;

namespace SundrelQuest.Tests.Microgames;

public sealed class LullabyMicrogameTests : MicrogamePlayTest
{
    private readonly Zibbet _mosswhisk;

    public LullabyMicrogameTests() => _mosswhisk = MakeZibbet("Mosswhisk", new Vector3(-260f, -250f, 0f));

    [Fact]
    public void EachSwipeTheWayTheArrowPointsMakesTheNextBirdSingAndThreeSongsEndTheLullaby()
    {
        var obstacle = Play("RoyalGuard");
        var game = Running<LullabyMicrogame>(obstacle)!;
        Assert.Equal(3, game.NbSuccessfulSwipesToComplete);
        Assert.Equal(1, TimerStarts);

        var shown = new List<eDirection>();
        for (var bird = 0; bird < 3; bird++)
        {
            shown.Add(game.TouchController!.CurrentDirection);
            Swipe(shown[^1]);
            Assert.Equal(bird + 1, game.NbSuccessfulSwipes);
            StepSeconds(3.5f);
        }

        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        StepSeconds(2f);
        Assert.True(obstacle.GetState("LULLABY_MICROGAME_STATE")!.IsDone);
    }

    private ObstacleContext Play(string template)
    {
        var obstacle = Build("{base: Prefabs/Obstacles/" + template + "}").GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.LULLABY;
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _mosswhisk;
        obstacle.SetCurrentState("LULLABY_MICROGAME_STATE");
        StepSeconds(2f);
        return obstacle;
    }

    /// <summary>A steady stroke of 320 units across the middle of the screen, the given way.</summary>
    private void Swipe(eDirection direction, float length = 320f)
    {
        var way = direction switch
        {
            eDirection.UP => Vector3.UnitY,
            eDirection.RIGHT => Vector3.UnitX,
            eDirection.DOWN => -Vector3.UnitY,
            _ => -Vector3.UnitX,
        } * length;
        var start = -way / 2f;
        Host.Press(ScreenOf(start));
        Step();
        for (var step = 1; step <= 12; step++)
        {
            Host.Move(ScreenOf(start + way * (step / 12f)));
            Step();
        }

        Host.Release(ScreenOf(start + way));
        Step();
    }
}
