namespace SundrelQuest;

/// <summary>An object of a payoff scene that flies to its place and then bounces there.</summary>
public class PayoffObject : Component
{
    public const float TWEEN_TIME = 0.5f;

    [Saved] public BouncyScale? m_BouncyScale { get; set; }

    public Vector3 EndPosition { get; private set; }

    public void Initialize(Vector3 endPosition)
    {
        EndPosition = endPosition;
        m_BouncyScale?.Initialize();
    }

    /// <summary>The callback runs once the last bounce has settled.</summary>
    public void StartSequence(Action? onSequenceComplete)
    {
        m_BouncyScale?.OnBounceDone = onSequenceComplete;
        Transform.MoveLocalTo(EndPosition, TWEEN_TIME).Eased(Ease.InQuad).WhenDone(() => m_BouncyScale.OrNull()?.StartBounce());
    }
}
