namespace Tolvo.Core;

/// <summary>Resolves relative references against an address, one after the other.</summary>
public static class UriExtensions
{
    /// <summary>A base whose path does not end in "/" loses its last segment, as references resolve.</summary>
    public static Uri Combine(this Uri self, params Uri?[]? relativeUris)
    {
        ArgumentNullException.ThrowIfNull(self);
        return (relativeUris ?? []).OfType<Uri>().Aggregate(new Uri(self.OriginalString), (result, relative) => new Uri(result, relative));
    }

    /// <summary>The address with each non-null relative path resolved in turn.</summary>
    public static Uri Combine(this Uri self, params string?[]? relativePaths) =>
        self.Combine([.. (relativePaths ?? []).OfType<string>().Select(path => new Uri(path, UriKind.RelativeOrAbsolute))]);
}
