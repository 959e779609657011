using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork;

/// <summary>The cache through which the drawer, the hub and its button fetch creatives.</summary>
public interface ICrossPromotionService
{
    /// <summary>The downloader of the creatives, or null before <see cref="Initialize"/>.</summary>
    ContentProvider? MediaProvider { get; }

    /// <summary>Makes the downloader, once.</summary>
    void Initialize();
}
