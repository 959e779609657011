using Tolvo.Curves;

namespace SundrelQuest.Tests.Microgames;

/// <summary>How a child who has watched the hand plays a flight: she draws the hint's way from Zuzi, right to its end.</summary>
public static class FlyGestures
{
    /// <summary>Draws the way once the flight waits for a stroke; false when it does not wait or shows no way.</summary>
    public static bool DrawHintWay(HeadlessHost host, Func<Vector3, Vector2> screenOf, FlySkinComponent? skin)
    {
        // The flight area is switched on when the flight begins: before that, after a boss's entrance say, it takes nothing.
        if (skin is not { FlightArea: { IsHandlingTouches: true, SceneObject.IsActive: true }, HintPath: { } way })
        {
            return false;
        }

        way.PreCalculatePoints();
        List<Vector3> points = [.. SinglePathHint.Samples(way, 0.05f), way.GetPointOnPath(1f, Space.World)];
        host.Press(screenOf(points[0]));
        points.Skip(1).ToList().ForEach(point => host.Move(screenOf(point)));
        host.Release(screenOf(points[^1]));
        return true;
    }
}
