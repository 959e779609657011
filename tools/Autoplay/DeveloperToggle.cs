using Tolvo.Core;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The corner button of a development build that shows or hides the developer buttons under the map. A stroke in a
/// microgame that ends in that corner switches it, and the next map is made without the buttons that the place and the
/// sweep need; switched back at once, before the map comes, it costs nothing.
/// </summary>
internal static class DeveloperToggle
{
    private const string OffCaption = "OFF";

    /// <summary>Taps the button when its caption says the developer buttons are off; says whether it did.</summary>
    public static bool SwitchOn(Hand hand, SceneGlance seen)
    {
        if (seen.First<DisplayDebugButtons>() is not { IsLive: true, ButtonRect: { } rect } toggle
            || !toggle.Caption.EndsWith(OffCaption, StringComparison.Ordinal))
        {
            return false;
        }

        // The button is placed from the top of the screen; fingers count from the bottom.
        hand.Tap(rect.Center with { Y = Screen.Height - rect.Center.Y });
        hand.Rest(1f);
        return true;
    }
}
