/*
 * Drives the game's configuration client against a signed loopback service, scripted answers and a
 * raw socket, and checks which document wins: the built-in one, the cached one or the served one.
 * Speed tells them apart. StartApp runs start-up up to the query and adds a request for the key
 * "Probe", whose callback puts its error in _outcomes; WaitForAnswer steps until something is
 * there, and the tests then read the speed, flags and cache file. Restart begins another launch
 * over the same data folder, so caching shows between launches.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using SundrelQuest.Tools.Serve;
using Tolvo.Configurations;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The game's configuration client against the loopback service.</summary>
public sealed class ConfigurationServiceTests : LoopbackTest
{
    /// <summary>
    /// The built-in and served documents differ in this number, so reading Speed reveals which one
    /// is in force.
    /// </summary>
    private const int OwnSpeed = 1;
    private const int ServedSpeed = 2;

    private readonly string _documents;
    private readonly ConfigurationService _service;
    private readonly LoopbackServer _server;
    private readonly List<DataServerRequestError> _outcomes = [];

    public ConfigurationServiceTests()
    {
        _documents = Directory.CreateDirectory(Path.Combine(DataFolder, "served")).FullName;
        // The accent and the space in the region also have to survive the trip into the cache
        // path, as CacheFile expects.
        _service = new ConfigurationService(_documents) { Country = "CA", Region = "Québec Nord" };
        _server = Serve(_service);
        Options = Options with { SettingsFile = Path.Combine(DataFolder, "loopback.json") };
        _server.WriteSettings(Options.SettingsFile);
        // The served document, the settings and the built-in content must all be there before
        // Restart.
        Publish(ServedSpeed);
        AddContent("Configs/Configurations.json", $$"""{"Speed": {{OwnSpeed}}}""");
        AddContent("Initialization/GameInitializer.yaml", $"type: {nameof(EmptyGame)}");
        Restart();
    }

    private static int Speed => ConfigurationManager.Instance.GetIntValue("Speed");

    private static DynamicConfiguration Tuning => ConfigurationManager.Instance.CurrentConfiguration!;

    /// <summary>
    /// Worked out on each use from the current version, so it points elsewhere once App.Version
    /// changes.
    /// </summary>
    private string CacheFile => Path.Combine(
        DataFolder, "DataServerClient", Application.Version, "Configurations", "CA", "Québec Nord", "Configurations.json");

    public override void Dispose()
    {
        base.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void AppliesCachesAndRefreshesTheServedDocument()
    {
        StartApp();
        // StartApp returns before the answer is handled, so the built-in speed holds and
        // compliance is still presumed to be required.
        Assert.Equal((OwnSpeed, true), (Speed, Tuning.IsGdprComplianceRequired));
        WaitForAnswer();
        // One request carried both the configuration and the probe, and the answer for "CA" lifts
        // the compliance requirement.
        Assert.Equal((ServedSpeed, false, 1), (Speed, Tuning.IsGdprComplianceRequired, _server.Requests));
        Assert.Equal("Éclair", ConfigurationManager.Instance.GetStringValue("Name"));
        // The service has no document called "Probe", so the probe ends as Invalid even in a good
        // answer.
        Assert.Equal([DataServerRequestError.Invalid], _outcomes);

        Restart();
        // An old write time would change if the client rewrote the file for an unchanged document;
        // it is compared again below.
        File.SetLastWriteTimeUtc(CacheFile, DateTime.UnixEpoch);
        StartApp();
        // Speed 2 and the country are known before this launch's answer, so they come from the
        // cache.
        Assert.Equal((ServedSpeed, "CA"), (Speed, DataServerClient.ClientCountryCode));
        WaitForAnswer();
        Assert.True(Tuning.DidReceiveDataFromServer);
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(CacheFile));

        Publish(3);
        Restart();
        StartApp();
        WaitForAnswer();
        Assert.Equal(3, Speed);
        Assert.Empty(Problems);
    }

    [Fact]
    public void IgnoresAnEditedCacheFileAndDropsTheCacheOfAnotherVersion()
    {
        StartApp();
        WaitForAnswer();
        Restart();
        // The cached text has no space after the colon, unlike the published one. If the pattern
        // did not match, the file would keep 2 and the next check would fail.
        File.WriteAllText(CacheFile, File.ReadAllText(CacheFile).Replace("\"Speed\":2", "\"Speed\":9"));
        Tolvo.Saving.SaveManager.PrewarmInstance();

        Assert.Equal(OwnSpeed, DataServerClient.CachedJsonFileForKey("Configurations")!.GetIntValue("Speed"));
        // The answer holds ":hash:same" where a document would be, so the callback arrives without
        // data and the built-in speed stays.
        StartApp(Answering("""{"query": {"s": ["Configurations"]}, "Configurations": ":hash:same"}"""));
        WaitFor(() => Tuning.DidReceiveDataServerCallback);
        Assert.Equal((OwnSpeed, false), (Speed, Tuning.DidReceiveDataFromServer));

        Restart();
        // Kept before the version changes, because CacheFile would then name a different folder.
        var oldFile = CacheFile;
        AppSettings.Set("App.Version", "99.0");
        StartApp();
        Assert.False(File.Exists(oldFile));
    }

    [Fact]
    public void RefusesDocumentsSignedWithAnotherKey()
    {
        // Serves the same documents for the same location, so neither content nor place can
        // explain the refusal.
        using var impostor = new ConfigurationService(_documents) { Country = _service.Country, Region = _service.Region };

        StartApp($"{Serve(impostor).Address}{impostor.Name}/");
        WaitForAnswer();

        // The callback flag shows that the answer did arrive and was turned down, not that it was
        // still on its way.
        Assert.Equal((OwnSpeed, true), (Speed, Tuning.DidReceiveDataServerCallback));
        Assert.False(File.Exists(CacheFile));
    }

    [Theory]
    [InlineData("<html>", 200, DataServerRequestError.ServerError)]
    [InlineData("[1]", 200, DataServerRequestError.ServerError)]
    [InlineData("{\"query\": {\"s\": [\"Pro", 200, DataServerRequestError.ServerError)]
    [InlineData("{}", 500, DataServerRequestError.ServerError)]
    [InlineData("""{"query": {"s": [7, "Probe"]}, "Probe": "{}"}""", 200, DataServerRequestError.VerificationError)]
    [InlineData("""{"query": {"s": ["Probe"]}, "Probe": "{}\u0000not Base64"}""", 200, DataServerRequestError.VerificationError)]
    [InlineData("""{"query": {"s": ["Probe"]}, "Probe": "{}\u0000AAAA"}""", 200, DataServerRequestError.VerificationError)]
    public void SurvivesGarbage(string body, int status, DataServerRequestError expected)
    {
        StartApp(Answering(body, status));
        WaitForAnswer();

        Assert.Equal([expected], _outcomes);
        Assert.Equal(OwnSpeed, Speed);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TimesOutAfterTenSecondsAndClosesTheRequest()
    {
        var (arrived, closed) = (new TaskCompletionSource(), new TaskCompletionSource());
        StartApp(Serve(async context =>
        {
            arrived.SetResult();
            // The delay ends only when the client drops the request; ContinueWith runs even though
            // it ends as cancelled, and so records the closing.
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => closed.SetResult(), TaskScheduler.Default);
        }));
        // Spins in real time without stepping frames, so none of the ten game seconds is used up
        // before the request arrives.
        Assert.True(SpinWait.SpinUntil(() => arrived.Task.IsCompleted, TimeSpan.FromSeconds(5)));

        StepSeconds(9.9f);
        Assert.Empty(_outcomes);
        // Brings the total to 10.1 seconds, just past the limit that 9.9 had not reached.
        StepSeconds(0.2f);
        Assert.Equal([DataServerRequestError.Unknown], _outcomes);
        WaitFor(() => closed.Task.IsCompleted);
    }

    [Fact]
    public void StopsReadingAnAnswerPastItsBound()
    {
        // A plain socket counts only what the game's end took, and the little that the sockets between hold.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        long sent = 0;
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            await stream.ReadAsync(new byte[16 * 1024]);
            // States no length, so the body lasts until the connection closes and the client can
            // stop only by counting what it reads.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
            var spaces = Enumerable.Repeat((byte)' ', 64 * 1024).ToArray();
            // Writing fails with an IOException once the client hangs up, which is the expected
            // end; the 1 GiB limit ends the loop if it never does.
            try
            {
                while (Interlocked.Read(ref sent) < 1L << 30)
                {
                    await stream.WriteAsync(spaces);
                    Interlocked.Add(ref sent, spaces.Length);
                }
            }
            catch (IOException)
            {
            }
        });
        StartApp($"http://{IPAddress.Loopback}:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        WaitForAnswer();
        // Gives the sender time to notice the closed connection, so that the count has settled.
        Thread.Sleep(300);

        Assert.Equal([DataServerRequestError.ServerError], _outcomes);
        // The upper bound of 64 MiB leaves room for what socket buffers take beyond the client's
        // own limit.
        Assert.InRange(Interlocked.Read(ref sent), Tolvo.Engine.HttpRequest.DocumentLimit, 64 << 20);
        Assert.Equal(OwnSpeed, Speed);
    }

    [Fact]
    public void AsksAgainWhenTheInternetComesBack()
    {
        var reachability = TolvoInternetReachability.Instance;
        StartApp(beforeEnd: () =>
        {
            // The connection is reported as up and then lost before the query leaves, so the probe
            // ends with NoInternet and the server sees nothing.
            reachability.InternetIsReachableCallback("true");
            reachability.InternetIsReachableCallback("false");
        });
        Assert.Equal([DataServerRequestError.NoInternet], _outcomes);
        Assert.Equal(0, _server.Requests);

        reachability.InternetIsReachableCallback("true");
        // No new request is made here; the report alone has to set off the query.
        WaitFor(() => Speed == ServedSpeed);
    }

    /// <summary>
    /// Country and region become folder names in the cache, so separators and parent steps in them
    /// must turn into "XX" while the document itself is still applied.
    /// </summary>
    [Theory]
    [InlineData("..", "../../../..")]
    [InlineData("/tmp", "a\\b")]
    public void KeepsAHostileLocationOutOfCachePaths(string country, string region)
    {
        (_service.Country, _service.Region) = (country, region);

        StartApp();
        WaitForAnswer();

        Assert.Equal(ServedSpeed, Speed);
        Assert.EndsWith(
            Path.Combine("Configurations", "XX", "XX", "Configurations.json"),
            Assert.Single(DataServerClient.Cache.GetAllFilePaths("Configurations")));
    }

    private void Publish(int speed) =>
        File.WriteAllText(Path.Combine(_documents, "Configurations.json"), $$"""{"Speed": {{speed}}, "Name": "Éclair"}""");

    /// <summary>
    /// Gives every request the same body and status, and returns the address to hand to StartApp.
    /// </summary>
    private string Answering(string body, int status = 200) =>
        Serve(context => Results.Text(body, statusCode: status).ExecuteAsync(context));

    /// <summary>Runs start-up to the frame in which the query leaves, with a request for an unknown key last in it.</summary>
    private void StartApp(string? address = null, Action? beforeEnd = null)
    {
        if (address is not null)
        {
            // Set before start-up is built, so that the client's first query already goes to this
            // address.
            AppSettings.Set(DataServerClientConfiguration.ProductionUrlSetting, address);
        }

        var isOver = BuildStartUp(
            "SavingInitializer", "PermissionsInitializer", "HardwareInitializer", "ConfigurationsInitializer", "ABTestingInitializer");
        StepUntil(() => !DataServerClient.IsInstanceNull);
        // Drops results from an earlier launch, which would otherwise satisfy WaitForAnswer at
        // once.
        _outcomes.Clear();
        DataServerClient.GetJsonFileForKey("Probe", request => _outcomes.Add(request.Error));
        beforeEnd?.Invoke();
        StepUntil(isOver);
    }

    /// <summary>
    /// The probe is last in the query, so its result also marks the point where the configuration
    /// has been dealt with.
    /// </summary>
    private void WaitForAnswer() => WaitFor(() => _outcomes.Count > 0);

    private sealed class EmptyGame : GameInitializer
    {
        protected override void InitializeGame()
        {
        }
    }
}
