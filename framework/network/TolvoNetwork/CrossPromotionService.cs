using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork;

/// <inheritdoc cref="ICrossPromotionService"/>
public sealed class CrossPromotionService : ICrossPromotionService
{
    public ContentProvider? MediaProvider { get; private set; }

    public void Initialize() => MediaProvider ??= new ContentProvider();
}
