using System.Security.Cryptography;
using System.Text;

namespace Tolvo.Configurations;

/// <summary>Checks the service's signature on a text of the form: document, NUL, Base64 signature.</summary>
public sealed class DataServerVerifier : IDisposable
{
    /// <summary>The app setting that holds the service's public key as an "RSAKeyValue". Without it nothing verifies.</summary>
    public const string PublicKeySetting = "DataServer.PublicKey";

    /// <summary>The bytes that the service signs: the document's UTF-8, which a text that is not whole Unicode has none of.</summary>
    private static readonly UTF8Encoding SignedEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private RSA? _key = ReadKey(AppSettings.GetString(PublicKeySetting));

    /// <summary>Whether the signature covers the document's every character as it stands.</summary>
    public bool Verify(string? text) =>
        _key is not null
        && text?.Split('\0') is [var document, var signature]
        && System.Buffers.Text.Base64.IsValid(signature)
        && SignedBytes(document) is { } signedBytes
        && _key.VerifyData(signedBytes, Convert.FromBase64String(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);

    /// <summary>The document as it was signed; null when it holds half of a surrogate pair, which no signed text does.</summary>
    public static byte[]? SignedBytes(string document)
    {
        try
        {
            return SignedEncoding.GetBytes(document);
        }
        catch (EncoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Drops the key; every later check fails.</summary>
    public void Dispose()
    {
        _key?.Dispose();
        _key = null;
    }

    private static RSA? ReadKey(string xml)
    {
        if (xml.Length == 0)
        {
            return null;
        }

        var key = RSA.Create();
        try
        {
            key.FromXmlString(xml);
            return key;
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            key.Dispose();
            Log.Error($"The setting '{PublicKeySetting}' is not an RSA public key.");
            return null;
        }
    }
}
