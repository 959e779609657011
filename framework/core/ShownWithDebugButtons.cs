namespace Tolvo.Core;

/// <summary>Keeps its object, a developer's button or panel, only in development builds while the debug buttons are on.</summary>
public sealed class ShownWithDebugButtons : Component
{
    /// <summary>Whether developer objects are shown: only in development builds with the debug buttons on.</summary>
    public static bool IsShown => BuildInfo.IsDevelopmentBuild && DisplayDebugButtons.DisplayDebugButton;

    /// <summary>Deactivates its object when developer objects are not shown.</summary>
    protected override void OnCreate()
    {
        if (!IsShown)
        {
            SceneObject.SetActive(false);
        }
    }
}
