namespace SundrelQuest.Tools.Tests.Content;

public sealed class ContentCheckTests : EngineTest
{
    [Fact]
    public void AllOfTheGamesContentLoadsWithoutAMistake()
    {
        var problems = ContentAudit.Run().Select(problem => problem.Message).ToArray();

        Assert.Empty(problems);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void BarleytonIsAPuppetThatIdlesOnTheZibbetsClips()
    {
        var barleyton = EngineObject.Instantiate(Resources.Load<SceneObject>("Characters/Barleyton")!);
        Step();

        Assert.True(barleyton.GetComponent<ClipPlayer>()!.IsPlaying("Idle"));
        Assert.NotNull(barleyton.Transform.Find("Rig/Chest/Head/Face/EyesOpen"));
        Assert.InRange(barleyton.GetComponent<PuppetRenderer>()!.Bounds.Size.Y, 180f, 260f);
        Assert.Empty(Problems);
    }
}
