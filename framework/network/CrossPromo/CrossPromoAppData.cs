using Tolvo.TolvoNetwork;

namespace Tolvo.CrossPromo;

/// <summary>One app of the drawer, by its acronym; everything else is read from the catalogue each time.</summary>
public sealed class CrossPromoAppData(string appAcronym)
{
    private readonly string m_AppAcronym = appAcronym;

    /// <summary>The app's acronym, the key of its entry in the catalogue.</summary>
    public string AppAcronym => m_AppAcronym;

    /// <summary>The app's entry in the catalogue, or null when the catalogue lacks it.</summary>
    public TolvoNetworkCreativesConfiguration.AppMetadata? AppMetadata =>
        TolvoNetworkCreativesConfiguration.GetAppMetadata(m_AppAcronym);

    /// <summary>The key that the store opens the app's page by.</summary>
    public string? StoreKey => AppMetadata?.StoreKey;

    /// <summary>The app's full title, as its end card shows it; the gate names the app by it.</summary>
    public string? AppFullTitle => AppMetadata?.EndCardText;

    /// <summary>The icon file picked by weight, named with the acronym up to its first "_".</summary>
    public string? TrayIconImagePath => AppMetadata?.IconURIInfo?.WeightSelectedURI;

    /// <summary>The catalogue's flag for checking the user's interest in the app; nothing acts on it.</summary>
    public bool CheckUserInterest => AppMetadata?.CheckUserInterest == true;

    /// <summary>Draws a new icon by weight.</summary>
    public void CalculateWeightedCreative() => AppMetadata?.IconURIInfo?.CalculateWeightedCreative();
}
