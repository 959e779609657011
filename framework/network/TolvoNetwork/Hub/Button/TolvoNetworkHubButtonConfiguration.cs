using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>
/// The button's document: which of our apps it shows in which order, where it may show, its animations, the mask and
/// outline over its icons, whether a grown-up's gate guards the tap, and the pictures to download.
/// </summary>
public sealed class TolvoNetworkHubButtonConfiguration : FilterableConfiguration
{
    /// <summary>The name of the button's document.</summary>
    public const string ConfigFileName = "TolvoNetworkHubButton";

    private const string Tag = "TolvoNetworkHubButton";

    private static readonly List<ButtonType> s_defaultSimpleAnimations = [new("Icon_Sparkle", false)];
    private static readonly List<string> s_defaultApps = [];

    private string? m_CycleType;

    /// <summary>Used where the document names no places; its values are records rather than tables, so nothing shows there.</summary>
    public static Hashtable LOCATIONS { get; } = new() { ["MainMenu"] = LocationEntry.Empty, ["InGame"] = LocationEntry.Empty };

    /// <summary>The name of the button's document.</summary>
    public override string Key => ConfigFileName;

    /// <summary>The animations the button shows, each once before any comes again.</summary>
    public List<ButtonType> SimpleAnimations { get; set; } = s_defaultSimpleAnimations;

    /// <summary>How the apps' order rotates across showings and launches.</summary>
    public TolvoNetworkHubCycle.eType CycleType => TolvoNetworkHubCycle.CycleType(m_CycleType);

    /// <summary>Whether a grown-up's gate stands before a tap that leaves for a store.</summary>
    public bool ShowExitGate { get; set; }

    /// <summary>Whether a grown-up's gate stands before the hub opens from the button.</summary>
    public bool UseButtonAgeGate { get; set; }

    /// <summary>The icons' resolution in pixels that the document names; nothing acts on it.</summary>
    public int StandardImageResolution { get; set; }

    /// <summary>Hours between two fetches of the document from the server; at least 1.</summary>
    public int FetchFromServerInHours { get; set; }

    /// <summary>Place name to its entry's table.</summary>
    public Hashtable? Locations { get; set; }

    /// <summary>Whether apps already on the device are moved away or to the end.</summary>
    public bool ReprioritizeInstalledApps { get; set; }

    /// <summary>Below this many apps left, the installed ones are put back at the end rather than dropped.</summary>
    public int IconCountToReprioritizeInstalledApps { get; set; }

    /// <summary>0 shows every app.</summary>
    public int MaxNbIconToShow { get; set; }

    /// <summary>The asset name of the mask over the icons; empty for none.</summary>
    public string? Mask { get; set; }

    /// <summary>The asset name of the outline over the icons; empty for none.</summary>
    public string? Outline { get; set; }

    /// <summary>The catalogue keys of the apps shown, in order; the text up to the first "_" is the app's acronym.</summary>
    public List<string> Apps { get; set; } = s_defaultApps;

    /// <summary>The addresses of every picture the button needs, or null before the document is read.</summary>
    public List<string>? TextureUris { get; set; }

    /// <summary>The asset name of the app's icon, picked anew among its weighted alternatives; empty for an unknown app.</summary>
    public static string ExpandIconName(string app)
    {
        if (TolvoNetworkCreativesConfiguration.GetAppMetadata(app) is not { IconURIInfo: { } icons } metadata)
        {
            return "";
        }

        metadata.SetWeightSelectedURI(icons);
        return metadata.IconURI ?? "";
    }

    /// <summary>Every icon alternative of each app, each followed by the mask and the outline.</summary>
    public static List<string> GetRemoteTextureUris(List<string> apps, string? maskPath, string? outlinePath)
    {
        ArgumentNullException.ThrowIfNull(apps);
        var uris = new List<string>();
        foreach (var app in apps)
        {
            if (TolvoNetworkCreativesConfiguration.GetAppMetadata(app) is { } metadata)
            {
                UriExtensions.BuildAssetUri(metadata.IconURIInfo, ref uris);
            }

            if (!string.IsNullOrEmpty(maskPath))
            {
                uris.Add(UriExtensions.BuildAssetUri(maskPath));
            }

            if (!string.IsNullOrEmpty(outlinePath))
            {
                uris.Add(UriExtensions.BuildAssetUri(outlinePath));
            }
        }

        return uris;
    }

