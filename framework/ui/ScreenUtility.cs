using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>The screen's size in the GUI camera's world units, measured once.</summary>
public static class ScreenUtility
{
    private static float s_screenHeight = -1f;
    private static float s_screenWidth = -1f;

    /// <summary>The screen's height in world units, or -1 until the GUI camera is there.</summary>
    public static float ScreenHeight
    {
        get
        {
            Measure();
            return s_screenHeight;
        }
    }

    /// <summary>The screen's width in world units, or -1 until the GUI camera is there.</summary>
    public static float ScreenWidth
    {
        get
        {
            Measure();
            return s_screenWidth;
        }
    }

    /// <summary>Half the screen's height in world units.</summary>
    public static float HalfScreenHeight => ScreenHeight / 2f;

    /// <summary>Half the screen's width in world units.</summary>
    public static float HalfScreenWidth => ScreenWidth / 2f;

    /// <summary>Whether a point about the screen's centre lies on it, or within a margin in world units past its edges.</summary>
    public static bool IsPointOnScreen(Vector3 point, float edgeBuffer) =>
        Math.Abs(point.X) <= HalfScreenWidth + edgeBuffer && Math.Abs(point.Y) <= HalfScreenHeight + edgeBuffer;

    private static void Measure()
    {
        if ((s_screenHeight >= 0f && s_screenWidth >= 0f) || CameraManager.IsInstanceNull || CameraManager.Instance.GUICamera is not { } camera)
        {
            return;
        }

        s_screenHeight = 2f * camera.OrthographicSize;
        s_screenWidth = camera.Aspect * s_screenHeight;
    }
}
