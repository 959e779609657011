/*
 * Traces one symbol of the tracing game from end to end and writes what the stroke checking saw at
 * each move to a text file. It makes no assertions, so it passes whenever nothing throws and the
 * symbol appears in time.
 */
namespace SundrelQuest.Tests.Microgames;

public sealed class AnimalDebugTests : MicrogamePlayTest
{
    [Fact]
    public void Debug()
    {
        var game = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Microgames/Animal/Animal")!)).GetComponent<AnimalMicrogame>()!;
        game.Initialize(null, null);
        StepUntil(() => game.AnimalContext!.SymbolController!.CurrentSymbol?.ActiveSymbol is { CanDraw: true });
        var layout = game.AnimalContext!.SymbolController!.CurrentSymbol!.ActiveSymbol!;
        var strokes = game.AnimalContext.StrokeController!;
        var path = layout.Path!;
        // Refreshes the path's points and length before positions are sampled along it.
        path.PreCalculatePoints(); path.UpdateLength();
        var lines = new List<string>();
        lines.Add($"nodes {layout.Nodes.Count} poly {layout.BoundaryCollider!.Points.Length} live {layout.BoundaryCollider.IsLive} first {layout.Nodes[0].Transform.Position} pathpt {path.GetPointOnPath(0, Space.World)} layoutpos {layout.Transform.Position} finger {strokes.FingerTracker!.Transform.Position}");
        lines.Add($"init {strokes.IsInitialized} same {strokes.Symbol == game.AnimalContext.SymbolController.CurrentSymbol} active {strokes.Symbol?.ActiveSymbol == layout} candraw {layout.CanDraw} handlers {Tolvo.TouchInput.TouchManager.Instance.OwnerTouchHandlerMap.Count} mine {Tolvo.TouchInput.TouchManager.Instance.OwnerTouchHandlerMap.ContainsKey(strokes.SceneObject)} state {game.AnimalContext.CurrentState?.StateId}");
        // 41 samples at s / 40 run from 0 to 1, so both ends of the line are included.
        var pts = Enumerable.Range(0, 41).Select(s => ScreenOf(path.GetPointOnPath(s / 40f, Space.World))).ToList();
        Host.Press(pts[0]);
        foreach (var p in pts.Skip(1))
        {
            Host.Move(p);
            // Read straight after each move, with no engine step between, so a line shows what
            // that move alone changed.
            lines.Add($"{p} finger {strokes.FingerTracker.Transform.Position} valid {strokes.StrokeIsValid} hit {strokes.HitCheckPoints.Count} lit {layout.Nodes.Count(n => n.State == CheckPointNode.eState.ACTIVE)} touch {layout.BoundaryCollider.IsTouching(strokes.FingerTracker.FingerCollider)}");
        }
        Host.Release(pts[^1]);
        // Written only at the end, with the logged problems after the trace; an earlier exception
        // leaves no new output.
        File.WriteAllLines("/tmp/animal-debug.txt", lines.Concat(Problems));
    }
}
