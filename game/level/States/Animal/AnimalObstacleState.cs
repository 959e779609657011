using Tolvo.Audio;
using Tolvo.Curves;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>
/// The steps of an obstacle in which Mosswhisk's animal friend, a squirrel, runs along the paths of the skin's ANIMAL
/// component: on stage, to the obstacle's target and back.
/// </summary>
public class AnimalObstacleState : ObstacleState, IContentChecked
{
    public const float BEZIER_RATIO = 0.01f;
    public const string ANIMAL_OBJECT_NAME = "Squirrel";
    public const string ANIMAL_IDLE_ANIM = "IdleAnim";
    public const string ANIMAL_WALK_ANIM = "WalkingAnim";
    public const float SCALE_SPEED = 0.7f;
    public const string SQUIRREL_INTRO_SFX_PATH = "Audio/SFX/VSMQ_MW_SquirrelIntro";

    /// <summary>The walk is drawn for this many frames a second; another rate plays it faster or slower.</summary>
    private const float WalkDrawnFrameRate = 60f;

    protected Transform? m_RotationAnchor;
    protected ClipPlayer? m_AnimalAnimation;
    protected SceneObject? m_Animal;
    protected AnimalSkinComponent? m_SkinComponent;
    protected List<AnimalSkinComponent.PathInfo> m_CurrentPaths = [];
    protected int m_CurrentPathIndex;
    protected Action? m_OnUpdate;
    protected Action? m_OnDone;

    /// <summary>Units a second along the paths.</summary>
    [Saved] public float TravelTweenSpeed { get; set; } = 400f;

    /// <summary>How quickly the walk plays, in frames a second.</summary>
    [Saved] public float TravelAnimFrameRate { get; set; } = 60f;

    /// <summary>Degrees a second as the animal turns to a path's slope.</summary>
    [Saved] public float RotationSpeed { get; set; } = 70f;

    public SceneObject? Animal => m_Animal.OrNull();

    public AnimalSkinComponent? SkinComponent => m_SkinComponent.OrNull();

    /// <summary>Speeds of 0 would leave the animal standing, or turn it in no time at all.</summary>
    public virtual IEnumerable<ContentException> FindProblems()
    {
        (string Name, float Value)[] speeds = [("travelTweenSpeed", TravelTweenSpeed), ("travelAnimFrameRate", TravelAnimFrameRate), ("rotationSpeed", RotationSpeed)];
        return speeds.Where(speed => speed.Value <= 0f)
            .Select(speed => new ContentException(Source, $"The animal state {Name} needs a {speed.Name} above 0."));
    }

    public override void OnBegin()
    {
        base.OnBegin();
        m_SkinComponent = ObstacleContext?.Skin.OrNull()?.GetObstacleSkinComponent(eMicrogame.ANIMAL) as AnimalSkinComponent;
        if (m_SkinComponent is null)
        {
            IsDone = true;
        }
    }

    /// <summary>The animal's anchor moves onto its picture, so that it turns and grows about itself.</summary>
    protected void SetRotationAnchor()
    {
        if (SkinComponent is not { } skin || m_AnimalAnimation.OrNull() is not { } animation)
        {
            return;
        }

        m_Animal = skin.AnimalAnchor.SceneObject;
        m_RotationAnchor = animation.Transform;
        m_Animal.Transform.Position = m_RotationAnchor.Position;
        m_RotationAnchor.LocalPosition = Vector3.Zero;
    }

    /// <summary>Runs the next path of the list, or the done callback once all have been run.</summary>
    protected void MoveAnimal()
    {
        if (m_CurrentPathIndex >= m_CurrentPaths.Count || Animal is not { } animal)
        {
            m_OnDone?.Invoke();
            return;
        }

        var info = m_CurrentPaths[m_CurrentPathIndex];
        m_CurrentPathIndex++;
        var scale = animal.Transform.LocalScale;
        animal.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (info.Direction < 0 ? -1f : 1f) };
        if (info.TargetScale != animal.Transform.LocalScale.Y)
        {
            animal.Transform.ScaleTo(new Vector3(info.Direction * info.TargetScale, info.TargetScale, 1f), SCALE_SPEED).BySpeed().Eased(Ease.InCirc);
        }

        if (m_RotationAnchor.Exists() && m_RotationAnchor.LocalEulerAngles.Z != info.TargetRotation)
        {
            m_RotationAnchor.TurnLocalTo(new Vector3(0f, 0f, info.TargetRotation), RotationSpeed).BySpeed().Eased(Ease.OutCubic);
        }

        MoveAnimal(info.Path, TravelTweenSpeed, Ease.Linear, TravelAnimFrameRate, MoveAnimal, m_OnUpdate);
    }

    /// <summary>Walks the animal along one path at a speed, with its walk playing at the frame rate.</summary>
    protected void MoveAnimal(BezierPath? path, float speed, Ease ease, float frameRate, Action? onComplete, Action? onUpdate)
    {
        var points = GenericFunctions.SamplePath(path, BEZIER_RATIO);
        if (Animal is not { } animal || points.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        animal.Transform.Position = points[0];
        if (m_AnimalAnimation.OrNull() is { } animation && animation[ANIMAL_WALK_ANIM] is { } walk)
        {
            walk.Speed = frameRate / WalkDrawnFrameRate;
            animation.Play(ANIMAL_WALK_ANIM);
        }

        var tween = animal.Transform.MoveAlong(points, speed).BySpeed().Eased(ease).WhenDone(onComplete);
        if (onUpdate is not null)
        {
            tween.WhenUpdated(onUpdate);
        }
    }

    /// <summary>Runs a list of paths from its first, then the callback.</summary>
    protected void Walk(List<AnimalSkinComponent.PathInfo> paths, Action onDone)
    {
        (m_CurrentPaths, m_CurrentPathIndex, m_OnDone) = (paths, 0, onDone);
        MoveAnimal();
    }

    protected virtual void PlayEntrance()
    {
        AudioManager.Instance?.PlaySFX(SQUIRREL_INTRO_SFX_PATH, false, 0f, 1f);
        Walk(SkinComponent?.EntrancePaths ?? [], End);
    }

    protected virtual void GoToTarget()
    {
        AudioManager.Instance?.PlaySFX(SkinComponent?.SquirrelFetchItemSFX);
        Walk(SkinComponent?.PathsToTarget ?? [], OnTargetReached);
    }

    protected virtual void OnTargetReached()
    {
        Walk(SkinComponent?.PathsToReturn ?? [], OnReturnFromTarget);
        ((ObstacleContext as ObstacleWithGoalContext)?.GoalItem as FindGoalItem)?.PlayItemRetrievedSFX(true);
    }

    protected virtual void OnReturnFromTarget() => OnTargetReleased();

    protected virtual void OnTargetReleased() => End();

    protected virtual void End()
    {
        if (m_AnimalAnimation.OrNull() is { } animation && !animation.IsPlaying(ANIMAL_IDLE_ANIM))
        {
            animation.Play(ANIMAL_IDLE_ANIM);
        }

        IsDone = true;
    }

    /// <summary>The first animation player under the component's animal anchor; without one the state is done.</summary>
    protected bool FindAnimalAnimation()
    {
        m_AnimalAnimation = SkinComponent?.AnimalAnchor.GetComponentInChildren<ClipPlayer>();
        if (m_AnimalAnimation is null)
        {
            IsDone = true;
        }

        return m_AnimalAnimation is not null;
    }
}
