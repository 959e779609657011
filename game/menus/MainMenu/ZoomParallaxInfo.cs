namespace SundrelQuest;

/// <summary>One object of a menu zoom: where it starts and ends, and how it gets there.</summary>
public class ZoomParallaxInfo : Component
{
    private Action? m_OnSequenceEnded;

    [Saved] public string m_Id { get; set; } = "";

    [Saved] public float m_Delay { get; set; }

    [Saved] public float m_Time { get; set; }

    [Saved] public Vector3 m_StartPosition { get; set; } = Vector3.Zero;

    [Saved] public Vector3 m_EndPosition { get; set; } = Vector3.Zero;

    [Saved] public Vector3 m_StartScale { get; set; } = Vector3.One;

    [Saved] public Vector3 m_EndScale { get; set; } = Vector3.One;

    [Saved] public Ease m_EaseType { get; set; } = Ease.InOutQuad;

    public string ID => m_Id;

    /// <summary>Jumps to the start.</summary>
    public void Initialize() => (Transform.LocalPosition, Transform.LocalScale) = (m_StartPosition, m_StartScale);

    /// <summary>Moves and scales from the start to the end; the callback runs once, when the move ends.</summary>
    public void StartSequence(Action? onSequenceEnded)
    {
        Initialize();
        m_OnSequenceEnded = onSequenceEnded;
        Transform.ScaleTo(m_EndScale, m_Time).After(m_Delay).Eased(m_EaseType);
        Transform.MoveLocalTo(m_EndPosition, m_Time).After(m_Delay).Eased(m_EaseType).WhenDone(OnMoveDone);
    }

    private void OnMoveDone()
    {
        var ended = m_OnSequenceEnded;
        m_OnSequenceEnded = null;
        ended?.Invoke();
    }
}
