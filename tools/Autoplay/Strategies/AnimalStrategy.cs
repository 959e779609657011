namespace SundrelQuest.Tools.Autoplay;

/// <summary>Symbol tracing: puts a finger on the symbol's start and follows its line to the end in one stroke.</summary>
internal sealed class AnimalStrategy : MicrogameStrategy<AnimalMicrogame>
{
    private const float TraceSeconds = 1.6f;
    private const int PointsAlong = 48;

    protected override void Play(AnimalMicrogame game, Hand hand)
    {
        if (Layout(game) is not { CanDraw: true, Path: { } path } layout || Camera.Main is not { } camera)
        {
            return;
        }

        path.PreCalculatePoints();
        path.UpdateLength();
        var points = Enumerable.Range(0, PointsAlong + 1)
            .Select(step => camera.WorldToScreenPoint(path.GetPointOnPath(step / (float)PointsAlong, Space.World)).XY)
            .ToList();
        hand.Drag(points, TraceSeconds, layout.SceneObject.Layer);
        hand.Rest(0.5f);
    }

    protected override string Progress(AnimalMicrogame game)
    {
        var loaded = game.AnimalContext.OrNull()?.SymbolController.OrNull()?.NumLoadedSymbols ?? 0;
        var lit = Layout(game)?.Nodes.Count(node => node.Exists() && node.State == CheckPointNode.eState.ACTIVE) ?? 0;
        return $"symbol {loaded}, {lit} checkpoints lit";
    }

    /// <summary>A stroke off the line lights checkpoints and puts them out again; only a traced symbol counts.</summary>
    protected override string Milestone(AnimalMicrogame game) =>
        $"symbol {game.AnimalContext.OrNull()?.SymbolController.OrNull()?.NumLoadedSymbols ?? 0}";

    private static Symbol? Layout(AnimalMicrogame game) =>
        game.AnimalContext.OrNull()?.SymbolController.OrNull()?.CurrentSymbol?.ActiveSymbol;
}
