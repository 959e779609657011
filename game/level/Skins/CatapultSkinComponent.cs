using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>What the catapult works on: the target to hit and how often, how the obstacle answers each hit, and where the hit item goes after.</summary>
public class CatapultSkinComponent : ObstacleSkinComponent
{
    public const int DEFAULT_NB_HITS_REQUIRED = 1;

    private const float IdleFadeTime = 0.1f;

    private bool m_HasHitAnimationStarted;
    private Action? m_NextStateCallback;

    [Saved] public int NbHitsRequired { get; set; } = DEFAULT_NB_HITS_REQUIRED;

    /// <summary>The thing the ammo must hit; after the game it is the item the outro moves, unless the skin holds a goal item.</summary>
    [Saved] public Transform? TargetAnchor { get; set; }

    [Saved] public KickableObstacle? m_KickableObstacle { get; set; }

    [Saved] public ClipPlayer? Animation { get; set; }

    [Saved] public string? m_IdleAnimationName { get; set; }

    [Saved] public string? m_HitAnimationName { get; set; }

    /// <summary>Rocks the target while hits remain.</summary>
    [Saved] public Shake? ShakeAnimation { get; set; }

    [Saved] public List<SceneObject> OverlayObjects { get; set; } = [];

    [Saved] public MovingDropTarget? MovingTarget { get; set; }

    [Saved] public bool IsMovingObstacle { get; set; }

    [Saved] public Transform? MinBound { get; set; }

    [Saved] public Transform? MaxBound { get; set; }

    [Saved] public Transform? ExitAnchor { get; set; }

    [Saved] public BezierPath? OutroPath { get; set; }

    [Saved] public string? OutroAnimationName { get; set; }

    [Saved] public AudioClip? ItemFallSFX { get; set; }

    [Saved] public float SFXDelay { get; set; } = 0.5f;

    /// <summary>Shows a hit: the obstacle's next look, or its hit clip, and calls back once that is over.</summary>
    public void GoToNextObstacleVisualState(Action? callback)
    {
        if (m_KickableObstacle.Exists())
        {
            m_KickableObstacle.NextState();
            callback?.Invoke();
            return;
        }

        if (!Animation.Exists() || string.IsNullOrEmpty(m_HitAnimationName))
        {
            if (Animation.Exists())
            {
                // Waiting for a clip that is not named would never end.
                Detolvo.LogWarning($"The catapult target {Name} has a clip player but no hit clip; the hit is shown without one.");
            }

            callback?.Invoke();
            return;
        }

        m_NextStateCallback = callback;
        m_HasHitAnimationStarted = true;
        if (string.IsNullOrEmpty(m_IdleAnimationName))
        {
            Animation.Rewind(m_HitAnimationName);
            Animation.Play(m_HitAnimationName);
        }
        else
        {
            Animation.Rewind(m_HitAnimationName);
            Animation.CrossFade(m_HitAnimationName, IdleFadeTime);
            Animation.Queue(m_IdleAnimationName, IdleFadeTime);
        }
    }

    protected override void OnFrame()
    {
        if (m_HasHitAnimationStarted && Animation.Exists() && !Animation.IsPlaying(m_HitAnimationName))
        {
            m_HasHitAnimationStarted = false;
            var callback = m_NextStateCallback;
            m_NextStateCallback = null;
            callback?.Invoke();
        }
    }
}
