/*
 * Checks which hosts the downloader connects to and where its cookies go. MakeRoot and MakeLeaf
 * create a certificate chain in memory, the leaf secures a local server, and the transport is
 * given the root or not. The redirect tests use two scripted servers, the first pointing to the
 * second, and record what each one hears. Redirect hosts and transport are set before the request
 * is sent.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Http;
using SundrelQuest.Tools.Serve;
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;
using Tolvo.Downloads.Settings;
using HttpRequest = Tolvo.Engine.HttpRequest;

namespace SundrelQuest.Tools.Tests.Downloads;

/// <summary>The content host over TLS with a root that the test makes, and its signed cookies.</summary>
public sealed class TrustTests : DownloadTest
{
    private static readonly string[] Cookies = ["Key-Pair-Id=meadow", "Signature=brook"];
    private static readonly byte[] Notes = Encoding.UTF8.GetBytes("Poppa Rozi bakes at dawn.");

    /// <summary>
    /// Without the root the connection itself fails, so the cookies no longer matter. With the root
    /// but no cookies the host answers and refuses, which is reported as an invalid response.
    /// </summary>
    [Theory]
    [InlineData(true, true, FailReason.None)]
    [InlineData(true, false, FailReason.InvalidResponse)]
    [InlineData(false, true, FailReason.CannotConnectToInternet)]
    public void DownloadsOnlyFromAHostItTrustsAndThatLetsItIn(bool trustsRoot, bool sendsCookies, FailReason expected)
    {
        using var root = MakeRoot();
        using var leaf = MakeLeaf(root);
        var server = Serve(new ContentService(Served) { SignedCookies = Cookies }, leaf);
        Publish("Notes/bakery.txt", Notes);
        // Keeps the server's port but uses the name localhost, one of the names in the leaf
        // certificate.
        var address = new UriBuilder(server.Address) { Scheme = "https", Host = "localhost", Path = "content/" }.Uri;
        UseHost(address.ToString());
        AppSettings.Set(AssetDownloaderConfiguration.SignedCookiesSetting, sendsCookies ? Cookies : []);
        // RawData holds only the public certificate, so the transport gets the root without its
        // private key.
        HttpRequest.Transport = new SocketTransport(trustsRoot ? [X509CertificateLoader.LoadCertificate(root.RawData)] : null);

        var request = (TextDownloadRequest)RequestFactory.CreateRequest("Notes/bakery.txt");
        Assert.Equal(expected, Run(request));
        Assert.Equal(expected == FailReason.None, File.Exists(Path.Combine(ContentFolder, "Notes/bakery.txt")));
    }

    [Fact]
    public void CookiesStayWithTheContentHostOnARedirectToAnAllowedServer()
    {
        // The redirect target is explicitly allowed, so the redirect is followed and only the
        // handling of the cookies is under test.
        AppSettings.Set(SocketTransport.RedirectHostsSetting, new[] { IPAddress.Loopback.ToString() });
        var heard = new List<string>();
        var elsewhere = Serve(context =>
        {
            heard.Add(context.Request.Headers.Cookie.ToString());
            return context.Response.WriteAsync("moved");
        });
        var sameHost = new List<string>();
        var host = Serve(context =>
        {
            sameHost.Add(context.Request.Headers.Cookie.ToString());
            context.Response.Redirect(elsewhere + "landed");
            return Task.CompletedTask;
        });
        var away = new HttpRequest(host + "away") { Headers = { ["Cookie"] = string.Join(";", Cookies) } }.Send();

        WaitFor(() => away.IsDone);

        Assert.Equal(("moved", 200), (away.Text, away.ResponseCode));
        Assert.Equal([string.Join(";", Cookies)], sameHost);
        // Exactly one request reached the second server, and its Cookie header was empty or
        // absent.
        Assert.Equal([""], heard);
    }

    [Fact]
    public void NeverLeavesTlsForPlainHttpOnARedirect()
    {
        using var root = MakeRoot();
        using var leaf = MakeLeaf(root);
        var heard = 0;
        var plain = Serve(context =>
        {
            // Server handlers run on other threads than the test, hence the interlocked count.
            Interlocked.Increment(ref heard);
            return context.Response.WriteAsync("in the clear");
        });
        var secure = new UriBuilder(Serve(context =>
        {
            context.Response.Redirect(plain + "landed");
            return Task.CompletedTask;
        }, leaf)) { Scheme = "https", Host = "localhost" }.Uri;
        // Both names are allowed, so a refusal can only come from the step down from https to
        // http, not from the host list.
        AppSettings.Set(SocketTransport.RedirectHostsSetting, new[] { "localhost", IPAddress.Loopback.ToString() });
        HttpRequest.Transport = new SocketTransport([X509CertificateLoader.LoadCertificate(root.RawData)]);

        var request = HttpRequest.Get(secure + "away").Send();
        WaitFor(() => request.IsDone);

        // The request must fail without the plain server having been contacted at all.
        Assert.Equal((HttpResult.ConnectionError, 0), (request.Result, heard));
    }

    private static X509Certificate2 MakeRoot()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Sundrel test root", key, HashAlgorithmName.SHA256);
        // Marks the certificate as an authority with no limit on chain length. Together with the
        // key usage for signing certificates, this lets it issue the leaf.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        return request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.MaxValue.AddYears(-1));
    }

    private static X509Certificate2 MakeLeaf(X509Certificate2 root)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        // Clients match the host against these alternative names, so the leaf serves both
        // localhost and the loopback address.
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // This identifier is the standard one for TLS server authentication.
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // The leaf's validity starts a day after the root's and ends a year before it, because
        // Create throws if it reaches outside the issuer's.
        using var signed = request.Create(root, DateTimeOffset.UnixEpoch.AddDays(1), DateTimeOffset.MaxValue.AddYears(-2), [1, 2, 3, 4]);
        using var withKey = signed.CopyWithPrivateKey(key);
        // Create returns a certificate without a private key, so the key is attached first.
        // Exporting and loading it again gives the caller a certificate with its own copy of the
        // key, which outlives the objects disposed here.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), null);
    }
}
