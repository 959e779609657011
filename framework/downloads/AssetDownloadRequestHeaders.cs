using Tolvo.Downloads.Settings;

namespace Tolvo.Downloads;

/// <summary>The headers a request sends to the content host: at the least its signed cookies.</summary>
public sealed class AssetDownloadRequestHeaders
{
    private readonly Dictionary<string, List<string>> _headers = [];

    public AssetDownloadRequestHeaders() => AddSignedCookies();

    /// <summary>One value a name: cookies joined by ";", every other header by ",".</summary>
    public Dictionary<string, string> Headers => _headers.ToDictionary(
        header => header.Key, header => string.Join(header.Key == "Cookie" ? ";" : ",", header.Value));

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

    public void Remove(string name) => _headers.Remove(name);

    public void Remove(string name, string value)
    {
        if (_headers.TryGetValue(name, out var values) && values.Remove(value) && values.Count == 0)
        {
            _headers.Remove(name);
        }
    }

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
