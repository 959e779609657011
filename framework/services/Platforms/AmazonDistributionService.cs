namespace Tolvo.Platforms;

/// <summary>The store of the Amazon build.</summary>
public sealed class AmazonDistributionService() : DistributionService("Store.AmazonHost", "gp/mas/dl/android", "p");
