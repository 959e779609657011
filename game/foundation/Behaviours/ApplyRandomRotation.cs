/*
 * Runs an endless chain of tweens: OnCreate starts the first swing, each swing starts the next
 * when it ends, and OnDestroy kills whatever is running. While a swing turns the object, each
 * update also rescales the optional anchor from the angle reached.
 */
namespace SundrelQuest;

/// <summary>Swings its object back and forth by random angles at random speeds after random pauses, for as long as it exists.</summary>
public class ApplyRandomRotation : Component
{
    public const float FULL_ROTATION = 360f;
    public const float HALF_ROTATION = 180f;

    public enum eRotationAxis
    {
        x,
        y,
        z,
    }

    [Saved] public eRotationAxis m_Axis { get; set; } = eRotationAxis.z;

    /// <summary>An object whose scale follows the angle, so that it never shows upside down.</summary>
    [Saved] public Transform? m_ScalingAnchor { get; set; }

    [Saved] public float m_MinRotation { get; set; } = 45f;

    [Saved] public float m_MaxRotation { get; set; } = 180f;

    [Saved] public float m_MinSpeed { get; set; } = 20f;

    [Saved] public float m_MaxSpeed { get; set; } = 60f;

    [Saved] public float m_MinDelay { get; set; }

    [Saved] public float m_MaxDelay { get; set; } = 5f;

    [Saved] public Ease m_EaseType { get; set; } = Ease.InOutQuad;

    protected override void OnCreate() => Swing();

    /// <summary>
    /// Ends the chain, which would otherwise keep starting new swings.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(Transform);

    private void Swing()
    {
        // The sign is drawn apart from the size, so with the default limits a turn is 45 to 180
        // degrees either way and never a barely visible one.
        var sign = Rng.Range(0, 2) == 0 ? 1f : -1f;
        var angle = sign * Rng.Range(m_MinRotation, m_MaxRotation);
        var turn = m_Axis switch
        {
            eRotationAxis.x => new Vector3(angle, 0f, 0f),
            eRotationAxis.y => new Vector3(0f, angle, 0f),
            _ => new Vector3(0f, 0f, angle),
        };
        // The turn is relative to the present angle, and BySpeed makes the second argument a
        // speed, so larger angles take longer.
        Transform.TurnBy(turn, Rng.Range(m_MinSpeed, m_MaxSpeed)).BySpeed().After(Rng.Range(m_MinDelay, m_MaxDelay)).Eased(m_EaseType)
            .WhenUpdated(ScaleAnchor).WhenDone(Swing);
    }

    private void ScaleAnchor()
    {
        if (m_ScalingAnchor is null)
        {
            return;
        }

        var angles = Transform.LocalEulerAngles;
        // Brings the angle into 0 up to 360, negatives included: -90 becomes 270.
        var angle = ((m_Axis switch { eRotationAxis.x => angles.X, eRotationAxis.y => angles.Y, _ => angles.Z } % FULL_ROTATION) + FULL_ROTATION) % FULL_ROTATION;
        // Maps the angle to a scale from 1 to -1: 0 gives 1, 90 and 270 give 0, and 180 gives -1,
        // a full flip.
        var f = MathF.Min(MathF.Abs(angle - HALF_ROTATION) / HALF_ROTATION, 1f) * 2f - 1f;
        m_ScalingAnchor.LocalScale = m_Axis switch
        {
            eRotationAxis.z => new Vector3(1f, f, 1f),
            eRotationAxis.y => new Vector3(f, 1f, 1f),
            _ => new Vector3(1f, 1f, f),
        };
    }
}
