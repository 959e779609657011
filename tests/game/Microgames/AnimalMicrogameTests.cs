namespace SundrelQuest.Tests.Microgames;

/// <summary>The symbol tracing game from its shipped template, standing alone at the middle of the screen.</summary>
public sealed class AnimalMicrogameTests : MicrogamePlayTest
{
    private AnimalMicrogame Start()
    {
        var game = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Microgames/Animal/Animal")!)).GetComponent<AnimalMicrogame>()!;
        game.Initialize(_ => Ended++, null);
        return game;
    }

    private int Ended { get; set; }

    private static Symbol? Layout(AnimalMicrogame game) => game.AnimalContext!.SymbolController!.CurrentSymbol?.ActiveSymbol;

    /// <summary>The screen points along the layout's line, from a share of the way to another.</summary>
    private List<Vector2> Along(Symbol layout, float from = 0f, float to = 1f, Vector2 aside = default)
    {
        var path = layout.Path!;
        path.PreCalculatePoints();
        path.UpdateLength();
        return [.. Enumerable.Range(0, 41).Select(step => ScreenOf(path.GetPointOnPath(from + (to - from) * step / 40f, Space.World)) + aside)];
    }

    private void Trace(IReadOnlyList<Vector2> points)
    {
        Host.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            Host.Move(point);
        }

        Host.Release(points[^1]);
    }

    private Symbol WaitForSymbol(AnimalMicrogame game)
    {
        StepUntil(() => Layout(game) is { CanDraw: true });
        return Layout(game)!;
    }

    [Fact]
    public void ThreeTracedSymbolsFillTheRowAndTheGameEndsASecondAfterTheLastAnswer()
    {
        var game = Start();
        var anchors = game.AnimalContext!.SymbolAnchors;
        for (var i = 0; i < AnimalContext.SYMBOLS_TO_COMPLETE; i++)
        {
            var layout = WaitForSymbol(game);
            Trace(Along(layout));
            Assert.False(layout.CanDraw);
        }

        StepUntil(() => game.AnimalContext.CurrentState is AnimalOutroState);
        Assert.Equal(0, Ended);
        StepSeconds(1.1f);
        Assert.Equal(1, Ended);
        Assert.Equal(3, game.AnimalContext.SymbolController!.UsedSymbols.Distinct().Count());
        Assert.All(anchors, anchor => Assert.Single(anchor.GetComponentsInChildren<AnimalSymbol>()));
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }
}
