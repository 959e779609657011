using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork;

/// <summary>Our apps by Android package id, from the cross-promotion settings; ids are matched without regard to case.</summary>
public static class TolvoStudiosAndroidPackageIds
{
    private static Dictionary<string, string>? s_mapping;

    /// <summary>The shared table, in settings order. Detection takes the staff tool's row out of it for the run.</summary>
    public static Dictionary<string, string> DEFAULT_PACKAGE_MAPPING => s_mapping ??= Build();

    /// <summary>The staff tool's package id; empty when the settings name none.</summary>
    public static string InternalToolPackage => Settings?.InternalToolPackage ?? "";

    private static TolvoNetworkCrossPromotionSettings? Settings => FrameworkSettings.Instance?.Get<TolvoNetworkCrossPromotionSettings>();

    private static Dictionary<string, string> Build()
    {
        var mapping = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var row in Settings?.AppPackages ?? [])
        {
            mapping.TryAdd(row.Package, row.Acronym);
        }

        return mapping;
    }
}
