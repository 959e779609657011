using System.Security.Cryptography;
using Tolvo.Authentication;
using Tolvo.Configurations;
using Tolvo.Configurations.Filtering;
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Saving;

namespace Tolvo.Tests.Configurations;

public sealed class ConfigurationTests : EngineTest
{
    private readonly Sample _sample;

    public ConfigurationTests() => _sample = DataAsset.Create<Sample>();

    [Fact]
    public void AsShippedTheAppsCopiesApplyAndNothingIsSent()
    {
        AddContent("Configs/Configurations.json", """{"Speed": 2.5, "Count": "many", "Flags": [1]}""");
        var network = FakeHttp.Install();
        var tuning = ConfigurationManager.Instance;
        Assert.Equal(1f, tuning.GetFloatValue("Speed", 1f));

        // It has no copy in the app and loads ahead of the module, so it queues a request.
        _sample.Load();
        StartModule();

        Assert.Equal((2.5f, 4), (tuning.GetFloatValue("Speed", 1f), tuning.GetIntValue("Count", 4)));
        Assert.True(tuning.GetBoolValue("Absent", true));
        Assert.Single(tuning.GetValue<System.Collections.ArrayList>("Flags")!);
        Assert.True(tuning.CurrentConfiguration!.DidReceiveDataFromServer);
        Assert.Empty(network.Sent);
        Assert.Empty(Problems);

        tuning.UseCustomConfigFile(true);
        Assert.Equal(1f, tuning.GetFloatValue("Speed", 1f));
    }

    [Fact]
    public void QueriesCarryTheAppsIdentityAndAtMost200Keys()
    {
        AppSettings.Set(ConfigurationsSettings.OnlineSetting, true);
        AppSettings.Set(DataServerClientConfiguration.ProductionUrlSetting, "https://configs.example/");
        AppSettings.Set("App.Version", "1.2 b");
        var network = FakeHttp.Install();
        var errors = new List<DataServerRequestError>();

        // Loaded before the client exists, it asks once the client announces itself, and only then.
        _sample.ErrorReceived += _ => errors.Add(DataServerRequestError.Unknown);
        _sample.Load();
        for (var i = 0; i <= 250; i++)
        {
            DataServerClient.GetJsonFileForKey($"K{i % 250}", request => errors.Add(request.Error));
        }

        DataServerClient.Instance.Add(new Parameter("extra", "%7B"));
        DataServerClient.Instance.Add(new Parameter("skipped", null));
        StartModule();

        var url = Assert.Single(network.Sent).Request.Url;
        Assert.StartsWith(
            "https://configs.example/query?v=1.2%20b&b=Tolvo&a=SundrelQuest&p=GooglePlay&s=%5B%22K0%22%2C%22K1%22", url);
        Assert.Contains("%22K199%22%5D&extra=%7B&ab=%7B%22StoreLocation%22%3A%22XX%22", url, StringComparison.Ordinal);
        Assert.Equal([DataServerRequestError.Duplicate], errors);
    }

