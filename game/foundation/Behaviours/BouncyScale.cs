/*
 * Plays a chain of scale tweens on one item. The caller runs Initialize and then StartBounce; the
 * end of each tween moves m_CurrentBounceIndex on and starts the next. When the list is used up, a
 * last tween goes to the end scale and OnBounceDone is raised.
 */
namespace SundrelQuest;

/// <summary>A scale pop through a list of bounces, then to an end scale.</summary>
public class BouncyScale : Component
{
    private BounceValue? m_CurrentBounceValue;
    private int m_CurrentBounceIndex;

    [Saved] public SceneObject? m_ItemToScale { get; set; }

    [Saved] public Vector3 m_StartScale { get; set; }

    [Saved] public Vector3 m_EndScale { get; set; }

    [Saved] public List<BounceValue> m_BounceValues { get; set; } = [];

    [Saved] public float m_TimeBounceToEnd { get; set; }

    [Saved] public Ease m_EndEaseType { get; set; } = Ease.Linear;

    /// <summary>Whether every z scale stays 1.</summary>
    [Saved] public bool m_Is2D { get; set; } = true;

    public SceneObject? ItemToScale => m_ItemToScale;

    public Action? OnBounceDone { get; set; }

    /// <summary>Sets the item back to its start; needed before every bounce after the first.</summary>
    public void Initialize()
    {
        if (m_Is2D)
        {
            m_StartScale = m_StartScale with { Z = 1f };
            m_EndScale = m_EndScale with { Z = 1f };
            // BounceValue is a class, so this changes the saved entries themselves and not copies.
            m_BounceValues.ForEach(bounce => bounce.Scale = bounce.Scale with { Z = 1f });
        }

        (m_CurrentBounceValue, m_CurrentBounceIndex) = (null, 0);
        if (m_ItemToScale is not null)
        {
            m_ItemToScale.Transform.LocalScale = m_StartScale;
        }
    }

    /// <summary>
    /// Without an item or any bounces nothing happens: the end scale is not applied and
    /// OnBounceDone is not raised. The index is not reset here, so after a finished run a start
    /// without Initialize skips the bounces and goes straight to the end scale.
    /// </summary>
    public void StartBounce()
    {
        if (m_ItemToScale is null || m_BounceValues.Count == 0)
        {
            return;
        }

        m_ItemToScale.Transform.LocalScale = m_StartScale;
        NextBounce();
    }

    private void NextBounce()
    {
        var item = m_ItemToScale!.Transform;
        // With two bounces the index runs 0, 1, 2, and at 2 the end tween below takes over.
        if (m_CurrentBounceIndex < m_BounceValues.Count)
        {
            var bounce = m_CurrentBounceValue = m_BounceValues[m_CurrentBounceIndex];
            item.ScaleTo(bounce.Scale, bounce.TimeToBounce).Eased(bounce.EaseType).WhenDone(() =>
            {
                // Sets the exact target, so the next tween starts from it whatever the last update
                // left.
                item.LocalScale = bounce.Scale;
                m_CurrentBounceIndex++;
                NextBounce();
            });
            return;
        }

        item.ScaleTo(m_EndScale, m_TimeBounceToEnd).Eased(m_EndEaseType).WhenDone(() =>
        {
            item.LocalScale = m_EndScale;
            // Raised after the end scale is set, so a handler sees the item in its final state and
            // can start a new run.
            OnBounceDone?.Invoke();
        });
    }

    /// <summary>One bounce: the scale to reach, how fast and how.</summary>
    public sealed class BounceValue
    {
        [Saved] public Vector3 Scale { get; set; }

        [Saved] public float TimeToBounce { get; set; }

        [Saved] public Ease EaseType { get; set; } = Ease.InQuad;
    }
}
