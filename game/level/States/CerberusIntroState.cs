using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>
/// The three-headed hound's entrance before a phase: its heads play their intro, or, for the wind intro, the heads blow
/// one after the other and the clouds in the way are swept off to the left.
/// </summary>
public class CerberusIntroState : BossIntroState
{
    public const float WIND_EFFECT_TIME = 2f;
    public const float DEPTH_OFFSET = 2f;
    public const string DROP_ITEM_ANCHOR = "Rocks_child";

    /// <summary>Where the blown clouds go: well off the left of the screen.</summary>
    public const float CLOUD_TARGET_X = -900f;

    /// <summary>The middle of the screen and its width: the wind sweeps in from the left, so what stands farther right waits less.</summary>
    public const float SWEEP_ORIGIN_X = 512f;
    public const float SWEEP_WIDTH = 1024f;

    private CerberusFlySkinComponent? m_SkinComponent;
    private int m_CloudAnimDoneCount;

    [Saved] public Transform? BossVisuals { get; set; }

    [Saved] public List<CerberusHead> Heads { get; set; } = [];

    [Saved] public bool IsWindIntro { get; set; }

    /// <summary>Holds the wind lines that streak over the screen as the heads blow.</summary>
    [Saved] public Transform? WindAnchor { get; set; }

    /// <summary>Steps back behind the wind while it blows.</summary>
    [Saved] public Transform? ColumnAnchor { get; set; }

    /// <summary>Put in the playing character's paws as the wind begins.</summary>
    [Saved] public SceneObject? Rock { get; set; }

    /// <summary>How many clouds have reached the left so far.</summary>
    public int CloudAnimDoneCount => m_CloudAnimDoneCount;

    /// <summary>The wait before a head or cloud at that x is caught by the wind.</summary>
    public static float SweepDelay(float x) => (SWEEP_ORIGIN_X - x) / SWEEP_WIDTH;

    public override void OnBegin()
    {
        base.OnBegin();
        if (BossVisuals.Exists() && ObstacleContext?.Skin.OrNull()?.VisualsContainer.OrNull() is { } container)
        {
            BossVisuals.SetParent(container, keepWorldPose: true);
        }

        if (IsWindIntro && WindAnchor.Exists())
        {
            PrepareWind(WindAnchor);
        }
    }

    protected override void OnDelayTimerDone()
    {
        PlayBossIntroAnimation();
        if (IsWindIntro)
        {
            // The intro clip alone would end the state; with wind it lasts until the clouds are gone, or the clip ends.
            IsDone = false;
            PlayWindIntro();
        }
        else
        {
            PlayNormalIntro();
        }
    }

    protected void PlayNormalIntro() => Heads.Where(head => head.Exists()).ToList().ForEach(head => head.PlayIntro());

    protected void PlayWindIntro()
    {
        if (ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.FLY) is CerberusFlySkinComponent component)
        {
            m_SkinComponent = component;
            foreach (var cloud in component.CloudsToMove.Where(cloud => cloud.Exists()))
            {
                var position = cloud.Transform.Position;
                cloud.Transform.MoveTo(position with { X = CLOUD_TARGET_X }, WIND_EFFECT_TIME)
                    .After(SweepDelay(position.X)).Eased(Ease.InOutQuad).WhenDone(OnWindDone);
            }
        }

        foreach (var head in Heads.Where(head => head.Exists()))
        {
            head.PlayWindIntro(SweepDelay(head.Transform.Position.X));
        }

        // The clouds end the state only when at least as many are blown as stand in the flight; otherwise only the intro
        // clip can, and without that clip under way nothing would, so it ends now.
        var cloudsEndIt = m_SkinComponent is { FlyObstacles.Count: > 0 } flight && flight.CloudsToMove.Count(cloud => cloud.Exists()) >= flight.FlyObstacles.Count;
        if (!cloudsEndIt && !IsIntroClipPlaying)
        {
            IsDone = true;
        }
    }

    /// <summary>One cloud has been blown away; the intro is over once as many are gone as stand in the flight.</summary>
    protected void OnWindDone()
    {
        m_CloudAnimDoneCount++;
        if (m_SkinComponent.Exists() && m_CloudAnimDoneCount == m_SkinComponent.FlyObstacles.Count)
        {
            IsDone = true;
        }
    }

    private void PrepareWind(Transform windAnchor)
    {
        if (ColumnAnchor.Exists())
        {
            ColumnAnchor.Position += new Vector3(0f, 0f, DEPTH_OFFSET);
        }

        if (Rock.Exists() && ObstacleContext?.CurrentZibbet.OrNull() is { } zibbet)
        {
            Transform? paws = null;
            CharacterUtils.FindTransformContainingName(DROP_ITEM_ANCHOR, zibbet.Transform, ref paws);
            Rock.Transform.Position = (paws ?? zibbet.Transform).Position;
        }

        foreach (var wind in windAnchor.SceneObject.GetComponentsInChildren<GenerateWindPath>(includeInactive: false))
        {
            wind.StartWind(PreDelay + WIND_EFFECT_TIME, null);
        }
    }
}
