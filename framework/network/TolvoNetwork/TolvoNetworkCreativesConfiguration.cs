using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>The catalogue of our apps that every cross-promotion surface draws on, with the video qualities by country.</summary>
public sealed partial class TolvoNetworkCreativesConfiguration : FilterableConfiguration
{
    /// <summary>The name of the catalogue's document.</summary>
    public const string ConfigurationKey = "TolvoNetworkCreatives";

    private static Dictionary<string, AppMetadata> s_appMetadata = [];

    /// <summary>The name of the catalogue's document.</summary>
    public override string Key => ConfigurationKey;

    /// <summary>The video qualities by name; a load adds or replaces tiers and never removes one.</summary>
    public static Dictionary<string, Tier> Tiers { get; } = [];

    /// <summary>The base address of the hub's interface assets.</summary>
    public static string HubUIAssetPath { get; set; } = DefaultHubUIAssetPath;

    /// <summary>The hub assets' folder on the network's host; empty while no host is set.</summary>
    public static string DefaultHubUIAssetPath => TolvoNetworkService.CdnEndpoint is { Length: > 0 } cdn ? cdn + "/TolvoNetworkHub/" : "";

    /// <summary>The catalogue's entry of the app, or null, logged, for an app it lacks.</summary>
    public static AppMetadata? GetAppMetadata(string appName)
    {
        if (s_appMetadata.TryGetValue(appName, out var app))
        {
            return app;
        }

        Detolvo.Log("Downloads", "Creatives not found for app name: " + appName);
        return null;
    }

    /// <summary>Every app of the catalogue.</summary>
    public static IReadOnlyCollection<AppMetadata> AppNames() => s_appMetadata.Values;

    /// <summary>Reads the hub assets' address, the video tiers and every app; an empty document leaves the catalogue as it was.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        HubUIAssetPath = json.GetObjectValue("HubUIAssetPath") is string path && IsWebAddress(path) ? path : DefaultHubUIAssetPath;
        s_appMetadata = [];
        if (json.GetObjectValue("Tiers") is Hashtable tiers)
        {
            foreach (DictionaryEntry tier in tiers)
            {
                if (tier.Value is Hashtable record)
                {
                    Tiers[(string)tier.Key] = Tier.FromHashTable(record);
                }
            }
        }

        if (json.GetObjectValue("Creatives") is Hashtable creatives)
        {
            foreach (DictionaryEntry entry in creatives)
            {
                if (entry.Value is Hashtable record)
                {
                    var app = AppMetadata.FromHashTable(record);
                    app.Name = (string)entry.Key;
                    s_appMetadata[app.Name] = app;
                }
            }
        }
    }

    /// <summary>Hub assets come from the web alone, so that a document cannot point them at the device's own files.</summary>
    private static bool IsWebAddress(string path) =>
        System.Uri.TryCreate(path, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
