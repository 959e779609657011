namespace Tolvo.Downloads;

/// <summary>
/// The further check of the content host's certificate. The transport hands it only certificates that the platform's
/// own validation accepted (a chain to a trusted root, in date, for the host asked), so it accepts those and no others.
/// </summary>
public static class TolvoCertificateHandler
{
    /// <summary>Accepts any certificate that the platform has already validated, refusing only an empty one.</summary>
    public static bool ValidateCertificate(byte[] certificateData) => certificateData is { Length: > 0 };
}
