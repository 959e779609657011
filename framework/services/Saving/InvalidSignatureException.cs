namespace Tolvo.Saving;

/// <summary>A save file does not match its digest: it was edited, damaged or brought from another device.</summary>
public sealed class InvalidSignatureException(byte[]? signature, byte[]? expectedSignature, string? signedData) : Exception
{
    /// <summary>The digest computed now.</summary>
    public byte[]? Signature => signature;

    /// <summary>The digest stored with the file.</summary>
    public byte[]? ExpectedSignature => expectedSignature;

    /// <summary>The signed data as JSON, or null when there is none.</summary>
    public string? SignedData => signedData;

    /// <summary>Both digests in Base64 and the signed data, for the log.</summary>
    public override string ToString() =>
        $"Signature=\"{Base64(signature)}\", Expected=\"{Base64(expectedSignature)}\", SignedData=\"{signedData}\"";

    private static string Base64(byte[]? digest) => Convert.ToBase64String(digest ?? []);
}
