namespace Tolvo.Advertising;

/// <summary>The developer console of the placement layer, behind a floating button.</summary>
/// <remarks>The console is not built yet, so there is no button to show.</remarks>
public static class AdvertisementConsole
{
    public static void SetToggleButtonVisibility(bool visible)
    {
    }
}
