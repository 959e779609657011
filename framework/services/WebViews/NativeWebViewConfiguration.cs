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

    public override string Key => "NativeWebView";

    public string Whitelist => string.Join(',', _whiteList ?? []);

    public string Blacklist => string.Join(',', _blackList ?? []);

    public bool HasWhitelist => _whiteList is { Length: > 0 };

    public bool HasBlacklist => _blackList is { Length: > 0 };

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
