using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>What the animal microgame's squirrel works on: where it stands, the paths it runs and the thing it fetches.</summary>
public class AnimalSkinComponent : ObstacleSkinComponent
{
    private Transform? m_AnimalAnchor;

    /// <summary>Where the animal stands; the component's own place when none is set.</summary>
    [Saved] public Transform AnimalAnchor
    {
        get => m_AnimalAnchor.OrNull() ?? Transform;
        set => m_AnimalAnchor = value;
    }

    [Saved] public float StartScale { get; set; } = 1f;

    [Saved] public List<PathInfo> EntrancePaths { get; set; } = [];

    [Saved] public List<PathInfo> PathsToTarget { get; set; } = [];

    [Saved] public List<PathInfo> PathsToReturn { get; set; } = [];

    [Saved] public Transform? Target { get; set; }

    [Saved] public BezierPath? TargetReleasePath { get; set; }

    [Saved] public float TargetRotation { get; set; }

    [Saved] public AudioClip? SquirrelFetchItemSFX { get; set; }

    [Saved] public AudioClip? ItemFallSFX { get; set; }

    [Saved] public float SFXDelay { get; set; } = 0.5f;

    /// <summary>One leg of the animal's run, the way it faces and the size and turn it ends with.</summary>
    public class PathInfo
    {
        [Saved] public BezierPath? Path { get; set; }

        [Saved] public int Direction { get; set; } = 1;

        [Saved] public float TargetScale { get; set; } = 1f;

        [Saved] public float TargetRotation { get; set; }
    }
}
