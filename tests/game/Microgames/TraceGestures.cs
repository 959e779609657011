namespace SundrelQuest.Tests.Microgames;

/// <summary>How a child traces a symbol of the animal game: one stroke along its line, a frame a point.</summary>
public static class TraceGestures
{
    /// <summary>The screen points along a layout's line from one share of the way to another, shifted by some units.</summary>
    public static List<Vector2> Along(Func<Vector3, Vector2> screenOf, Symbol layout, float from = 0f, float to = 1f, Vector3 aside = default)
    {
        var path = layout.Path!;
        path.PreCalculatePoints();
        path.UpdateLength();
        return [.. Enumerable.Range(0, 41).Select(step => screenOf(path.GetPointOnPath(from + (to - from) * step / 40f, Space.World) + aside))];
    }

    public static void Stroke(HeadlessHost host, IReadOnlyList<Vector2> points)
    {
        host.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            host.Move(point);
        }

        host.Release(points[^1]);
    }

    /// <summary>Traces the symbol waiting to be traced in the obstacle's animal game, or on the game's own screen, if one is.</summary>
    public static void Play(HeadlessHost host, Func<Vector3, Vector2> screenOf, Component where)
    {
        var game = where.GetComponentInChildren<AnimalMicrogame>() ?? Scenes.FindAll<AnimalSceneView>().FirstOrDefault()?.Microgame as AnimalMicrogame;
        if (game?.AnimalContext?.SymbolController?.CurrentSymbol?.ActiveSymbol is { CanDraw: true } layout)
        {
            Stroke(host, Along(screenOf, layout));
        }

        host.Step();
    }
}
