/*
 * Runs the game's cloud saving against a loopback AccountsService and compares what the client
 * believes was sent with what the service's data file holds. The constructor writes the settings
 * and content and then restarts the game, StartApp takes it through start-up, and a test then
 * saves values and steps frames until the service has them. For failures, the client's address is
 * pointed at a FaultyFront, which forwards requests to the real service or spoils its answers to
 * changes. Settings that a launch depends on have to be in place before StartApp.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using SundrelQuest.Tools.Serve;
using Tolvo.Cloud;
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.UserData;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>Cloud saving against the loopback accounts service, on one device and then another.</summary>
public sealed class AccountsServiceTests : LoopbackTest
{
    private const string QuestsKey = "QuestManagerCurrentQuests";
    private const string PlayedKey = "Catapult_Played_Count";
    private const string StickerKey = "ACHIEVEMENT_COMPLETED_Thistlemoor_Collection_1";
    private const string NoRewardKey = "NoRewardQuests";
    /// <summary>
    /// Goes into the client's configuration below and also scales the waits, so the tests keep
    /// their proportions if it changes.
    /// </summary>
    private const float BatchSeconds = 2f;

    private readonly string _accounts = Directory.CreateTempSubdirectory("tolvo-accounts-").FullName;
    private readonly AccountsService _service;
    private readonly LoopbackServer _server;

    public AccountsServiceTests()
    {
        _service = new AccountsService(_accounts);
        _server = Serve(_service);
        // Lies beside the data folder, not in it, so the settings stay in force when a test moves
        // to another device's data folder.
        Options = Options with { SettingsFile = Path.Combine(DataFolder, "..", "accounts.json") };
        _server.WriteSettings(Options.SettingsFile);
        AddContent("Configs/CloudSaving.json", $$"""{"DistributeNewIDs": true, "BatchTime": {{BatchSeconds}}, "DebugLogging": true}""");
        AddContent("Initialization/GameInitializer.yaml", $"type: {nameof(GameOfNoScreens)}");
        // Comes last, so that the game begins with the settings file and content written above.
        Restart();
    }

    private static SaveManager Saves => SaveManager.Instance;

    public override void Dispose()
    {
        // The base class tears down first, while the accounts folder still exists.
        base.Dispose();
        Directory.Delete(_accounts, recursive: true);
    }

    [Fact]
    public void ProgressSavedOnOneDeviceIsRestoredOnAnotherOfTheSameUser()
    {
        StartApp();
        Saves.Save(CloudSaving.CloudSavingActiveSaveKey, true);
        Saves.Save(QuestsKey, """{"Quest": "Thistlemoor 1,5"}""", allowICloud: true);
        Saves.Save(PlayedKey, 3, allowICloud: true);
        // Saved without allowICloud, yet expected at the service with the others.
        Saves.Save(StickerKey, true);
        Saves.Save(NoRewardKey, "[0,2,0,0,0,0]", allowICloud: true);
        WaitFor(() => new[] { QuestsKey, PlayedKey, StickerKey, NoRewardKey }.All(key => Stored(key) is not null));
        // The service's file can hold the value before the client has handled the answer, so the
        // client's own sent mark is awaited too.
        WaitFor(() => Saves.Load(QuestsKey + CloudSaving.IsSentKeySuffix, false));
        var (privateId, publicId) = (TolvoUserData.Instance.PrivateId, CloudUserData.Instance.PublicId);
        Assert.Equal(publicId, Assert.Single(Users()).Key);

        // A second device that the platform's backup gave the same identifiers, and nothing else.
        Options = Options with { DataFolder = Path.Combine(DataFolder, "..", "other-device") };
        Restart();
        // The identifiers must be in the new device's saves before StartApp, or start-up would not
        // find them.
        SaveManager.PrewarmInstance();
        UserDataManager.SaveString(TolvoUserData.PrivateSaveKey, privateId);
        UserDataManager.SaveString(CloudUserData.PublicIdKey, publicId);
        StartApp();
        // The default of 0 cannot pass for the restored 3, so this ends only once the value has
        // come back from the service.
        WaitFor(() => CloudSaving.IsReadComplete && Saves.Load(PlayedKey, 0) == 3);

        Assert.Equal("""{"Quest": "Thistlemoor 1,5"}""", Saves.Load(QuestsKey, ""));
        Assert.True(Saves.Load(StickerKey, false));
        Assert.Equal("[0,2,0,0,0,0]", Saves.Load(NoRewardKey, ""));
        // The second device has to join the existing user, not register another.
        Assert.Single(Users());
        // The private identifier may appear neither in the logs nor in the service's file; the log
        // line checked last shows it masked.
        Assert.DoesNotContain(Logs, entry => entry.ToString().Contains(privateId, StringComparison.Ordinal));
        Assert.DoesNotContain(privateId, File.ReadAllText(_service.DataFile), StringComparison.Ordinal);
        Assert.Contains(Logs, entry => entry.Message.Contains("Matching private ID is: ***", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("dropped")]
    public void AFailingServiceLosesNoChangeAndIsNotFlooded(string fault)
    {
        var front = StartBehindAFront();

        // A full batch, which goes at once, meets the fault while a newer value waits: the retried batch must neither
        // overwrite that value nor go straight back.
        var hold = new TaskCompletionSource();
        (front.Fault, front.Hold) = (fault, hold);
        var before = front.Requests;
        // This key and the four in the loop make five changes.
        Saves.Save(PlayedKey, 2, allowICloud: true);
        foreach (var game in new[] { "Animal", "Balloon", "Bubble", "Drum" })
        {
            Saves.Save(game + "_Played_Count", 1, allowICloud: true);
        }

        // The front counts a request before it waits on Hold, so the count can rise while the
        // answer is still held back.
        WaitFor(() => front.Requests > before);
        Saves.Save(PlayedKey, 3, allowICloud: true);
        hold.SetResult();
        // Counting starts afresh after the release: six seconds of game time, three batch times,
        // may bring one to four retries.
        before = front.Requests;
        Play(BatchSeconds * 3);
        Assert.InRange(front.Requests - before, 1, 4);
        // Both faults return before anything is forwarded, so the service still has the value from
        // StartBehindAFront.
        Assert.Equal("1", Stored(PlayedKey));

        front.Fault = null;
        WaitFor(() => Stored(PlayedKey) == "3");
        // Two more batch times give a late retry of the old value 2 the chance to overwrite 3,
        // which must not happen.
        Play(BatchSeconds * 2);
        Assert.Equal(("3", "1"), (Stored(PlayedKey), Stored("Drum_Played_Count")));
        Assert.True(Saves.Load(PlayedKey + CloudSaving.IsSentKeySuffix, false));
    }

    [Fact]
    public void AChangeThatMetAServerErrorGoesAgainOnTheNextLaunch()
    {
        var front = StartBehindAFront();
        front.Fault = "503";
        var before = front.Requests;
        Saves.Save(PlayedKey, 2, allowICloud: true);
        WaitFor(() => front.Requests > before);
        Play(BatchSeconds * 2);
        // The default is true, so this passes only if the mark is stored as false.
        Assert.False(Saves.Load(PlayedKey + CloudSaving.IsSentKeySuffix, true));

        // The change and its unsent mark have to outlive the restart, so the saves are written out
        // first.
        Saves.Save();
        front.Fault = null;
        Restart();
        // The restarted game needs the front's new address before start-up; with the fault
        // cleared, the front now forwards the change.
        AppSettings.Set(CloudConfiguration.UrlSetting, Serve(front.Answer));
        StartApp();
        WaitFor(() => Stored(PlayedKey) == "2");
    }

    [Theory]
    [InlineData("<html><body>Sign in to use this network</body></html>")]
    [InlineData("""{"error": "busy"}""")]
    public void AnAnswerThatIsNoIdentifierLeavesTheUsersOwnAndItsChangesWaiting(string answer)
    {
        const string PublicId = "known-user";
        SaveManager.PrewarmInstance();
        // The user already has an identifier before launch, so a bad answer has something to
        // overwrite.
        UserDataManager.SaveString(CloudUserData.PublicIdKey, PublicId);
        var asked = 0;
        AppSettings.Set(CloudConfiguration.UrlSetting, Serve(async context =>
        {
            Interlocked.Increment(ref asked);
            await context.Response.WriteAsync(answer);
        }));
        StartApp();
        Saves.Save(PlayedKey, 2, allowICloud: true);
        Play(BatchSeconds * 3);

        // At least one request shows that the client did ask, and at most three in three batch
        // times that it does not hammer the service.
        Assert.InRange(asked, 1, 3);
        Assert.Equal(PublicId, CloudUserData.Instance.PublicId);
        Assert.Equal(PublicId, UserDataManager.LoadString(CloudUserData.PublicIdKey));
        // The pattern is also false for null or another implementation; StartApp has already ruled
        // out null.
        Assert.False(CoreServices.Get<ICloudSaving>() is CloudSaving { IsUserValidated: true });
        Assert.False(Saves.Load(PlayedKey + CloudSaving.IsSentKeySuffix, true));
    }

    [Fact]
    public void StaysQuietWithoutAnAddress()
    {
        // Without a settings file the client gets no service address, though the server is still
        // running and would count a request.
        Options = Options with { SettingsFile = null };
        Restart();
        StartApp();
        Saves.Save(CloudSaving.CloudSavingActiveSaveKey, true);
        Saves.Save(PlayedKey, 1, allowICloud: true);
        Play(BatchSeconds * 3);

        Assert.Equal(0, _server.Requests);
        Assert.False(CoreServices.Get<ICloudSaving>() is CloudSaving { IsUserValidated: true });
    }

    /// <summary>Starts with the service behind a front that can fail, once a first value has gone through it.</summary>
    private FaultyFront StartBehindAFront()
    {
        // The front appends the service's path and the query itself, so it is given the address
        // only up to the service's name.
        var front = new FaultyFront($"{_server.Address}{_service.Name}/");
        AppSettings.Set(CloudConfiguration.UrlSetting, Serve(front.Answer));
        StartApp();
        Saves.Save(CloudSaving.CloudSavingActiveSaveKey, true);
        Saves.Save(PlayedKey, 1, allowICloud: true);
        // Waiting for the first value proves that the route works before a test breaks it, and
        // leaves "1" as the known old value.
        WaitFor(() => Stored(PlayedKey) == "1");
        return front;
    }

    /// <summary>The value that the service holds for the key, as text; Base64 of strings is decoded.</summary>
    private string? Stored(string key)
    {
        // No file means that nothing has been stored yet; null lets WaitFor keep polling instead
        // of failing on the read.
        if (!File.Exists(_service.DataFile))
        {
            return null;
        }

        // Takes the first user that has the key; a missing user value, table or key becomes null
        // along the chain and is skipped.
        var entry = Users().Select(user => user.Value?["tables"]?["Progress"]?[key]).FirstOrDefault(value => value is not null);
        var value = entry?["Value"]?.GetValue<string>();
        return entry?["Type"]?.GetValue<string>() == KeyValue.StringType && value is not null
            ? System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(value))
            : value;
    }

    /// <summary>Steps the game's seconds with a little real time in each frame, for answers to arrive in.</summary>
    private void Play(float seconds)
    {
        // Counts 60 frames to a second, so Play(6) makes 360 steps and sleeps at least 720 ms of
        // real time in all.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Parses the file afresh on every call, so polling sees new writes; it throws if the file does
    /// not exist.
    /// </summary>
    private JsonObject Users() => (JsonObject)JsonNode.Parse(File.ReadAllText(_service.DataFile))!;

    private void StartApp()
    {
        var isOver = BuildStartUp("SavingInitializer", "PermissionsInitializer", "HardwareInitializer", "PlatformsInitializer",
            "ConfigurationsInitializer", "CloudInitializer");
        // Reachability can be reported only once its instance exists, which happens during
        // start-up, so the frames run in two stretches around the report.
        StepUntil(() => !TolvoInternetReachability.IsInstanceNull);
        TolvoInternetReachability.Instance.InternetIsReachableCallback("true");
        StepUntil(isOver);
        Assert.NotNull(CoreServices.Get<ICloudSaving>());
    }

    /// <summary>Stands before the service and, while a fault is set, answers in its place; it can hold one answer back.</summary>
    private sealed class FaultyFront(string service)
    {
        private readonly HttpClient _client = new();
        /// <summary>
        /// Raised with Interlocked because requests are answered on server threads while the test
        /// thread reads the count.
        /// </summary>
        private int _requests;

        public string? Fault { get; set; }

        public TaskCompletionSource? Hold { get; set; }

        public int Requests => _requests;

        public async Task Answer(HttpContext context)
        {
            Interlocked.Increment(ref _requests);
            var isChange = context.Request.Method == "PUT";
            // Hold and Fault touch changes only, which arrive as PUT; other requests go straight
            // through to the service.
            if (isChange && Hold is { } hold)
            {
                // Cleared before the wait, so that one change is held and later ones pass.
                Hold = null;
                await hold.Task;
            }

            // Read after the hold, so the fault that counts is the one set when the answer is
            // released.
            switch (isChange ? Fault : null)
            {
                case "503":
                    context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                    return;
                case "garbled":
                    // A success status with JSON that breaks off inside a property name.
                    await context.Response.WriteAsync("""{"TableName": "Progress", "SaveKeys": [{"Ke""");
                    return;
                case "dropped":
                    context.Abort();
                    return;
            }

            // Carries over the method, query and body but not the request's headers, and brings
            // back the status and text alone.
            using var forwarded = new HttpRequestMessage(new HttpMethod(context.Request.Method),
                service + AccountsService.LivePath + context.Request.QueryString)
            {
                Content = new StreamContent(context.Request.Body),
            };
            using var answer = await _client.SendAsync(forwarded);
            context.Response.StatusCode = (int)answer.StatusCode;
            await context.Response.WriteAsync(await answer.Content.ReadAsStringAsync());
        }
    }

    /// <summary>
    /// Named in GameInitializer.yaml by the constructor; its empty InitializeGame lets start-up
    /// finish without any game content.
    /// </summary>
    private sealed class GameOfNoScreens : GameInitializer
    {
        protected override void InitializeGame()
        {
        }
    }
}
