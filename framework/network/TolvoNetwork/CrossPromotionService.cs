using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork;

/// <inheritdoc cref="ICrossPromotionService"/>
public sealed class CrossPromotionService : ICrossPromotionService
{
    /// <summary>The downloader of the drawer's and hub's images, or null before <see cref="Initialize"/>.</summary>
    public ContentProvider? MediaProvider { get; private set; }

    /// <summary>Makes the downloader, once.</summary>
    public void Initialize() => MediaProvider ??= new ContentProvider();
}
