using Tolvo.Core;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Fly: draws a way from the flyer to the thing to reach that keeps clear of what is in the air this visit, straight when
/// it can, else over the top or under, as a child looks for the gap.
/// </summary>
internal sealed class FlyStrategy : MicrogameStrategy<FlyMicrogame>
{
    /// <summary>How far the way keeps from a blocker's box, in world units: more than a sloppy finger's miss.</summary>
    private const float ClearanceUnits = 40f;

    /// <summary>How much higher than the higher end, or lower than the lower, each try at a way around goes.</summary>
    private static readonly float[] Detours = [120f, 220f, 320f, 420f];

    private const int WayPoints = 24;

    protected override void Play(FlyMicrogame game, Hand hand)
    {
        if (game.IsSuccess || game.IsFlying || game.Skin is not { } skin || skin.FlightArea is not { IsHandlingTouches: true } area
            || skin.MoveableFlightAnchor.OrNull() is not { } anchor || skin.TargetCollider.OrNull() is not { } target)
        {
            return;
        }

        var start = anchor.Position;
        var goal = target.GetComponent<Collider2D>()?.Bounds.Center ?? target.Transform.Position;
        var blockers = skin.FlyObstacles.Where(blocker => blocker.Exists() && blocker.SceneObject.IsActive)
            .Select(blocker => blocker.GetComponent<Collider2D>()).Where(collider => collider is { IsLive: true }).Select(collider => collider!.Bounds).ToList();
        var way = Ways(start, goal).FirstOrDefault(candidate => candidate.TrueForAll(point => IsClear(point, blockers))) ?? Ways(start, goal).Last();
        var layer = area.SceneObject.Layer;
        var screen = way.Select(point => Sight.Of(point, layer)).OfType<Vector2>().Select(point => Sight.KeepOnScreen(point, 4f)).ToList();
        if (screen.Count < 2)
        {
            return;
        }

        hand.Drag(screen, 0.9f, layer);
        hand.Rest(0.6f);
    }

    /// <summary>What the flight is doing, and where the last stroke ended: it changes with every stroke and every landing.</summary>
    protected override string Progress(FlyMicrogame game)
    {
        var state = game.IsSuccess ? "reached" : game.IsFlying ? "flying" : "waiting";
        return game.Skin?.FlightArea.OrNull()?.DrawPath is [.., var end] ? $"{state}, last stroke to ({end.X:0}, {end.Y:0})" : state;
    }

    /// <summary>A stroke that misses changes the progress but not this.</summary>
    protected override string Milestone(FlyMicrogame game) => game.IsSuccess ? "reached" : "not reached";

    /// <summary>The straight way first, then ways over the top, then under, each further round.</summary>
    private static IEnumerable<List<Vector3>> Ways(Vector3 start, Vector3 goal)
    {
        yield return Sample(start, start, goal, goal);
        foreach (var detour in Detours)
        {
            var top = MathF.Max(start.Y, goal.Y) + detour;
            yield return Sample(start, start with { Y = top }, goal with { Y = top }, goal);
        }

        foreach (var detour in Detours)
        {
            var bottom = MathF.Min(start.Y, goal.Y) - detour;
            yield return Sample(start, start with { Y = bottom }, goal with { Y = bottom }, goal);
        }
    }

    /// <summary>Points along the curve from start to goal bent towards the two middle points.</summary>
    private static List<Vector3> Sample(Vector3 start, Vector3 one, Vector3 two, Vector3 goal) =>
        [.. Enumerable.Range(0, WayPoints + 1).Select(i => Bezier.Cubic(i / (float)WayPoints, start, one, two, goal))];

    private static bool IsClear(Vector3 point, List<Bounds> blockers) =>
        blockers.TrueForAll(box => MathF.Abs(point.X - box.Center.X) > box.Extents.X + ClearanceUnits
            || MathF.Abs(point.Y - box.Center.Y) > box.Extents.Y + ClearanceUnits);
}
