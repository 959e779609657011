namespace SundrelQuest;

/// <summary>One small circle along a symbol's line; it lights when the finger passes over it.</summary>
public class CheckPointNode : Subject
{
    private CircleCollider2D? m_Collider;
    private eState m_State;

    public enum eState
    {
        INACTIVE,
        ACTIVE,
    }

    /// <summary>The checkpoints next to this one along the line, which the finger may reach from here.</summary>
    [Saved] public List<CheckPointNode> Neighbors { get; set; } = [];

    /// <summary>What shows while the checkpoint is lit; the checkpoint itself draws nothing.</summary>
    [Saved] public SceneObject? LitVisual { get; set; }

    public eState State
    {
        get => m_State;
        set
        {
            m_State = value;
            LitVisual.OrNull()?.SetActive(value == eState.ACTIVE);
        }
    }

    /// <summary>The radius of the circle the finger has to enter.</summary>
    public float Radius
    {
        get => Collider?.Radius ?? 0f;
        set
        {
            if (Collider is { } collider)
            {
                collider.Radius = value;
            }
        }
    }

    private CircleCollider2D? Collider => (m_Collider ??= GetComponent<CircleCollider2D>()).OrNull();

    protected override void OnCreate() => State = m_State;
}
