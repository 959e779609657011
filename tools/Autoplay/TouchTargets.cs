using Tolvo.Core;
using Tolvo.Gameplay.Drawing;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using Tolvo.UI;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The places on the screen that a child's touch can land on now, as the touch dispatch sees them, and those that lie on
/// one another: a finger meant for one of two overlapping targets may well reach the other.
/// </summary>
internal static class TouchTargets
{
    /// <summary>
    /// A shape that covers this much of the screen is a field that takes touches anywhere, such as a drawing board or a
    /// blocker, rather than a target aimed at.
    /// </summary>
    private const float FieldShare = 0.4f;

    /// <summary>Pixels that two shapes may share before they count as overlapping, for the rounding of their edges.</summary>
    private const float Slack = 1f;

    /// <summary>Every target that takes new touches now, with its shape on the screen.</summary>
    public static List<Target> Live()
    {
        List<Target> targets = [];
        if (TouchManager.IsInstanceNull)
        {
            return targets;
        }

        var manager = TouchManager.Instance;
        foreach (var (owner, handler) in manager.OwnerTouchHandlerMap)
        {
            if (IsTarget(owner, handler, manager.AllowedTouchHandlers))
            {
                var isHeld = handler.ClaimedTouches.Count > 0;
                targets.AddRange(owner.GetComponents<Collider>().Where(collider => collider.IsLive)
                    .Select(collider => Shape(collider, isHeld)).OfType<Target>());
            }
        }

        return targets;
    }

    /// <summary>
    /// Each pair of targets of different objects, neither holding the other nor both of one microgame's heap, whose shapes
    /// share part of the screen. A target that a finger holds now, such as a thread being dragged, is under that finger and
    /// no other: it is left out until it is let go.
    /// </summary>
    public static IEnumerable<(Target One, Target Other)> Overlapping(IReadOnlyList<Target> targets)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            for (var j = i + 1; j < targets.Count; j++)
            {
                var (one, other) = (targets[i], targets[j]);
                if (!one.IsHeld && !other.IsHeld && !one.Owner.Transform.IsChildOf(other.Owner.Transform)
                    && !other.Owner.Transform.IsChildOf(one.Owner.Transform) && !AreOneGamesItems(one.Owner, other.Owner) && one.Meets(other))
                {
                    yield return (one, other);
                }
            }
        }
    }

    /// <summary>
    /// Whether a touch on the object would be taken and answered: a blocker only swallows touches, a button switched off
    /// lets them by, and a microgame's item answers only while its microgame listens to it. A drawing board is a field,
    /// handed its strokes by the game that it belongs to, and the developer's own buttons are no child's.
    /// </summary>
    private static bool IsTarget(SceneObject owner, TouchHandler handler, IReadOnlyList<TouchHandler> allowed) =>
        owner.Exists() && owner.IsActive && handler.IsEnabled && (allowed.Count == 0 || allowed.Contains(handler))
        && handler.Delegate is not BlockingComponent && owner.GetComponent<BaseTouchable>() is not { IsActive: false }
        && owner.GetComponent<UIButton>() is not { IsEnabled: false } && owner.GetComponent<TouchableObstacle>() is not { TouchBegan: null }
        && owner.GetComponentInParent<ShownWithDebugButtons>() is null && owner.GetComponent<TouchableCanvas>() is null;

    /// <summary>
    /// Whether the two are items of one obstacle's microgame, which may lie on one another by its design, as a heap to take
    /// apart or a cocoon's threads; its items and what else can be touched must still lie apart.
    /// </summary>
    private static bool AreOneGamesItems(SceneObject one, SceneObject other) =>
        one.GetComponent<TouchableObstacle>() is not null && other.GetComponent<TouchableObstacle>() is not null
        && one.GetComponentInParent<ObstacleContext>() is { } obstacle && other.GetComponentInParent<ObstacleContext>() == obstacle;

    private static Target? Shape(Collider collider, bool isHeld)
    {
        var bounds = collider.Bounds;
        if (Sight.Of(bounds.Min, collider.SceneObject.Layer) is not { } low || Sight.Of(bounds.Max, collider.SceneObject.Layer) is not { } high)
        {
            return null;
        }

        var screen = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        var seen = Rect.FromMinMax(Vector2.Max(screen.Min, Vector2.Zero), Vector2.Min(screen.Max, new Vector2(Screen.Width, Screen.Height)));
        if (seen.Width <= 0f || seen.Height <= 0f || screen.Width * screen.Height > FieldShare * Screen.Width * Screen.Height)
        {
            return null;
        }

        var isRound = collider is CircleCollider2D or SphereCollider;
        return new Target(collider.SceneObject, Sight.PathOf(collider.SceneObject), screen, isRound, isHeld);
    }

    /// <summary>One shape that takes touches, a disc or a box, in screen pixels.</summary>
    /// <param name="Owner">The object whose touch handler the shape feeds.</param>
    /// <param name="Name">The object's place among its ancestors.</param>
    /// <param name="IsHeld">Whether a finger that began on the object still holds it.</param>
    public sealed record Target(SceneObject Owner, string Name, Rect Box, bool IsRound, bool IsHeld)
    {
        private Vector2 Centre => Box.Center;

        private float Radius => Math.Min(Box.Width, Box.Height) / 2f;

        /// <summary>Whether the two shapes share more than the slack of their edges.</summary>
        public bool Meets(Target other) => (IsRound, other.IsRound) switch
        {
            (true, true) => Vector2.Distance(Centre, other.Centre) < Radius + other.Radius - Slack,
            (true, false) => other.Reaches(Centre, Radius),
            (false, true) => Reaches(other.Centre, other.Radius),
            _ => Math.Min(Box.Max.X, other.Box.Max.X) - Math.Max(Box.Min.X, other.Box.Min.X) > Slack
                && Math.Min(Box.Max.Y, other.Box.Max.Y) - Math.Max(Box.Min.Y, other.Box.Min.Y) > Slack,
        };

        public override string ToString() => $"{Name} at {Centre.X:0},{Centre.Y:0}";

        private bool Reaches(Vector2 centre, float radius) =>
            Vector2.Distance(Vector2.Clamp(centre, Box.Min, Box.Max), centre) < radius - Slack;
    }
}
