/*
 * Checks two promises of HostileServer: the settings it writes lead to loopback addresses, and its
 * redirects lead to one other local address where connections are counted. The first test parses
 * the settings file and sorts out the addresses; the second speaks HTTP over a plain socket and
 * then connects to the redirect's target itself. Each test starts its own server in the mode it
 * needs.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using SundrelQuest.Tools.Serve;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The hostile stand-in keeps to this machine, and counts whatever reaches the other host.</summary>
public sealed class HostileServerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hostile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void PointsEveryServiceAtLoopbackAddressesOnly()
    {
        using var server = new HostileServer(HostileMode.Huge);
        var settings = Path.Combine(_folder, "settings.json");
        server.WriteSettings(settings);

        using var document = JsonDocument.Parse(File.ReadAllText(settings));
        // A setting may be a list, so its items are flattened in with the single values.
        var texts = document.RootElement.EnumerateObject().SelectMany(setting => setting.Value.ValueKind == JsonValueKind.Array
            ? setting.Value.EnumerateArray().Select(item => item.ToString()) : [setting.Value.ToString()]);
        // Splitting at the equals sign separates the two sides of a route, so both addresses are
        // checked.
        var addresses = texts.SelectMany(text => text.Split('=')).Where(text => text.Contains("://", StringComparison.Ordinal))
            .Select(text => new Uri(text)).ToArray();

        Assert.Contains(addresses, address => address.Host == ContentService.HostName);
        Assert.All(addresses.Where(address => address.Host != ContentService.HostName), address => Assert.True(address.IsLoopback, address.ToString()));
        // This setting is a bare host without "://", which the filter above passes over, so it is
        // checked by itself.
        Assert.Equal(IPAddress.Loopback.ToString(), document.RootElement.GetProperty(Tolvo.Ntp.ValidatedTime.HostSetting).GetString());
    }

    [Fact]
    public async Task RedirectsAwayToTheOtherHostAloneAndCountsWhatReachesIt()
    {
        using var server = new HostileServer(HostileMode.RedirectAway);
        using var client = new TcpClient();
        // A plain socket follows no redirect, so the count of 0 below holds until the test
        // connects on purpose.
        await client.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        var stream = client.GetStream();
        await stream.WriteAsync("GET /configuration/query HTTP/1.1\r\nHost: a\r\n\r\n"u8.ToArray());
        var answer = Encoding.ASCII.GetString(await ReadAllAsync(stream));

        // Skips the ten characters of "Location: "; Single also fails if the header is missing or
        // repeated.
        var location = new Uri(answer.Split("\r\n").Single(line => line.StartsWith("Location: ", StringComparison.Ordinal))[10..]);
        Assert.StartsWith("HTTP/1.1 302", answer, StringComparison.Ordinal);
        Assert.Equal((HostileServer.OtherHost.ToString(), "/configuration/query"), (location.Host, location.AbsolutePath));
        Assert.Equal(0, server.OtherHostConnections);

        using (var knock = new TcpClient())
        {
            // Sends nothing: opening a connection is enough to be counted.
            await knock.ConnectAsync(location.Host, location.Port);
        }

        // The server may count the connection a little later, so this polls for up to about two
        // seconds, 100 times 20 ms.
        for (var wait = 0; wait < 100 && server.OtherHostConnections == 0; wait++)
        {
            await Task.Delay(20);
        }

        Assert.Equal(1, server.OtherHostConnections);
    }

    private static async Task<byte[]> ReadAllAsync(Stream stream)
    {
        using var read = new MemoryStream();
        // Returns only once the server closes the connection, as no length is read from the
        // answer.
        await stream.CopyToAsync(read);
        return read.ToArray();
    }
}