    [Fact]
    public void AServedAnswerIsReportedAndTellsTheCountry()
    {
        using var key = RSA.Create(2048);
        AppSettings.Set(DataServerVerifier.PublicKeySetting, key.ToXmlString(includePrivateParameters: false));
        AppSettings.Set(ConfigurationsSettings.OnlineSetting, true);
        AppSettings.Set(DataServerClientConfiguration.ProductionUrlSetting, "https://configs.example/");
        AddContent("Configs/Sample.json", """{"Value": 1}""");
        var properties = new List<string>();
        DynamicConfiguration.UserProperties = new Properties((name, value) => properties.Add($"{name}={value}"));
        var uncached = DataAsset.Create<Uncached>();
        var stale = DataServerClient.Cache.GetFilePath(uncached.Key)!;
        AtomicFile.WriteAllText(stale, Sign(key, """{"Value": 9}"""));
        FakeHttp.Install(exchange => exchange.Answer($$"""
            {"ClientCountryCode": "DE", "query": {"s": ["Sample", "Uncached"]},
             "Sample": {{Quote(Sign(key, """{"Value": 2}"""))}}, "Uncached": {{Quote(Sign(key, """{"Value": 3}"""))}}}
            """));

        _sample.Load();
        uncached.Load();
        Assert.Equal((1, 0, false), (_sample.Value, uncached.Value, File.Exists(stale)));
        StartModule();
        StepUntil(() => _sample.DidReceiveDataFromServer);

        Assert.Equal((2, 3), (_sample.Value, uncached.Value));
        Assert.Equal(["CONFIG_SAMPLE=local", "CONFIG_SAMPLE=dataServer"], properties.Where(p => p.Contains("SAMPLE")));
        Assert.Equal(
            ("DE", "XX", true),
            (DataServerClient.ClientCountryCode, DataServerClient.ClientRegionCode, _sample.IsGdprComplianceRequired));

        static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);
    }

    [Fact]
    public void TheSignatureCoversEveryCharacterOfTheDocument()
    {
        using var key = RSA.Create(2048);
        AppSettings.Set(DataServerVerifier.PublicKeySetting, key.ToXmlString(includePrivateParameters: false));
        using var verifier = new DataServerVerifier();
        var signed = Sign(key, """{"Name": "Crème"}""");

        Assert.True(verifier.Verify(signed));
        Assert.False(verifier.Verify(signed.Replace('è', '\u202E')));
        Assert.False(verifier.Verify(Sign(key, "{\"Name\": \"\uD800\"}")));
    }

    [Fact]
    public void OnlyAChangeOfValuesCountsAsAnUpdate()
    {
        var updates = 0;
        var versions = new List<string>();
        _sample.Updated += _ => updates++;
        _sample.Metadata.VersionChanged += (previous, current) => versions.Add($"{previous}>{current}");

        _sample.LoadFromJsonString("""{"Metadata": {"Version": "1.2"}, "List": [{"A": 1}], ":hash": "x"}""");
        _sample.LoadFromJsonString("""{"Metadata": {"Version": "1.2"}, "List": [{"A": 1}]}""");
        _sample.LoadFromJsonString("{}");
        Assert.Equal(1, updates);

        _sample.LoadFromJsonString("""{"Metadata": {"Version": "1.2"}, "List": [{"A": 2}]}""");
        _sample.LoadFromJsonString("""{"Metadata": {"Version": "1.3"}, "List": [{"A": 2}]}""");
        Assert.Equal(3, updates);
        Assert.Equal(["1.2>1.3"], versions);
    }

    [Theory]
    [InlineData("Region", "'Countries': ['CA']", true)]
    [InlineData("Region", "'Countries': ['CA'], 'Regions': ['Yukon']", true)]
    [InlineData("Region", "'Countries': ['CA'], 'Regions': ['Ontario']", false)]
    [InlineData("Region", "'Countries': ['*'], 'Regions': ['Ontario']", true)]
    [InlineData("Region", "'Regions': ['Yukon']", false)]
    [InlineData("DateTime", "'StartTime': '01/15/2026 11:59:00', 'EndTime': '01/15/2026 12:01:00'", true)]
    [InlineData("DateTime", "'StartTime': '01/15/2026 12:01:00'", false)]
    [InlineData("DateTime", "'EndTime': '01/15/2026 11:59:00'", false)]
    [InlineData("DateTime", "'StartTime': '2030-01-01'", true)]
    [InlineData("OSVersion", "'GreaterThanOrEqual': '13', 'LessThan': '13.1'", true)]
    [InlineData("OSVersion", "'GreaterThan': '13'", false)]
    [InlineData("OSVersion", "'AnyOSVersion': ['13']", true)]
    [InlineData("OSVersion", "'AnyOSVersion': ['13.0']", false)]
    [InlineData("OSVersion", "'LessThan': 'soon'", false)]
    [InlineData("SaveManager", "'AnyKeyValuePairs': [{'Key': 'Absent'}, {'Key': 'Level', 'ExpectedValue': 3}]", true)]
    [InlineData("SaveManager", "'AllKeyValuePairs': [{'Key': 'Absent'}, {'Key': 'Level', 'ExpectedValue': 3}]", false)]
    [InlineData("SaveManager", "'AllKeyValuePairs': [{'Key': 'Level', 'ValueType': 'Bool', 'ExpectedValue': true}]", true)]
    [InlineData("SaveManager", "'AllKeyValuePairs': []", false)]
    [InlineData("Misspelt", "'Countries': ['*']", false)]
    public void AnEntryAppliesWhenItsRequirementsAreMet(string filter, string requirements, bool isMet)
    {
        SaveManager.Instance.Save("Level", 3);
        (DataServerClient.Locale.CountryCode, DataServerClient.Locale.RegionCode) = ("CA", "Yukon");

        _sample.LoadFromJsonString(Document(Filter(filter, 0, requirements, 2)));

        Assert.Equal(isMet ? 2 : 1, _sample.Value);
    }

    [Theory]
    [InlineData(1, 5, 3)]
    [InlineData(5, 1, 2)]
    [InlineData(5, 5, 2)]
    public void TheHighestPriorityWinsAndThenTheFirstName(int dateTime, int region, int expected)
    {
        _sample.LoadFromJsonString(
            Document(Filter("DateTime", dateTime, "", 2), Filter("Region", region, "'Countries': ['*']", 3)));

        Assert.Equal(expected, _sample.Value);
    }

    [Fact]
    public void FiltersRunAgainWhenTheirInputsChange()
    {
        var staff = new Staff();
        CoreServices.Set<IAuthenticationService>(staff);
        AddContent(
            "Configs/Sample.json", Document(Filter("Region", 0, "'Countries': ['FR']", 2), Filter("InternalDevice", 1, "", 3)));
        _sample.Load();
        Assert.Equal(1, _sample.Value);

        DataServerClient.Locale.CountryCode = "FR";
        FilterStatusHandler.UpdateFilterStatuses();
        Assert.Equal(2, _sample.Value);

        staff.Refresh();
        Assert.Equal(3, _sample.Value);
    }

    [Fact]
    public void ConfiguredSaveOverridesReachTheStore()
    {
        AddContent("Configs/SaveManager.json", """{"SaveManagerOverrides": {"Level": 9}}""");

        new SaveDataOverrides(SaveManager.Instance).Apply();

        Assert.Equal(9, SaveManager.Instance.Load("Level", 0));
    }

    [Theory]
    [InlineData("""{"DEFAULT": "a", "GOOGLEPLAY": "b"}""", "b")]
    [InlineData("""{"DEFAULT": "a", "GOOGLEPLAY": ""}""", "a")]
    [InlineData("{}", "")]
    public void ALinkFallsBackToTheDefault(string json, string expected) =>
        Assert.Equal(expected, new PlatformSpecificUrl(json.HashtableFromJson()).Url);

    private static string Filter(string name, int priority, string requirements, int value) =>
        $"'{name}Filter': {{'Priority': {priority}, 'Content': [{{'Overrides': {{'Value': {value}}}, {requirements}}}]}}";

    private static string Document(params string[] filters) =>
        $"{{'Value': 1, 'Filters': {{{string.Join(", ", filters)}}}}}".Replace('\'', '"');

    private static string Sign(RSA key, string json) =>
        json + "\0" + Convert.ToBase64String(
            key.SignData(System.Text.Encoding.UTF8.GetBytes(json), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    private void StartModule()
    {
        AddContent("Initialization/GameInitializer.yaml", $"type: {nameof(EmptyGame)}");
        Build("AppInitializer: {moduleInitializers: [{type: ConfigurationsInitializer}, {type: ABTestingInitializer}]}");
        Step(5);
    }

    private sealed class Sample : FilterableConfiguration
    {
        public override string Key => nameof(Sample);

        public int Value { get; private set; }

        protected override void LoadFromJsonFile(JsonFile json) => Value = json.GetIntValue(nameof(Value));
    }

    private sealed class Uncached : FilterableConfiguration
    {
        public override string Key => nameof(Uncached);

        public override bool IsCacheEnabled => false;

        public int Value { get; private set; }

        protected override void LoadFromJsonFile(JsonFile json) => Value = json.GetIntValue(nameof(Value));
    }

    private sealed class Properties(Action<string, string> set) : IUserProperties
    {
        public void SetUserProperty(string name, string value) => set(name, value);
    }

    private sealed record Parameter(string? Key, string? Value) : IParameterProvider;

    private sealed class Staff : IAuthenticationService
    {
        public event Action<IAuthenticationService>? Updated;

        public bool IsAuthenticated { get; private set; }

        public void Refresh()
        {
            IsAuthenticated = true;
            Updated?.Invoke(this);
        }
    }

    private sealed class EmptyGame : GameInitializer
    {
        protected override void InitializeGame()
        {
        }
    }
}
