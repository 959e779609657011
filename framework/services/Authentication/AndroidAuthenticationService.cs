using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Xml;

namespace Tolvo.Authentication;

/// <summary>
/// A staff check that asks the Android side only once a signature file on the device proves, against our own trusted
/// key, that the device was set up by staff.
/// </summary>
/// <remarks>The key in the file itself is never trusted: anyone can make a file that agrees with its own key.</remarks>
public sealed class AndroidAuthenticationService : IAuthenticationService, IDisposable
{
    /// <summary>The device-side class that checks the device.</summary>
    public const string JavaClassName = "com.tolvo.authentication.DeviceCheck";
    /// <summary>The setting that holds our trusted public key, as RSA key XML.</summary>
    public const string TrustedKeySetting = "Authentication.TrustedKey";
    /// <summary>The setting that holds the text a staff device's file holds signed.</summary>
    public const string SignedPayloadSetting = "Authentication.SignedPayload";
    private const string SignatureElement = "Signature";

    private DeviceObject? _javaObject;

    /// <summary>Makes the device-side checker, which answers through <see cref="OnStatusRefreshed"/>.</summary>
    public AndroidAuthenticationService()
    {
        _javaObject = DeviceBridge.New(JavaClassName);
        _javaObject.Call("setProxy", this);
    }

    /// <summary>Raised when the answer changes.</summary>
    public event Action<IAuthenticationService>? Updated;

    /// <summary>Whether this is a staff device, as the device side last said.</summary>
    public bool IsAuthenticated { get; private set; }

    /// <summary>Where the staff credential, which signs the file, lies among the app's shipped files.</summary>
    public static string PfxFilePath => Path.Combine(Application.StreamingAssetsPath, "Credentials", "tolvo.p12");

    /// <summary>Where the signature file lies, in the app's data folder.</summary>
    public static string SignatureFilePath => Path.Combine(Application.PersistentDataPath, "tolvo.xml");

    /// <summary>The fixed text that staff devices hold signed.</summary>
    public static string SignedPayload => AppSettings.GetString(SignedPayloadSetting);

    /// <summary>Whether the file holds a signature of the payload that our trusted key verifies; never without that key.</summary>
    public static bool VerifyFile(string filePath, string payload)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(payload);
        if (!File.Exists(filePath) || AppSettings.GetString(TrustedKeySetting) is not { Length: > 0 } trustedKey)
        {
            return false;
        }

        var document = new XmlDocument { XmlResolver = null };
        document.Load(filePath);
        if (document.SelectSingleNode("//RSAKeyValue/" + SignatureElement)?.InnerText is not { Length: > 0 } signature)
        {
            return false;
        }

        using var rsa = RSA.Create();
        rsa.FromXmlString(trustedKey);
        return rsa.VerifyData(Encoding.UTF8.GetBytes(payload), Convert.FromBase64String(signature), HashAlgorithmName.SHA1,
            RSASignaturePadding.Pkcs1);
    }

    /// <summary>Signs the payload with the staff credential and writes the file that <see cref="VerifyFile"/> reads; without
    /// the credential nothing is written.</summary>
    public static void CreateFile(string filePath, string payload, string password)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(password);
        using var certificate = LoadCertificateFromPfxFile(PfxFilePath, password);
        using var rsa = certificate?.GetRSAPrivateKey();
        if (rsa is null)
        {
            return;
        }

        var document = new XmlDocument { XmlResolver = null };
        document.LoadXml(rsa.ToXmlString(includePrivateParameters: false));
        var signature = document.CreateElement(SignatureElement);
        signature.InnerText = Convert.ToBase64String(
            rsa.SignData(Encoding.UTF8.GetBytes(payload), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));
        document.DocumentElement!.AppendChild(signature);
        AtomicFile.WriteAllText(filePath, document.OuterXml);
    }

    /// <summary>The first certificate of the file, its key kept; none when there is no file.</summary>
    public static X509Certificate2? LoadCertificateFromPfxFile(string filePath, string password) => File.Exists(filePath)
        ? X509CertificateLoader.LoadPkcs12FromFile(filePath, password, X509KeyStorageFlags.Exportable)
        : null;

    /// <summary>Asks the Android side only when the signature file verifies; it answers through <see cref="OnStatusRefreshed"/>.</summary>
    public void Refresh()
    {
        if (VerifyFile(SignatureFilePath, SignedPayload))
        {
            _javaObject?.Call("refreshStatus");
        }
    }

    /// <summary>The Android side's answer.</summary>
    public void OnStatusRefreshed(bool ok)
    {
        if (ok != IsAuthenticated)
        {
            IsAuthenticated = ok;
            Updated?.Invoke(this);
        }
    }

    /// <summary>Lets the device-side checker go.</summary>
    public void Dispose() => _javaObject = null;
}
