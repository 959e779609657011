using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.UI;

/// <summary>Anchors its rectangle to the display's safe area.</summary>
public class SafeAreaPadding : Component
{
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

    protected override void OnCreate() => ApplySafeArea(Transform as RectTransform);
}
