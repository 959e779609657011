/*
 * Moves the target from its perch onto the squirrel and then along a release path. OnBegin notes
 * the target's parent and starts the run; OnTargetReached hangs the target on the squirrel's body,
 * and OnReturnFromTarget gives it back to the noted parent and tweens it away. The end of that
 * tween calls OnTargetReleased.
 */
namespace SundrelQuest;

/// <summary>The squirrel climbs to the lost thing caught high up, carries it down on its back and lets it go to the group.</summary>
public class AnimalFindItemTopOutroState : AnimalObstacleState
{
    public const string OBJECT_ON_ANIMAL_ANCHOR = "Object_child";
    public const float OBJECT_ON_ANIMAL_SCALE = 0.7f;
    public const float OBJECT_TWEEN_TIME = 1.2f;
    public const float OBJECT_RELEASE_TIME = 1.6f;

    public static readonly Vector3 OBJECT_ON_ANIMAL_POSITION = new(0f, 10f, 0.12f);

    private Transform? m_OriginalTargetParent;

    public override void OnBegin()
    {
        base.OnBegin();
        if (IsDone || !FindAnimalAnimation())
        {
            return;
        }

        // Must be read before the run, because OnTargetReached puts the target under another
        // parent.
        m_OriginalTargetParent = SkinComponent!.Target.OrNull()?.Parent;
        SetRotationAnchor();
        GoToTarget();
    }

    protected override void OnTargetReached()
    {
        base.OnTargetReached();
        if (m_CurrentPathIndex <= 0 || SkinComponent?.Target.OrNull() is not { } target || m_RotationAnchor.OrNull() is not { } body)
        {
            return;
        }

        if (body.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(part => part.SceneObject.Name.Contains(OBJECT_ON_ANIMAL_ANCHOR, StringComparison.Ordinal)) is not { } back)
        {
            return;
        }

        target.SetParent(back, keepWorldPose: true);
        // Depth jumps to 0.12 at once, so the tween below shifts only X and Y.
        target.LocalPosition = target.LocalPosition with { Z = OBJECT_ON_ANIMAL_POSITION.Z };
        target.MoveLocalTo(OBJECT_ON_ANIMAL_POSITION, OBJECT_TWEEN_TIME).Eased(Ease.OutBack);
        // Keeps a mirrored target mirrored: a local X scale of -1 shrinks to -0.7, not through
        // zero to 0.7.
        var sign = target.LocalScale.X < 0f ? -1f : 1f;
        target.ScaleTo(new Vector3(sign * OBJECT_ON_ANIMAL_SCALE, OBJECT_ON_ANIMAL_SCALE, 1f), OBJECT_TWEEN_TIME).Eased(Ease.OutExpo);
    }

    protected override void OnReturnFromTarget()
    {
        // Set before the early exit, which calls it directly when there is no target to release.
        m_OnDone = OnTargetReleased;
        m_AnimalAnimation.OrNull()?.Play(ANIMAL_IDLE_ANIM);
        if (SkinComponent is not { Target: { } target } skin || !target.Exists())
        {
            m_OnDone();
            return;
        }

        target.SetParent(m_OriginalTargetParent, keepWorldPose: true);
        // Drops any mirroring first, so the scale tween grows from 0.7 to 1 instead of passing
        // through zero from -0.7.
        target.LocalScale = target.LocalScale with { X = MathF.Abs(target.LocalScale.X) };
        var points = GenericFunctions.SamplePath(skin.TargetReleasePath, BEZIER_RATIO);
        if ((ObstacleContext as ObstacleWithGoalContext)?.Item is { } item && skin.TargetRotation != 0f)
        {
            item.Transform.TurnBy(new Vector3(0f, 0f, skin.TargetRotation), RotationSpeed * 2.4f).BySpeed().Eased(Ease.InOutQuad);
        }

        // An empty path becomes a move to the present position, so the done callback still comes.
        target.MoveAlong(points.Count > 0 ? points : [target.Position], OBJECT_RELEASE_TIME).Eased(Ease.OutCubic).WhenDone(m_OnDone);
        target.ScaleTo(Vector3.One, 0.8f).Eased(Ease.InQuad);
    }
}
