using System.Collections;

namespace Tolvo.Configurations.Filtering;

/// <summary>Met in the listed "Countries" and, if any are listed, "Regions"; "*" stands for all.</summary>
public sealed class RegionFilter : ConfigurationFilter
{
    /// <summary>Whether the device's country is listed, and its region too when regions are; an unknown country matches only "*".</summary>
    public override bool AreRequirementsMet(Hashtable entry)
    {
        var country = DataServerClient.ClientCountryCode;
        return entry["Countries"] is ArrayList countries
            && (countries.Contains(CountryCodes.Wildcard)
                || (country != CountryCodes.Unknown && countries.Contains(country) && IsInRegion(entry["Regions"] as ArrayList)));
    }

    private static bool IsInRegion(ArrayList? regions) =>
        regions is not { Count: > 0 }
        || regions.Contains(DataServerClient.ClientRegionCode)
        || regions.Contains(CountryCodes.Wildcard);
}
