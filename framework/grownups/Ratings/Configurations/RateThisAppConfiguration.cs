using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Ratings.Configurations;

/// <summary>When to ask for a rating, and where the store pages are; only the service's answer sets the rules.</summary>
public sealed class RateThisAppConfiguration : FilterableConfiguration
{
    private readonly PlatformSpecificUrl _platformUrl = new(Defaults.URL());

    /// <summary>The name the rating rules are stored and fetched under.</summary>
    public override string Key => "RateThisApp";

    // Without an answer the per-run maximum stays 0, so that nobody is asked on rules the service never gave.
    /// <summary>Never kept from an earlier run.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>How many play loops a run needs before it may ask.</summary>
    public int MinLoopsSession { get; private set; }

    /// <summary>How many play loops in all are needed before the first ask.</summary>
    public int MinLoopsLifetime { get; private set; }

    /// <summary>How often a run may ask; 0 until the service answers.</summary>
    public int MaxPerSession { get; private set; }

    /// <summary>Whether the faces popup comes before the store's own prompt.</summary>
    public bool ShowRatingsPopup { get; private set; }

    /// <summary>Whether a device is asked at most once in all.</summary>
    public bool ShowRatingsPopupOnceLifetime { get; private set; }

    /// <summary>The store's product-page address, cut before any query or placeholder it carries.</summary>
    public string Url => Cut(Cut(_platformUrl.Url, '?'), '{');

    /// <summary>Reads the store pages and the rules, a missing rule taking its default; an empty answer does nothing.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        if (json.GetObjectValue("Url") is Hashtable urls)
        {
            _platformUrl.Load(urls);
        }

        MinLoopsSession = ReadInt(json, "MinLoopsSession", Defaults.MinLoopsSession);
        MinLoopsLifetime = ReadInt(json, "MinLoopsLifetime", Defaults.MinLoopsLifetime);
        MaxPerSession = ReadInt(json, "MaxPerSession", Defaults.MaxPerSession);
        ShowRatingsPopup = json.GetObjectValue("ShowRatingsPopup") is bool popup ? popup : Defaults.ShowRatingsPopup;
        ShowRatingsPopupOnceLifetime = json.GetObjectValue("ShowRatingsPopupOnceLifetime") is bool once
            ? once
            : Defaults.ShowRatingsPopupOnceLifetime;
    }

    private static int ReadInt(JsonFile json, string key, int fallback) =>
        json.GetObjectValue(key) is double or int or long ? (int)json.GetDoubleValue(key, fallback) : fallback;

    private static string Cut(string address, char mark) => address.IndexOf(mark) is > 0 and var at ? address[..at] : address;

    /// <summary>The rules when the answer leaves a key out, and the store pages before any answer.</summary>
    public static class Defaults
    {
        /// <summary>One play loop a run.</summary>
        public const int MinLoopsSession = 1;
        /// <summary>Five play loops in all.</summary>
        public const int MinLoopsLifetime = 5;
        /// <summary>Once a run.</summary>
        public const int MaxPerSession = 1;
        /// <summary>No faces popup.</summary>
        public const bool ShowRatingsPopup = false;
        /// <summary>At most once in all.</summary>
        public const bool ShowRatingsPopupOnceLifetime = true;

        /// <summary>The product pages by store; a store's host is a setting, and none is set as shipped.</summary>
        public static Hashtable URL() => new()
        {
            ["AMAZON"] = Page("Store.AmazonHost", "gp/mas/dl/android"),
            ["DEFAULT"] = "",
            ["GOOGLEPLAY"] = Page("Store.GoogleHost", "store/apps/details"),
            ["IOS"] = "",
        };

        private static string Page(string hostSetting, string path) =>
            AppSettings.GetString(hostSetting) is { Length: > 0 } host ? $"https://{host}/{path}" : "";
    }
}
