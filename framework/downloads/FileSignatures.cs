namespace Tolvo.Downloads;

/// <summary>The eight bytes with which bundle files begin.</summary>
public static class FileSignatures
{
    /// <summary>The current container, which every bundle built now begins with.</summary>
    public static ReadOnlySpan<byte> Current => BundleFile.CurrentSignature;

    /// <summary>The early, uncompressed container, which must be rebuilt.</summary>
    public static ReadOnlySpan<byte> Raw => BundleFile.RawSignature;
}
