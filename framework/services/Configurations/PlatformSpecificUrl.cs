using System.Collections;

namespace Tolvo.Configurations;

/// <summary>A link that differs from store to store.</summary>
public sealed class PlatformSpecificUrl(Hashtable? table = null) : UrlMap(table)
{
    /// <summary>The key of the store this build is for.</summary>
    protected override string GetKey() => "GOOGLEPLAY";
}
