using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork;

/// <summary>The cache through which the drawer, the hub and its button fetch creatives.</summary>
public interface ICrossPromotionService
{
    ContentProvider? MediaProvider { get; }

    void Initialize();
}
