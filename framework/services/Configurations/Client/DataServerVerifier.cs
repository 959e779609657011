using System.Security.Cryptography;
using System.Text;

namespace Tolvo.Configurations;

/// <summary>Checks the service's signature on a text of the form: document, NUL, Base64 signature.</summary>
public sealed class DataServerVerifier : IDisposable
{
    /// <summary>The app setting that holds the service's public key as an "RSAKeyValue". Without it nothing verifies.</summary>
    public const string PublicKeySetting = "DataServer.PublicKey";

    private RSA? _key = ReadKey(AppSettings.GetString(PublicKeySetting));

    public bool Verify(string? text) =>
        _key is not null
        && text?.Split('\0') is [var document, var signature]
        && System.Buffers.Text.Base64.IsValid(signature)
        && _key.VerifyData(
            Encoding.ASCII.GetBytes(document),
            Convert.FromBase64String(signature),
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1);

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
