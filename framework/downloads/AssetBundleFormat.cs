namespace Tolvo.Downloads;

/// <summary>The generations of the bundle format.</summary>
public enum AssetBundleFormat
{
    /// <summary>A header that names no known generation, or no header read.</summary>
    Unknown = 0,
    /// <summary>The first generation.</summary>
    Format1 = 1,
    /// <summary>The second generation.</summary>
    Format2 = 2,
    /// <summary>The third generation.</summary>
    Format3 = 3,
    /// <summary>The fourth generation.</summary>
    Format4 = 4,
    /// <summary>The fifth generation.</summary>
    Format5 = 5,
    /// <summary>The sixth generation.</summary>
    Format6 = 6,
}
