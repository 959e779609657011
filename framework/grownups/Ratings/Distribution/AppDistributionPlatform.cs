using Tolvo.Ratings.Configurations;

namespace Tolvo.Ratings.Distribution;

/// <summary>The store the app came from: how it opens the app's page and how it asks for a rating.</summary>
public abstract class AppDistributionPlatform
{
    /// <summary>The store's product-page address, before the query; empty when none is set.</summary>
    public string BaseProductPageUri { get; init; } = "";

    /// <summary>The store of this build, with the address known at this moment.</summary>
    public static AppDistributionPlatform Create(RateThisAppConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new GooglePlay { BaseProductPageUri = config.Url };
    }

    /// <summary>Shows the app's own rate dialog.</summary>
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

    /// <summary>Asks for a rating the way the store does.</summary>
    public abstract void TriggerRating();
}
