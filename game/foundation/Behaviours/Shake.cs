/*
 * Turns its object about z by a small sine-driven step each frame while IsShaking is set. Each
 * step is added to the current rotation, so the angle seen is the sum of the steps and not
 * m_ShakeRotation itself.
 */
namespace SundrelQuest;

/// <summary>Rocks its object about its z axis.</summary>
public class Shake : Component
{
    private const float FullTurn = 6.2831855f;

    protected float m_ShakeTimer;
    protected float m_ShakeRotation;
    private bool m_IsShaking;

    [Saved] public float m_ShakeIntensity { get; set; } = 0.003f;

    [Saved] public float m_ShakeSpeed { get; set; } = 1f;

    /// <summary>
    /// Start phase in radians, so objects with different values rock out of step.
    /// </summary>
    [Saved] public float m_OffsetTime { get; set; }

    [Saved] public bool m_PlayOnCreation { get; set; }

    /// <summary>Starting runs one step at once; stopping snaps the object upright.</summary>
    public bool IsShaking
    {
        get => m_IsShaking;
        set
        {
            m_IsShaking = value;
            m_ShakeTimer = m_OffsetTime;
            if (value)
            {
                UpdateShake();
            }
            else
            {
                // Identity clears the rotation about x and y too, not just the shake.
                Transform.Rotation = Quaternion.Identity;
            }
        }
    }

    protected override void OnCreate()
    {
        // Assigning false here would reset the object's rotation, so the setter is left alone
        // unless the shake is to start.
        if (m_PlayOnCreation)
        {
            IsShaking = true;
        }
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused && SceneObject.IsActiveSelf && m_IsShaking)
        {
            UpdateShake();
        }
    }

    protected virtual void UpdateShake()
    {
        m_ShakeTimer += Time.Delta * m_ShakeSpeed % FullTurn;
        m_ShakeRotation = m_ShakeIntensity * MathF.Sin(m_ShakeTimer);
        Transform.Rotate(new Vector3(0f, 0f, m_ShakeRotation));
    }
}
