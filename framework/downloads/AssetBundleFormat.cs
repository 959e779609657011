namespace Tolvo.Downloads;

/// <summary>The generations of the bundle format.</summary>
public enum AssetBundleFormat
{
    Unknown = 0,
    Format1 = 1,
    Format2 = 2,
    Format3 = 3,
    Format4 = 4,
    Format5 = 5,
    Format6 = 6,
}
