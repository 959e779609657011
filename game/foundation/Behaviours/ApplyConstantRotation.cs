namespace SundrelQuest;

/// <summary>Spins its object steadily about its z axis.</summary>
public class ApplyConstantRotation : Component
{
    /// <summary>Degrees a second.</summary>
    [Saved] public float m_Speed { get; set; } = 10f;

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z + Time.Delta * m_Speed };
        }
    }
}
