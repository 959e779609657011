using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A marker at the screen's right edge while the thief is out of sight, smaller the farther away it is.</summary>
public class OffscreenFeedback : Component
{
    public const float TARGET_OFFSET = 125f;

    private Vector3 m_OriginalIconAnchorPos;

    [Saved] public SceneObject? IconAnchor { get; set; }

    [Saved] public Transform? Target { get; set; }

    [Saved] public float MinScale { get; set; } = 0.5f;

    [Saved] public float MaxScaleDistance { get; set; } = 2000f;

    public bool IsActive { get; set; }

    /// <summary>The screen is always landscape; the marker keeps clear of the safe area's inset on the right.</summary>
    protected override void OnCreate()
    {
        m_OriginalIconAnchorPos = IconAnchor?.Transform.LocalPosition ?? Vector3.Zero;
        if (IconAnchor.Exists())
        {
            var safe = Screen.SafeArea;
            IconAnchor.Transform.LocalPosition = m_OriginalIconAnchorPos with { X = m_OriginalIconAnchorPos.X - (Screen.Width - safe.Width - safe.X) };
        }
    }

    protected override void OnFrame()
    {
        if (!IconAnchor.Exists())
        {
            return;
        }

        var beyond = Target.Exists() ? Target.Position.X - TARGET_OFFSET - RightEdgeOfCamera : 0f;
        var shows = IsActive && Target.Exists() && beyond > 0f;
        IconAnchor.SetActive(shows);
        if (!shows)
        {
            return;
        }

        Transform.Position = new Vector3(RightEdgeOfCamera, Target!.Position.Y, IconAnchor.Transform.Position.Z);
        var scale = MaxScaleDistance > 0f ? Maths.Clamp(1f - beyond / MaxScaleDistance, MinScale, 1f) : MinScale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
