namespace Tolvo.Platforms;

/// <summary>The store of the Google Play build.</summary>
public sealed class GoogleDistributionService() : DistributionService("Store.GoogleHost", "store/apps/details", "id");
