namespace SundrelQuest;

/// <summary>A part of an obstacle that a thrown, dropped or magicked item must hit; the microgame counts, the target reacts.</summary>
public class DropTarget : Component
{
    /// <summary>What a listener hears of a hit.</summary>
    public delegate void OnTargetHitCallback(DropTarget target);

    protected BoxCollider? m_Collider;

    /// <summary>Where the last hit struck, set by the thrower just before it reports the hit.</summary>
    public Vector3? ImpactPosition { get; set; }

    public OnTargetHitCallback? OnHit { get; set; }

    public bool IsEnabled
    {
        get => m_Collider.Exists() && m_Collider.Enabled;
        set
        {
            m_Collider ??= GetComponent<BoxCollider>();
            if (m_Collider.Exists())
            {
                m_Collider.Enabled = value;
            }
        }
    }

    /// <summary>The moment of impact, before the hit is counted.</summary>
    public virtual void OnTargetFirstContact(int currentNbHits, int totalAmountHits)
    {
    }

    /// <summary>The hit, counted: the number given includes it.</summary>
    public virtual void OnTargetHit(int currentNbHits, int totalAmountHits, bool playAnimation) => OnHit?.Invoke(this);

    protected override void OnCreate() => m_Collider = GetComponent<BoxCollider>();
}
