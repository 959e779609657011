using Tolvo.Downloads.Settings;

namespace Tolvo.Downloads;

/// <summary>The headers a request sends to the content host: at the least its signed cookies.</summary>
public sealed class AssetDownloadRequestHeaders
{
    private readonly Dictionary<string, List<string>> _headers = [];

    /// <summary>Starts with the configured signed cookies.</summary>
    public AssetDownloadRequestHeaders() => AddSignedCookies();

    /// <summary>One value a name: cookies joined by ";", every other header by ",".</summary>
    public Dictionary<string, string> Headers => _headers.ToDictionary(
        header => header.Key, header => string.Join(header.Key == "Cookie" ? ";" : ",", header.Value));

    /// <summary>Adds a value under a name, once; a name may hold several.</summary>
    public void Add(string name, string value)
    {
        if (!_headers.TryGetValue(name, out var values))
        {
            _headers[name] = [value];
        }
        else if (!values.Contains(value))
        {
            values.Add(value);
        }
    }

    /// <summary>Drops a header with all its values.</summary>
    public void Remove(string name) => _headers.Remove(name);

    /// <summary>Drops one value of a header, and the header when it was the last.</summary>
    public void Remove(string name, string value)
    {
        if (_headers.TryGetValue(name, out var values) && values.Remove(value) && values.Count == 0)
        {
            _headers.Remove(name);
        }
    }

    /// <summary>Drops every header, the signed cookies too.</summary>
    public void Clear()
    {
        foreach (var values in _headers.Values)
        {
            values.Clear();
        }

        _headers.Clear();
    }

    /// <summary>Puts every header on a request, one value a name.</summary>
    public void ApplyTo(HttpRequest request)
    {
        foreach (var (name, value) in Headers)
        {
            request.Headers[name] = value;
        }
    }

    private void AddSignedCookies()
    {
        foreach (var pair in AssetDownloaderConfiguration.Current.SignedCookiePairs)
        {
            Add("Cookie", pair);
        }
    }
}
