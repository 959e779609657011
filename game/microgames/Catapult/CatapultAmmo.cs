namespace SundrelQuest;

/// <summary>A piece of catapult ammo: the loaded one sits in the holder, and copies of it fly, spin and burst on what they hit.</summary>
public class CatapultAmmo : Subject
{
    public const string KEY_SPEED = "Microgame_Catapult_AmmoSpeed";
    public const float DEFAULT_SPEED = 1000f;
    public const float MAX_DISTANCE = 1000f;
    public const float ROTATION_SPEED = 100f;

    /// <summary>The burst shows a little up, left and in front of where the box met the target.</summary>
    public static readonly Vector3 IMPACT_OFFSET = new(-10f, 10f, -10f);

    private Vector3? m_ImpactPosition;
    private bool m_HasHitReactionStarted;
    private bool m_IsRotating;
    private bool m_IsFired;

    public enum eHitState
    {
        HIT_PRE_ANIMATION = 0,
        HIT_POST_ANIMATION = 1,
        MISS = 2,
    }

    /// <summary>The visible piece: it spins in flight and stays on the obstacle after a hit.</summary>
    [Saved] public SceneObject? m_RotatingObject { get; set; }

    [Saved] public ClipPlayer? m_Animation { get; set; }

    [Saved] public string? m_IdleAnimationName { get; set; }

    [Saved] public string? m_ExplosionAnimationName { get; set; }

    /// <summary>Its bounds size the aiming cast and tell when a shot has left the screen.</summary>
    [Saved] public Renderer? m_Renderer { get; set; }

    [Saved] public ClipPlayer? m_ImpactAnimation { get; set; }

    /// <summary>The picture of the ammo waiting in the holder; a shot in flight shows its spinning piece instead.</summary>
    [Saved] public SceneObject? m_LoadedLook { get; set; }

    public SceneObject? Target { get; set; }

    public float Speed { get; set; } = DEFAULT_SPEED;

    public Transform? NewParentOnHit { private get; set; }

    public bool TargetIsMoving { get; set; }

    public bool IsFired => m_IsFired;

    public bool IsRotating => m_IsRotating;

    /// <summary>Sends the shot along the direction: to the target's box when the aim is true, else a full flight that misses.</summary>
    public void Fire(Vector3 direction)
    {
        ShowLoaded(false);
        m_RotatingObject.OrNull()?.SetActive(true);
        if (TargetIsMoving)
        {
            // A moving target reports the hit itself when the shot enters it.
            Move(direction, MAX_DISTANCE, isHit: false);
        }
        else
        {
            var halfSize = m_Renderer.Exists() ? m_Renderer.Bounds.Extents : Vector3.One;
            var hit = Colliders.CastBox(Transform.Position, halfSize, direction, MAX_DISTANCE);
            var targetCollider = Target.Exists() ? Target.GetComponent<Collider>() : null;
            if (hit is { } met && targetCollider is not null && met.Collider == targetCollider)
            {
                m_ImpactPosition = met.Point + IMPACT_OFFSET;
                Move(direction, met.Distance, isHit: true);
            }
            else
            {
                Move(direction, MAX_DISTANCE, isHit: false);
            }
        }

        m_IsFired = true;
    }

    /// <summary>The loaded ammo back in its holder, unseen until the next shot.</summary>
    public void Reset()
    {
        if (m_RotatingObject.Exists())
        {
            var piece = m_RotatingObject.Transform;
            piece.SetParent(Transform, keepWorldPose: false);
            (piece.LocalScale, piece.LocalPosition, piece.LocalRotation) = (Vector3.One, Vector3.Zero, Quaternion.Identity);
            m_RotatingObject.SetActive(false);
        }

        m_Animation.OrNull()?.Play(m_IdleAnimationName);
        ShowLoaded(true);
        m_IsFired = false;
    }

    public void ShowLoaded(bool shown) => m_LoadedLook.OrNull()?.SetActive(shown);

    /// <summary>A moving target reports what entered it; only this shot, once fired, counts.</summary>
    public virtual void OnTargetCollision(DynamicDropTarget target, SceneObject collisionObject)
    {
        if (collisionObject == SceneObject && m_IsFired && !m_HasHitReactionStarted)
        {
            Tweens.Kill(Transform);
            OnTargetHit();
        }
    }

    protected override void OnCreate()
    {
        Speed = ConfigurationManager.Instance.GetFloatValue(KEY_SPEED, DEFAULT_SPEED);
        m_HasHitReactionStarted = false;
        m_Animation.OrNull()?.Play(m_IdleAnimationName);
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        if (m_HasHitReactionStarted && m_Animation.OrNull()?.IsPlaying(m_ExplosionAnimationName) != true)
        {
            m_HasHitReactionStarted = false;
            NotifyObservers(eHitState.HIT_POST_ANIMATION);
        }

        if (m_IsRotating && m_RotatingObject.Exists())
        {
            m_RotatingObject.Transform.LocalEulerAngles += new Vector3(0f, 0f, Time.Delta * ROTATION_SPEED);
        }

        if (m_IsRotating && IsOffScreen())
        {
            Tweens.Kill(Transform);
            OnTargetMiss();
        }
    }

    private void Move(Vector3 direction, float distance, bool isHit)
    {
        m_IsRotating = true;
        Transform.MoveTo(Transform.Position + direction * distance, Speed).BySpeed().Eased(Ease.Linear)
            .WhenDone(isHit ? OnTargetHit : OnTargetMiss);
    }

    /// <summary>Past the right edge and above the top, both, counting the ammo's own size.</summary>
    private bool IsOffScreen()
    {
        var extents = m_Renderer.Exists() ? m_Renderer.Bounds.Extents : Vector3.Zero;
        var position = Transform.Position;
        return position.X - extents.X > GameSceneView.RightEdgeOfCamera && position.Y - extents.Y > GameSceneView.TopEdgeOfCamera;
    }

    private void OnTargetHit()
    {
        if (m_RotatingObject.Exists())
        {
            var piece = m_RotatingObject.Transform;
            piece.SetParent(NewParentOnHit.OrNull() ?? Transform.Parent?.Parent, keepWorldPose: true);
            (piece.LocalScale, piece.Rotation) = (Vector3.One, Quaternion.Identity);
        }

        m_HasHitReactionStarted = true;
        m_IsRotating = false;
        m_Animation.OrNull()?.Play(m_ExplosionAnimationName);
        if (m_ImpactAnimation.Exists() && m_ImpactPosition is { } impact)
        {
            m_ImpactAnimation.Transform.Position = impact;
            m_ImpactAnimation.SceneObject.SetActive(true);
            m_ImpactAnimation.Rewind();
            m_ImpactAnimation.Play();
        }

        NotifyObservers(eHitState.HIT_PRE_ANIMATION);
    }

    private void OnTargetMiss()
    {
        m_IsRotating = false;
        NotifyObservers(eHitState.MISS);
    }
}
