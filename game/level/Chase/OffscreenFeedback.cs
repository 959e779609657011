using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>A marker at the screen's right edge while the thief is out of sight, smaller the farther away it is.</summary>
public class OffscreenFeedback : Component
{
    public const float TARGET_OFFSET = 125f;

    private Vector3 m_OriginalIconAnchorPos;
    private ScreenOrientation m_PreviousScreenOrientation;

    [Saved] public SceneObject? IconAnchor { get; set; }

    [Saved] public Transform? Target { get; set; }

    [Saved] public float MinScale { get; set; } = 0.5f;

    [Saved] public float MaxScaleDistance { get; set; } = 2000f;

    public bool IsActive { get; set; }

    protected override void OnCreate() => m_OriginalIconAnchorPos = IconAnchor?.Transform.LocalPosition ?? Vector3.Zero;

    protected override void OnFrame()
    {
        if (!IconAnchor.Exists())
        {
            return;
        }

        KeepClearOfSafeArea();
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

    /// <summary>Each time the screen turns to a landscape side, the marker moves in by the safe area's inset on the right.</summary>
    private void KeepClearOfSafeArea()
    {
        var orientation = ScreenRotation.Current;
        if (orientation == m_PreviousScreenOrientation || orientation is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
        {
            return;
        }

        m_PreviousScreenOrientation = orientation;
        var safe = Screen.SafeArea;
        IconAnchor!.Transform.LocalPosition = m_OriginalIconAnchorPos with { X = m_OriginalIconAnchorPos.X - (Screen.Width - safe.Width - safe.X) };
    }
}
