using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.UI;

/// <summary>Anchors its rectangle to the display's safe area.</summary>
public class SafeAreaPadding : Component
{
    /// <summary>Sets a rectangle's anchors to the display's safe area, as shares of the screen; none without a display.</summary>
    public static void ApplySafeArea(RectTransform? rect)
    {
        if (rect is null || !CoreServices.TryGet<IHardwareService>(out var hardware) || !hardware.TryGetDevice<IDisplay>(out var display))
        {
            return;
        }

        var (safe, screen) = (display.SafeArea, Screen.Size);
        rect.AnchorMin = safe.Min / screen;
        rect.AnchorMax = safe.Max / screen;
    }

    /// <summary>Anchors its own rectangle to the safe area.</summary>
    protected override void OnCreate() => ApplySafeArea(Transform as RectTransform);
}
