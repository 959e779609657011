/*
 * Moves the water each frame along two independent sine waves around the local position stored at
 * creation, so the motion never drifts.
 */
namespace SundrelQuest;

/// <summary>Rocks a piece of water back and forth and up and down.</summary>
public class WaterWave : Component
{
    private Vector3 m_InitialPosition;

    [Saved] public float m_HIntensity { get; set; }

    [Saved] public float m_HOffset { get; set; }

    [Saved] public float m_HSpeed { get; set; }

    [Saved] public float m_VIntensity { get; set; }

    [Saved] public float m_VOffset { get; set; }

    [Saved] public float m_VSpeed { get; set; }

    protected override void OnCreate() => m_InitialPosition = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var time = Time.Elapsed;
        // Offsets are seconds added before the speed multiplies: offset 1 at speed 2 shifts the
        // phase by 2 radians. Local Z is set to 0 whatever it was.
        Transform.LocalPosition = new Vector3(
            m_InitialPosition.X + m_HIntensity * MathF.Sin((time + m_HOffset) * m_HSpeed),
            m_InitialPosition.Y + m_VIntensity * MathF.Sin((time + m_VOffset) * m_VSpeed),
            0f);
    }
}
