namespace SundrelQuest;

/// <summary>Once its start point is on screen, keeps only a share of the movement its parents give it, so it drifts behind its layer.</summary>
public class OnScreenParallax : Component
{
    private bool m_IsParallaxing;
    private Vector3 m_PreviousWorldPosition;

    [Saved] public Transform? m_StartParallaxPoint { get; set; }

    /// <summary>1 keeps all of the movement.</summary>
    [Saved] public float m_MovementDampening { get; set; } = 1f;

    protected override void OnLateFrame()
    {
        if (m_StartParallaxPoint is null)
        {
            return;
        }

        if (!m_IsParallaxing)
        {
            var x = m_StartParallaxPoint.Position.X;
            m_IsParallaxing = x >= GameSceneView.LeftEdgeOfCamera && x <= GameSceneView.RightEdgeOfCamera;
        }
        else
        {
            var current = Transform.Position;
            Transform.Position = m_PreviousWorldPosition + (current - m_PreviousWorldPosition) * m_MovementDampening;
        }

        m_PreviousWorldPosition = Transform.Position;
    }
}
