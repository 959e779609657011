namespace Tolvo.UI;

/// <summary>Finds the control that focus moves to: the nearest, or the nearest in a cone leaving one edge.</summary>
public static class SelectableExtensions
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The nearest of the others that is shown and takes navigation, in any direction; null when none does.</summary>
    public static Selectable? FindNearestSelectable(this Selectable selectable, IEnumerable<Selectable?> others)
    {
        var origin = selectable.Transform.Position.XY;
        return Nearest(selectable, others, candidate => true, origin);
    }

    /// <summary>The nearest of the others in a direction, as the Find methods of each direction find it.</summary>
    public static Selectable? FindNearestSelectable(this Selectable selectable, IEnumerable<Selectable?> others, SelectableDirection direction) =>
        direction switch
        {
            SelectableDirection.Up => selectable.FindSelectableOnUp(others),
            SelectableDirection.Down => selectable.FindSelectableOnDown(others),
            SelectableDirection.Left => selectable.FindSelectableOnLeft(others),
            SelectableDirection.Right => selectable.FindSelectableOnRight(others),
            _ => null,
        };

    /// <summary>The nearest of the others above, in the cone that leaves the top edge; null when none is.</summary>
    public static Selectable? FindSelectableOnUp(this Selectable selectable, IEnumerable<Selectable?> others) =>
        InQuadrant(selectable, others, Quadrant(selectable, SelectableDirection.Up));

    /// <summary>The nearest of the others below, in the cone that leaves the bottom edge; null when none is.</summary>
    public static Selectable? FindSelectableOnDown(this Selectable selectable, IEnumerable<Selectable?> others) =>
        InQuadrant(selectable, others, Quadrant(selectable, SelectableDirection.Down));

    /// <summary>The nearest of the others to the left, in the cone that leaves the left edge; null when none is.</summary>
    public static Selectable? FindSelectableOnLeft(this Selectable selectable, IEnumerable<Selectable?> others) =>
        InQuadrant(selectable, others, Quadrant(selectable, SelectableDirection.Left));

    /// <summary>The nearest of the others to the right, in the cone that leaves the right edge; null when none is.</summary>
    public static Selectable? FindSelectableOnRight(this Selectable selectable, IEnumerable<Selectable?> others) =>
        InQuadrant(selectable, others, Quadrant(selectable, SelectableDirection.Right));

    /// <summary>Degrees in the x-y plane, positive for a clockwise turn.</summary>
    public static float GetSignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * DegreesPerRadian;
        return from.X * to.Y - from.Y * to.X < 0f ? angle : -angle;
    }

    private static QuadrantInfo Quadrant(Selectable selectable, SelectableDirection direction)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (selectable.RectTransform is { } rect)
        {
            rect.GetWorldCorners(corners);
        }
        else
        {
            corners.Fill(selectable.Transform.Position);
        }

        var (bottomLeft, topLeft, topRight, bottomRight) = (corners[0], corners[1], corners[2], corners[3]);
        return direction switch
        {
            SelectableDirection.Up => new QuadrantInfo(topLeft, topRight, Vector3.UnitY),
            SelectableDirection.Down => new QuadrantInfo(bottomRight, bottomLeft, -Vector3.UnitY),
            SelectableDirection.Left => new QuadrantInfo(bottomLeft, topLeft, -Vector3.UnitX),
            _ => new QuadrantInfo(topRight, bottomRight, Vector3.UnitX),
        };
    }

    /// <summary>Within 90 degrees of the direction, and inside the cone widened by the edge it leaves through.</summary>
    private static Selectable? InQuadrant(Selectable selectable, IEnumerable<Selectable?> others, QuadrantInfo quadrant)
    {
        var origin = selectable.Transform.Position.XY;
        var direction = quadrant.Direction.XY;
        return Nearest(
            selectable,
            others,
            candidate =>
            {
                var at = candidate.Transform.Position.XY;
                return MathF.Abs(GetSignedAngle(direction, at - origin)) <= 90f
                    && GetSignedAngle(direction, at - quadrant.LeftCorner.XY) >= -45f
                    && GetSignedAngle(direction, at - quadrant.RightCorner.XY) <= 45f;
            },
            origin);
    }

    /// <summary>The nearest qualifying control; the first met wins a tie.</summary>
    private static Selectable? Nearest(Selectable selectable, IEnumerable<Selectable?> others, Func<Selectable, bool> qualifies, Vector2 origin)
    {
        var (best, bestDistance) = ((Selectable?)null, float.PositiveInfinity);
        foreach (var other in others)
        {
            if (other is null || !other.Exists() || other == selectable || !other.SceneObject.IsActive
                || other.Navigation.Mode == NavigationMode.None || !qualifies(other))
            {
                continue;
            }

            var distance = Vector2.Distance(origin, other.Transform.Position.XY);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (other, distance);
            }
        }

        return best;
    }

    /// <summary>One edge of a control's rectangle and the direction that leaves through it.</summary>
    public readonly record struct QuadrantInfo(Vector3 LeftCorner, Vector3 RightCorner, Vector3 Direction);
}
