/*
 * Remembers the world position at creation and writes its clamped coordinates back on each active
 * frame, so a moving parent cannot carry the object along those axes.
 */
namespace SundrelQuest;

/// <summary>Keeps chosen world coordinates of its object where they were when it was made.</summary>
public class ClampPosition : Component
{
    private System.Numerics.Vector3 m_InitialPosition;

    [Saved] public bool m_ClampX { get; set; } = true;

    [Saved] public bool m_ClampY { get; set; } = true;

    [Saved] public bool m_ClampZ { get; set; } = true;

    protected override void OnCreate() => m_InitialPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (!SceneObject.IsActive)
        {
            return;
        }

        var position = Transform.Position;
        // Clamping only X from a start of (2, 5, 0), a move to (4, 7, 1) ends at (2, 7, 1).
        Transform.Position = new(
            m_ClampX ? m_InitialPosition.X : position.X, m_ClampY ? m_InitialPosition.Y : position.Y, m_ClampZ ? m_InitialPosition.Z : position.Z);
    }
}
