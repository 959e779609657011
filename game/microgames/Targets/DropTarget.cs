namespace SundrelQuest;

/// <summary>A part of an obstacle that a thrown, dropped or moved item must hit; it shows each hit in its own way.</summary>
public class DropTarget : Component
{
    private BoxCollider? m_Collider;

    public delegate void OnTargetHitCallback(DropTarget target);

    /// <summary>Where the last hit struck, set by the thrower just before the hit is reported.</summary>
    public Vector3? ImpactPosition { get; set; }

    /// <summary>Listeners of hits; several may be combined.</summary>
    public OnTargetHitCallback? OnHit { get; set; }

    /// <summary>Whether the target's box can be hit; a target without a box is never enabled.</summary>
    public bool IsEnabled
    {
        get => m_Collider.Exists() && m_Collider.Enabled;
        set
        {
            m_Collider = m_Collider.OrNull() ?? GetComponent<BoxCollider>();
            if (m_Collider.Exists())
            {
                m_Collider.Enabled = value;
            }
        }
    }

    /// <summary>The moment of impact, before the hit is counted; the count given is the one before this hit.</summary>
    public virtual void OnTargetFirstContact(int currentNbHits, int totalAmountHits)
    {
    }

    /// <summary>The hit, counted: the count given includes it.</summary>
    public virtual void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation) => OnHit?.Invoke(this);

    protected override void OnCreate() => m_Collider = GetComponent<BoxCollider>();
}
