using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>What the flight works on: where it is drawn, what is in the way and what is to be reached, and the ways out after.</summary>
public class FlySkinComponent : ObstacleSkinComponent
{
    /// <summary>Where the hand stands from the hint path, so that it points from the flyer along the way.</summary>
    public static readonly Vector3 HINT_OFFSET = new(230f, 150f, 0f);

    private readonly List<FlyCollider> m_ActiveObstacles = [];

    [Saved] public FlyPath? FlightArea { get; set; }

    /// <summary>What the flyer rides on: it carries the flyer's own small collider.</summary>
    [Saved] public Transform? MoveableFlightAnchor { get; set; }

    /// <summary>The ways an obstacle can be blocked; one is chosen on each visit.</summary>
    [Saved] public List<ObstacleGroup> m_FlyObstacleGroups { get; set; } = [];

    [Saved] public FlyCollider? TargetCollider { get; set; }

    /// <summary>The way the flyer goes with the target once it is reached.</summary>
    [Saved] public BezierPath? OutroFlightPath { get; set; }

    /// <summary>A way the target goes on by itself after the flyer lets it go.</summary>
    [Saved] public BezierPath? OutroItemPath { get; set; }

    /// <summary>Where the flyer goes with the target when there is no outro flight path.</summary>
    [Saved] public Transform? OutroTargetPosition { get; set; }

    [Saved] public List<SceneObject> m_ItemsToPlaceInFront { get; set; } = [];

    [Saved] public FlyTargetReachedEffect? TargetReachedEffect { get; set; }

    [Saved] public AudioClip? TargetReachedSFX { get; set; }

    [Saved] public HandHint? Hint { get; set; }

    [Saved] public BezierPath? HintPath { get; set; }

    /// <summary>The blocking colliders of the group chosen for this visit.</summary>
    public IReadOnlyList<FlyCollider> FlyObstacles => m_ActiveObstacles;

    /// <summary>A fresh list of what must stand in front of the dimming: the listed props and the active blockers.</summary>
    public List<SceneObject> ItemsToPlaceInFront =>
        [.. m_ItemsToPlaceInFront, .. m_ActiveObstacles.Where(collider => collider.Exists()).Select(collider => collider.SceneObject)];

    /// <summary>Picks this visit's blockers, switching the others off, and readies the hint.</summary>
    public override void Initialize()
    {
        base.Initialize();
        ChooseObstacleGroup();
        if (Hint.Exists())
        {
            Hint.CenteredOffset = HINT_OFFSET;
            HintPath ??= Hint.GetComponentInChildren<BezierPath>(includeInactive: true);
        }
    }

    private void ChooseObstacleGroup()
    {
        if (m_FlyObstacleGroups.Count == 0)
        {
            return;
        }

        var chosen = m_FlyObstacleGroups[Rng.Range(0, m_FlyObstacleGroups.Count)];
        m_ActiveObstacles.Clear();
        m_ActiveObstacles.AddRange(chosen.FlyColliders.Where(collider => collider is not null));

        // A collider shared with the chosen group stays on.
        foreach (var collider in m_FlyObstacleGroups.SelectMany(group => group.FlyColliders).Except(m_ActiveObstacles))
        {
            collider.OrNull()?.SceneObject.SetActive(false);
        }
    }

    /// <summary>One way of blocking the flight: the colliders that stand in it together.</summary>
    public class ObstacleGroup
    {
        [Saved] public List<FlyCollider> FlyColliders { get; set; } = [];
    }
}
