using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Hands a search-ad attribution token to telemetry. This platform obtains none by itself.</summary>
public sealed class SearchAdAttributionDetailsListener : SingletonComponent<SearchAdAttributionDetailsListener>
{
    /// <summary>Hands the token to telemetry, which raises its attribution event.</summary>
    public void AttributionTokenReceived(string token) => TolvoTelemetry.AttributionTokenReceived(token);

    /// <summary>This platform has no search-ad attribution to ask.</summary>
    public void RequestSearchAdAttributionDetails()
    {
    }
}
