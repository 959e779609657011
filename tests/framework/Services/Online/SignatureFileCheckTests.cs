/*
 * Checks how AndroidAuthenticationService judges a signature file before it asks the device. The
 * tests set up app settings, a file from WriteSignatureFile and, in one case, a DeviceCheck in
 * place of the Java class. A refresh runs from the file check to DeviceCheck.RefreshStatus, which
 * calls back into the service, and a changed status then raises Updated.
 */
using System.Security.Cryptography;
using System.Text;
using Tolvo.Authentication;

namespace Tolvo.Tests.Online;

/// <summary>The staff check by signature file: only our own trusted key makes a file count.</summary>
public sealed class SignatureFileCheckTests : EngineTest
{
    private const string Payload = "0123456789abcdef0123456789ABCDEF";

    private readonly RSA _ours = RSA.Create(2048);
    private readonly RSA _strangers = RSA.Create(2048);

    public override void Dispose()
    {
        _ours.Dispose();
        _strangers.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The stranger's file agrees with itself, key and signature both being his, and fails because
    /// the configured key is another. The last case has the right key but no signature.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void OnlyASignatureOfThePayloadByTheTrustedKeyVerifies(bool signedByUs, bool hasSignature, bool verifies)
    {
        AppSettings.Set(AndroidAuthenticationService.TrustedKeySetting, _ours.ToXmlString(false));
        WriteSignatureFile(signedByUs ? _ours : _strangers, hasSignature);

        Assert.Equal(verifies, AndroidAuthenticationService.VerifyFile(AndroidAuthenticationService.SignatureFilePath, Payload));
    }

    [Fact]
    public void WithoutATrustedKeyOrAFileNothingVerifies()
    {
        // Neither the key setting nor the file exists yet. The second check adds a properly signed
        // file, so the missing setting alone decides.
        Assert.False(AndroidAuthenticationService.VerifyFile(AndroidAuthenticationService.SignatureFilePath, Payload));
        WriteSignatureFile(_ours, hasSignature: true);
        Assert.False(AndroidAuthenticationService.VerifyFile(AndroidAuthenticationService.SignatureFilePath, Payload));
    }

    [Fact]
    public void TheDeviceIsAskedOnlyOnceTheFileVerifiesAndListenersHearOnlyChanges()
    {
        var device = new DeviceCheck();
        DeviceBridge.Replace(AndroidAuthenticationService.JavaClassName, device);
        AppSettings.Set(AndroidAuthenticationService.TrustedKeySetting, _ours.ToXmlString(false));
        AppSettings.Set(AndroidAuthenticationService.SignedPayloadSetting, Payload);
        var service = new AndroidAuthenticationService();
        var updates = 0;
        service.Updated += _ => updates++;

        service.Refresh();
        Assert.Equal(0, device.Asked);
        WriteSignatureFile(_ours, hasSignature: true);
        service.Refresh();
        service.Refresh();

        // The first refresh found no file and asked nothing. The other two each asked the device,
        // but the second brought the same status again, so Updated was raised once.
        Assert.Equal((2, true, 1), (device.Asked, service.IsAuthenticated, updates));
        Assert.Same(service, device.Proxy);
    }

    [Fact]
    public void WithoutTheStaffCredentialNoFileIsWritten()
    {
        AndroidAuthenticationService.CreateFile(AndroidAuthenticationService.SignatureFilePath, Payload, "password");

        Assert.False(File.Exists(AndroidAuthenticationService.SignatureFilePath));
    }

    /// <summary>A file that carries the signer's own public key, as a stranger's would.</summary>
    private static void WriteSignatureFile(RSA signer, bool hasSignature)
    {
        var signature = Convert.ToBase64String(signer.SignData(Encoding.UTF8.GetBytes(Payload), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));
        var key = signer.ToXmlString(false);
        // The signature goes in before the closing tag of the root element, so the file remains a
        // single XML document.
        AtomicFile.WriteAllText(AndroidAuthenticationService.SignatureFilePath,
            hasSignature ? key.Replace("</RSAKeyValue>", $"<Signature>{signature}</Signature></RSAKeyValue>", StringComparison.Ordinal) : key);
    }

    /// <summary>The Android side, which says yes once asked.</summary>
    private sealed class DeviceCheck
    {
        public object? Proxy { get; private set; }

        public int Asked { get; private set; }

        public void SetProxy(object proxy) => Proxy = proxy;

        /// <summary>
        /// Answers within the call itself, and needs SetProxy to have run before it.
        /// </summary>
        public void RefreshStatus()
        {
            Asked++;
            ((AndroidAuthenticationService)Proxy!).OnStatusRefreshed(true);
        }
    }
}
