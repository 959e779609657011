using Tolvo.Core;

namespace Tolvo.Platforms;

/// <summary>While the app shares the screen, makes it follow the device instead of turning by itself.</summary>
public sealed class AndroidMultiWindowMode
{
    /// <summary>Raised on the main thread when the app begins to share the screen.</summary>
    public static event Action? Activated;

    /// <summary>Raised on the main thread when the app has the screen to itself again.</summary>
    public static event Action? Deactivated;

    /// <summary>Whether the app shares the screen now.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>Has the Android side report to a listener, at launch, on Android only.</summary>
    [RunAtLaunch]
    public static void Initialize()
    {
        if (Application.Platform == RuntimePlatform.Android)
        {
            DeviceBridge.Class("com.tolvo.platforms.android.AndroidMultiWindowMode")
                .Call("setProxy", new AndroidMultiWindowMode());
        }
    }

    /// <summary>Called by the Android side, on its own thread.</summary>
    public void OnMultiWindowModeActivated() => MainThread.Post(() =>
    {
        if (!IsActive)
        {
            FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(AndroidMultiWindowMode), FollowDevice);
        }

        IsActive = true;
        Activated?.Invoke();
    });

    /// <inheritdoc cref="OnMultiWindowModeActivated"/>
    public void OnMultiWindowModeDeactivated() => MainThread.Post(() =>
    {
        FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(AndroidMultiWindowMode));
        ScreenRotation.AllowOnly(ScreenRotation.Sides);
        ScreenRotation.Requested = ScreenOrientation.AutoRotation;
        IsActive = false;
        Deactivated?.Invoke();
    });

    private static void FollowDevice()
    {
        ScreenRotation.AllowOnly();
        ScreenRotation.Requested = AndroidDisplay.GetScreenOrientation();
    }
}