    /// <summary>The entries of every place of a table of places; values that are not tables are left out.</summary>
    public static List<LocationEntry> GetLocationEntries(Hashtable hashtable)
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        return [.. hashtable.Values.OfType<Hashtable>().Select(LocationEntry.FromHashtable)];
    }

    /// <summary>Reads the settings, apps, animations and places, and lists the pictures to download.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        var values = json.Values;
        if (values.Count == 0)
        {
            return;
        }

        ReadSettings(values);
        if (values["Apps"] is ArrayList apps)
        {
            Apps = ChooseApps([.. apps.Cast<object>().Select(app => app as string ?? "")]);
        }

        if (values["SimpleAnimations"] is ArrayList animations)
        {
            SimpleAnimations = [.. animations.OfType<string>().Select(name => new ButtonType(name, false))];
        }

        if (values.Contains("ComplexAnimations"))
        {
            Detolvo.LogError(Tag, "Unsupported animation type, please switch to simple animation");
        }

        FetchFromServerInHours = Math.Max(1, FetchFromServerInHours);
        Locations = values["Locations"] as Hashtable ?? LOCATIONS;
        TextureUris = GetRemoteTextureUris(Apps, Mask, Outline);
    }

    /// <summary>An override that takes every place away takes the button away with it.</summary>
    protected override void ApplyOverrides(JsonFile? json, Hashtable? overrides)
    {
        base.ApplyOverrides(json, overrides);
        if (Locations is { Count: 0 })
        {
            TolvoNetworkHubButtonManager.Instance.RemoveTolvoNetworkHubButton(true);
        }
    }

    private void ReadSettings(Hashtable values)
    {
        ShowExitGate = values.GetValue("ShowExitGate", true);
        UseButtonAgeGate = values.GetValue("UseButtonAgeGate", false);
        StandardImageResolution = values.GetValue("StandardImageResolution", 128);
        FetchFromServerInHours = values.GetValue("FetchFromServerInHours", 24);
        ReprioritizeInstalledApps = values.GetValue("ReprioritizeInstalledApps", true);
        IconCountToReprioritizeInstalledApps = values.GetValue("IconCountToReprioritizeInstalledApps", 5);
        MaxNbIconToShow = values.GetValue("MaxNbIconToShow", 0);
        m_CycleType = values.GetValue("CycleType", nameof(TolvoNetworkHubCycle.eType.NoCycle));
        Mask = values.GetValue("Mask", "");
        Outline = values.GetValue("Outline", "");
    }

    /// <summary>Apps already on the device go to the end when few others are left, or away; then the country's and the count's limits.</summary>
    private List<string> ChooseApps(List<string> apps)
    {
        if (ReprioritizeInstalledApps)
        {
            var installed = UserActivity.ListOfInstalledApps();
            var owned = apps.Where(app => IsInstalled(app, installed)).ToList();
            apps.RemoveAll(owned.Contains);
            if (apps.Count < IconCountToReprioritizeInstalledApps)
            {
                apps.AddRange(owned);
            }
        }

        apps.RemoveAll(app => !TolvoNetworkDistributionUtility.IsAppAvailable(app));
        return MaxNbIconToShow == 0 ? apps : [.. apps.Take(Math.Max(0, MaxNbIconToShow))];
    }

    /// <summary>The acronym is looked for anywhere in the list of installed apps, as the profile writes them.</summary>
    private static bool IsInstalled(string app, string installed) =>
        app.Split('_')[0] is { Length: > 0 } acronym && installed.Contains(acronym, StringComparison.Ordinal);
}
