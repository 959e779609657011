using Tolvo.Ratings.Configurations;

namespace Tolvo.Ratings.Distribution;

/// <summary>The store the app came from: how it opens the app's page and how it asks for a rating.</summary>
public abstract class AppDistributionPlatform
{
    public string BaseProductPageUri { get; init; } = "";

    /// <summary>The store of this build, with the address known at this moment.</summary>
    public static AppDistributionPlatform Create(RateThisAppConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new GooglePlay { BaseProductPageUri = config.Url };
    }

    public static void ShowPrompt() => new RateThisAppDialogBuilder().Show();

    /// <summary>"?a=1&amp;b=2" in the map's order, keys and values as they stand.</summary>
    public static string? ToQueryString(IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is null)
        {
            return null;
        }

        return parameters.Count == 0 ? "" : ("?" + string.Concat(parameters.Select(entry => $"{entry.Key}={entry.Value}&"))).TrimEnd('&');
    }

    /// <summary>Opens the app's page; false when there was nothing to open.</summary>
    public abstract bool OpenProductPage(string appIdentifier, IDictionary<string, string>? parameters = null);

    public abstract void TriggerRating();
}
