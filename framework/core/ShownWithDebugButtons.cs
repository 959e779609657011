namespace Tolvo.Core;

/// <summary>Keeps its object, a developer's button or panel, only in development builds while the debug buttons are on.</summary>
public sealed class ShownWithDebugButtons : Component
{
    public static bool IsShown => BuildInfo.IsDevelopmentBuild && DisplayDebugButtons.DisplayDebugButton;

    protected override void OnCreate()
    {
        if (!IsShown)
        {
            SceneObject.SetActive(false);
        }
    }
}
