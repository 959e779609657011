/*
 * Fetches the target by hanging it on the squirrel, then sends it off by moving the parent it had
 * at the start. OnBegin stores that parent and starts the run, OnTargetReached picks the target
 * up, and OnReturnFromTarget releases it. Derived states change how the release ends through
 * SetReturnFromTargetCallbacks, which must fill the callback fields before the tween is built.
 */
namespace SundrelQuest;

/// <summary>The squirrel runs to the door's key, carries it back and lets it go along the release path towards the lock.</summary>
public class AnimalKeyDoorOutroState : AnimalObstacleState
{
    /// <summary>
    /// Stored before the key is picked up; AnimalBossOutroState also watches its position to decide
    /// when to end.
    /// </summary>
    protected Transform? m_OriginalTargetParent;

    /// <summary>How much quicker than the squirrel the released key turns.</summary>
    [Saved] public float TargetRotationModifier { get; set; } = 2.4f;

    public override void OnBegin()
    {
        base.OnBegin();
        if (IsDone || !FindAnimalAnimation())
        {
            return;
        }

        SetRotationAnchor();
        m_OriginalTargetParent = SkinComponent!.Target.OrNull()?.Parent;
        GoToTarget();
    }

    protected override void OnTargetReached()
    {
        base.OnTargetReached();
        if (SkinComponent?.Target.OrNull() is { } target && Animal is { } animal)
        {
            target.SetParent(animal.Transform, keepWorldPose: true);
        }
    }

    /// <summary>What the release tween calls on its way and at its end.</summary>
    protected virtual void SetReturnFromTargetCallbacks() => (m_OnUpdate, m_OnDone) = (null, OnTargetReleased);

    protected override void OnReturnFromTarget()
    {
        // Comes first because the early exit below relies on m_OnDone to finish the release
        // without a tween.
        SetReturnFromTargetCallbacks();
        m_AnimalAnimation.OrNull()?.Play(ANIMAL_IDLE_ANIM);
        if (SkinComponent is not { Target: { } target, TargetReleasePath: { } release } skin || !target.Exists() || !release.Exists())
        {
            m_OnDone?.Invoke();
            return;
        }

        target.SetParent(m_OriginalTargetParent, keepWorldPose: true);
        // The key rides along as a child of the moving parent; only a key that had no parent is
        // moved itself.
        var carrier = m_OriginalTargetParent ?? target;
        var points = GenericFunctions.SamplePath(release, BEZIER_RATIO);
        if (target.LocalEulerAngles.Z != skin.TargetRotation)
        {
            target.TurnBy(new Vector3(0f, 0f, skin.TargetRotation), RotationSpeed * TargetRotationModifier).BySpeed().Eased(Ease.InOutQuad);
        }

        var (onUpdate, onDone) = (m_OnUpdate, m_OnDone);
        // Timed by speed, so a longer release path takes longer; with no sampled points the
        // carrier's own position stands in as the path.
        var tween = carrier.MoveAlong(points.Count > 0 ? points : [carrier.Position], TravelTweenSpeed).BySpeed().Eased(Ease.Linear);
        if (onUpdate is not null)
        {
            tween.WhenUpdated(onUpdate);
        }

        if (onDone is not null)
        {
            tween.WhenDone(onDone);
        }

        if (skin.ItemFallSFX is { } fall)
        {
            Tolvo.Audio.AudioManager.Instance?.PlaySFX(fall, skin.SFXDelay);
        }
    }
}
