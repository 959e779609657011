namespace SundrelQuest;

/// <summary>A lever swung over by the flyer's touch: it turns to its end and a puff bursts where it stops.</summary>
public class FlyLeverDoorEffect : FlyTargetReachedEffect
{
    public const string PUFF_ANIMATION_NAME = "Explosion";

    protected Action? m_OnEffectEnded;

    [Saved] public SceneObject? m_LeverAnchor { get; set; }

    /// <summary>The lever's end angle about z, in degrees.</summary>
    [Saved] public float m_TargetRotation { get; set; }

    [Saved] public float m_RotationTime { get; set; }

    [Saved] public ClipPlayer? m_PuffAnimation { get; set; }

    public override void StartEffect(Action? onEffectEnd)
    {
        m_OnEffectEnded = onEffectEnd;
        if (m_LeverAnchor.Exists())
        {
            m_LeverAnchor.Transform.TurnLocalTo(new Vector3(0f, 0f, m_TargetRotation), m_RotationTime).WhenDone(OnEffectEnded);
        }
        else
        {
            OnEffectEnded();
        }
    }

    protected virtual void OnEffectEnded()
    {
        PlayPuff(m_PuffAnimation);
        m_OnEffectEnded?.Invoke();
    }

    protected static void PlayPuff(ClipPlayer? puff)
    {
        if (!puff.Exists())
        {
            return;
        }

        puff.SceneObject.SetActive(true);
        puff.Rewind();
        puff.Play(PUFF_ANIMATION_NAME);
    }
}
