using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>What the drop microgame works on: where the flight runs, what is carried, what must be hit and how often.</summary>
public class DropSkinComponent : ObstacleSkinComponent
{
    public const int DEFAULT_NUMBER_OF_HITS_TO_COMPLETE = 1;

    [Saved] public Transform? LeftFlightLimit { get; set; }

    [Saved] public Transform? RightFlightLimit { get; set; }

    /// <summary>Whether the flight slows in its middle, with a glowing ring: the moment to let go.</summary>
    [Saved] public bool UseSlowdownHint { get; set; }

    [Saved] public DroppableItem? DroppableItem { get; set; }

    [Saved] public List<DropTarget> DropTargets { get; set; } = [];

    [Saved] public int NumberOfHitsToComplete { get; set; } = DEFAULT_NUMBER_OF_HITS_TO_COMPLETE;

    /// <summary>Flames and glows that fade away once the obstacle is beaten.</summary>
    [Saved] public List<Renderer> BurningRenderers { get; set; } = [];

    /// <summary>Whether every target flies about between the two bounds and leaves by the exit anchor once beaten.</summary>
    [Saved] public bool IsMovingObstacle { get; set; }

    [Saved] public Transform? MinBound { get; set; }

    [Saved] public Transform? MaxBound { get; set; }

    [Saved] public Transform? ExitAnchor { get; set; }

    [Saved] public AudioClip? DropItemCompleteSFX { get; set; }

    [Saved] public AudioClip? m_DropItemSFXStart { get; set; }

    [Saved] public AudioClip? m_DropItemSFXLoop { get; set; }

    [Saved] public AudioClip? m_DropItemSFXEnd { get; set; }

    /// <summary>The carried item stays out of sight until the microgame shows it in the character's grip.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (DroppableItem.Exists() && DroppableItem.HideItemOnAwake)
        {
            DroppableItem.SceneObject.SetActive(false);
        }
    }

    /// <summary>The obstacle's own sound while it waits to be hit; playing it again keeps one loop.</summary>
    public void PlayLoopingSFX()
    {
        if (m_DropItemSFXLoop is { } loop && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.PlayLoopingSFX(loop.Name, m_DropItemSFXStart, loop, m_DropItemSFXEnd, 1f, fadeIn: false);
        }
    }

    public void StopLoopingSFX()
    {
        if (m_DropItemSFXLoop is { } loop && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, fadeOut: true);
        }
    }
}
