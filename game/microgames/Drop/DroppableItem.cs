using Tolvo.Audio;
using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>What the flying character carries and lets fall: it learns on the way down whether it will land on a target, and reports the hit.</summary>
public class DroppableItem : Component
{
    /// <summary>Heard at the moment of impact on a target.</summary>
    public delegate void OnTargetHitStart(DropTarget? target);

    /// <summary>Heard when the hit on a target is over.</summary>
    public delegate void OnTargetHitEnd(DropTarget? target);

    public const string DROP_TWEEN_NAME_FORMAT = "{0}_DropTween";
    public const float DROP_SPEED = 600f;

    public readonly Vector3 BOX_CAST_HALF_EXTENTS = new(25f, 1f, 1f);
    public readonly Vector3 BOX_CAST_DIRECTION = new(0f, -1f, 0f);

    protected OnTargetHitStart? m_OnTargetHitStart;
    protected OnTargetHitEnd? m_OnTargetHitEnd;
    protected Transform? m_FollowTransform;
    protected Transform? m_ParentTransform;
    protected bool m_CanBeDropped;
    protected bool m_WillHitTarget;
    protected bool m_IsDropped;

    /// <summary>The floor for falls that hit nothing.</summary>
    [Saved] public Transform? m_BottomLimit { get; set; }

    /// <summary>The object that is held and falls; without one the item's own object does.</summary>
    [Saved] public SceneObject? m_ItemToDrop { get; set; }

    [Saved] public bool m_HideItemOnAwake { get; set; } = true;

    [Saved] public bool m_ShowImpactAnimation { get; set; } = true;

    /// <summary>Where the held item sits from the carrying point.</summary>
    [Saved] public Vector3 m_HoldOffset { get; set; }

    [Saved] public AudioClip? m_ItemDroppedSFX { get; set; }

    [Saved] public AudioClip? m_ItemImpactSFX { get; set; }

    [Saved] public bool m_PlayImpactSFXOnMiss { get; set; }

    public bool CanBeDropped => m_CanBeDropped;

    public bool HideItemOnAwake => m_HideItemOnAwake;

    public bool ShowImpactAnimation => m_ShowImpactAnimation;

    public bool IsDropped => m_IsDropped;

    protected SceneObject Item => m_ItemToDrop.OrNull() ?? SceneObject;

    /// <summary>Takes the character's carrying point and the microgame's two hit handlers, and puts the item in the grip.</summary>
    public virtual void Initialize(Transform? followTransform, Transform? parentTransform, OnTargetHitStart? onTargetHitStart, OnTargetHitEnd? onTargetHitEnd)
    {
        (m_FollowTransform, m_ParentTransform) = (followTransform, parentTransform);
        (m_OnTargetHitStart, m_OnTargetHitEnd) = (onTargetHitStart, onTargetHitEnd);
        if (parentTransform.Exists())
        {
            Item.Transform.SetParent(parentTransform, keepWorldPose: true);
        }

        if (followTransform.Exists())
        {
            Item.Transform.Position = followTransform.Position;
        }
    }

    /// <summary>Back in the grip, and shown.</summary>
    public virtual void Show()
    {
        ResetValues();
        SceneObject.SetActive(true);
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Lets go: the item falls straight down, onto the target below it or to the floor.</summary>
    public virtual void DropItem()
    {
        if (!m_CanBeDropped)
        {
            return;
        }

        BeginFall();
        var start = Transform.Position;
        var endY = m_BottomLimit.Exists() ? m_BottomLimit.Position.Y : start.Y;
        DropTarget? target = null;
        if (Colliders.CastBox(start, BOX_CAST_HALF_EXTENTS, BOX_CAST_DIRECTION) is { } hit
            && hit.Collider.GetComponent<DropTarget>() is { } struck)
        {
            struck.ImpactPosition = hit.Point;
            (target, m_WillHitTarget) = (struck, true);
            endY = start.Y - hit.Distance;
        }

        Fall(start with { Y = endY }).WhenDone(() => OnDropItemComplete((object?)target ?? this));
    }

    /// <summary>Every fall ends here: the hit is reported, or a miss lands, and the item is at once back in the grip.</summary>
    public virtual void OnDropItemComplete(object? parameter)
    {
        Tweens.Kill(Item.Transform);
        if (m_WillHitTarget)
        {
            PlayImpactSound();
            TriggerOnTargetStart(parameter);
            TriggerOnTargetEnd(parameter);
        }
        else if (m_PlayImpactSFXOnMiss)
        {
            PlayImpactSound();
        }

        ResetValues();
    }

    public virtual void TriggerOnTargetStart(object? parameter) => m_OnTargetHitStart?.Invoke(parameter as DropTarget);

    public virtual void TriggerOnTargetEnd(object? parameter) => m_OnTargetHitEnd?.Invoke(parameter as DropTarget);

    /// <summary>Into the grip again, ready to fall.</summary>
    protected void ResetValues()
    {
        if (m_ParentTransform.Exists())
        {
            Item.Transform.SetParent(m_ParentTransform, keepWorldPose: true);
        }

        if (m_FollowTransform.Exists())
        {
            Item.Transform.Position = m_FollowTransform.Position + m_HoldOffset;
        }

        m_CanBeDropped = true;
        m_IsDropped = false;
    }

    /// <summary>The item leaves the character's grip for the screen, so that it no longer follows the flight.</summary>
    protected void BeginFall()
    {
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView;
        Item.Transform.SetParent(view.OrNull()?.Transform, keepWorldPose: true);
        (m_CanBeDropped, m_WillHitTarget, m_IsDropped) = (false, false, true);
    }

    /// <summary>The fall itself, at a steady speed that gathers like a real drop, with its sound.</summary>
    protected Tween Fall(Vector3 end)
    {
        AudioManager.Instance?.PlaySFX(m_ItemDroppedSFX);
        return Item.Transform.MoveTo(end with { Z = Transform.Position.Z }, DROP_SPEED).BySpeed().Eased(Ease.InQuad);
    }

    protected void PlayImpactSound() => AudioManager.Instance?.PlaySFX(m_ItemImpactSFX);
}
