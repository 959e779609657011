using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.WebViews;

/// <summary>The domains that pages may come from, or those they may not; the first list wins when both are set.</summary>
public sealed class NativeWebViewConfiguration : FilterableConfiguration
{
    private const string Tag = nameof(NativeWebViewConfiguration);
    private const string WhitelistKey = "Whitelist";
    private const string BlacklistKey = "Blacklist";

    [Saved] private string[]? _blackList;
    [Saved] private string[]? _whiteList;

    /// <summary>Keys this configuration as "NativeWebView".</summary>
    public override string Key => "NativeWebView";

    /// <summary>The domains pages may come from, joined by commas.</summary>
    public string Whitelist => string.Join(',', _whiteList ?? []);

    /// <summary>The domains pages may not come from, joined by commas.</summary>
    public string Blacklist => string.Join(',', _blackList ?? []);

    /// <summary>Whether any domain is allowed by name.</summary>
    public bool HasWhitelist => _whiteList is { Length: > 0 };

    /// <summary>Whether any domain is kept out by name.</summary>
    public bool HasBlacklist => _blackList is { Length: > 0 };

    /// <summary>Takes each list the document names; a member that is not a list empties it.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.ContainsKey(WhitelistKey))
        {
            _whiteList = ReadList(json, WhitelistKey);
        }

        if (json.ContainsKey(BlacklistKey))
        {
            _blackList = ReadList(json, BlacklistKey);
        }
    }

    /// <summary>Anything but an array gives an empty list; null gives none.</summary>
    private static string[]? ReadList(JsonFile json, string key)
    {
        if (json.GetObjectValue(key) is not { } value)
        {
            return null;
        }

        Detolvo.LogFormat(Tag, "Loading NativeWebView {0} from Config.", key);
        return value is ArrayList items ? [.. items.OfType<string>()] : [];
    }
}
