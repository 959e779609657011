namespace SundrelQuest;

/// <summary>The obstacle's step that plays the dance: which figure dances back, where it stands and what stays lit in front of the dimming.</summary>
public class DanceMicrogameState : TemplateMicrogameState
{
    [Saved] public DancingItem? DancingItem { get; set; }

    /// <summary>Half the size of the box around the dancing figure that notes keep out of; zero measures the figure itself.</summary>
    [Saved] public Vector3 ObstacleExtents { get; set; }

    /// <summary>How far the disco ball drops from its place in the microgame.</summary>
    [Saved] public Vector3 DiscoBallOffset { get; set; }

    [Saved] public List<SceneObject> ObjectsInFrontOfOverlay { get; set; } = [];

    public Bounds ObstacleBounds => new(DancingItem.OrNull()?.Transform.Position ?? Vector3.Zero, ObstacleExtents * 2f);
}
