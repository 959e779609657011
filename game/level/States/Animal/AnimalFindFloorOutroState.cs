using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>
/// The squirrel digs into the heap hiding the lost thing: the heap shrinks look by look in a spray of bits, the thing bursts
/// out to the group, and the squirrel runs off.
/// </summary>
public class AnimalFindFloorOutroState : AnimalObstacleState
{
    public const float RETRIEVE_TARGET_TIME = 2f;
    public const float SHRINK_OBSTACLE_TIME = 0.4f;
    public const float PARTICLE_OFFSET_FROM_ANIMAL = 40f;

    private SceneObject? m_FindTarget;
    private FindItemFloorAnimalComponent? m_FindItemFloorComponent;
    private bool m_ParticlesStarted;
    private Timer? m_RetrieveTargetTimer;
    private int m_ObstacleStateIndex;

    /// <summary>The way the found thing bursts out of the heap.</summary>
    [Saved] public BezierPath? TargetOutroPath { get; set; }

    /// <summary>How many of the heap's looks have been shown.</summary>
    public int ObstacleStateIndex => m_ObstacleStateIndex;

    public override void OnBegin()
    {
        base.OnBegin();
        if (IsDone)
        {
            return;
        }

        m_FindItemFloorComponent = SkinComponent as FindItemFloorAnimalComponent;
        m_FindTarget = (ObstacleContext as ObstacleWithGoalContext)?.Item;
        m_AnimalAnimation = SkinComponent!.AnimalAnchor.GetComponentInChildren<ClipPlayer>();
        if (m_AnimalAnimation is null || !m_FindTarget.Exists())
        {
            IsDone = true;
            return;
        }

        SetRotationAnchor();
        m_OnUpdate = StartParticleEffect;
        GoToTarget();
        m_OnUpdate = null;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_RetrieveTargetTimer?.Update();
    }

    protected override void OnTargetReached()
    {
        if (m_FindItemFloorComponent is not { } floor)
        {
            base.OnTargetReached();
            return;
        }

        var count = floor.States.Count;
        if (m_ObstacleStateIndex < 1)
        {
            m_RetrieveTargetTimer = new Timer(RETRIEVE_TARGET_TIME / Math.Max(count, 1)) { OnDone = OnTargetReached };
            m_ObstacleStateIndex = 1;
        }
        else
        {
            if (m_ObstacleStateIndex < count)
            {
                var state = floor.States[m_ObstacleStateIndex];
                if (floor.BurstParticles.OrNull() is { } burst)
                {
                    burst.Transform.LocalScale = new Vector3(state.EffectScale, state.EffectScale, 1f);
                    burst.Play();
                }

                ApplyState(floor, state);
                m_ObstacleStateIndex++;
            }

            if (m_ObstacleStateIndex >= count)
            {
                m_AnimalAnimation.OrNull()?.Play(ANIMAL_IDLE_ANIM);
                m_RetrieveTargetTimer!.OnDone = null;
                DelayedOutro(floor);
                FindItemFloorOutroState.BurstGoalItem(m_FindTarget, TargetOutroPath, null, this);
                ((ObstacleContext as ObstacleWithGoalContext)?.GoalItem as FindGoalItem)?.PlayItemRetrievedSFX(true);
            }
        }

        m_RetrieveTargetTimer!.Start();
    }

    /// <summary>The squirrel leaves along the exit path; the obstacle goes on without waiting for it.</summary>
    protected override void End()
    {
        if (m_FindItemFloorComponent?.ExitPath is { } exit && Animal is { } animal)
        {
            MoveAnimal(exit, TravelTweenSpeed, Ease.Linear, TravelAnimFrameRate, () => animal.OrNull()?.SetActive(false), null);
        }

        IsDone = true;
    }

    /// <summary>Once, when the heap's spray of bits is level with the squirrel, it goes along with it.</summary>
    private void StartParticleEffect()
    {
        if (m_ParticlesStarted || m_FindItemFloorComponent?.ContinuousParticles.OrNull() is not { } spray || Animal is not { } animal)
        {
            return;
        }

        if (spray.Transform.Position.X <= animal.Transform.Position.X + PARTICLE_OFFSET_FROM_ANIMAL)
        {
            m_ParticlesStarted = true;
            spray.Transform.SetParent(animal.Transform, keepWorldPose: true);
            spray.Play();
        }
    }

    private static void ApplyState(FindItemFloorAnimalComponent floor, KickableObstacle.sStateInfo state)
    {
        if (floor.StateAsset.OrNull()?.GetComponent<SpriteRenderer>() is { } sprite && !string.IsNullOrEmpty(state.SpriteName)
            && Resources.Load<Sprite>(state.SpriteName) is { } picture)
        {
            sprite.Sprite = picture;
        }

        if (floor.AssetAnchor.OrNull() is { } anchor && state.Scale.Y != anchor.LocalScale.Y)
        {
            anchor.ScaleTo(state.Scale, SHRINK_OBSTACLE_TIME).Eased(Ease.OutSine);
        }
    }

    /// <summary>The heap is gone in a last burst; the squirrel runs back, quicker when it has a single way.</summary>
    private void DelayedOutro(FindItemFloorAnimalComponent floor)
    {
        floor.BurstParticles.OrNull()?.Play();
        floor.ContinuousParticles.OrNull()?.Stop();
        if (floor.AssetAnchor.OrNull() is { } anchor)
        {
            anchor.LocalScale = Vector3.Zero;
        }

        if (floor.PathsToReturn is [{ } only])
        {
            MoveAnimal(only.Path, 1.2f * TravelTweenSpeed, Ease.OutCubic, 2f * TravelAnimFrameRate, End, null);
        }
        else
        {
            base.OnTargetReached();
        }
    }
}
