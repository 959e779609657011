using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Ratings.Configurations;
using Tolvo.Ratings.Distribution;
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.Ratings;

/// <summary>Counts the completed game loops and asks grown-ups for a rating at a calm moment, when its rules allow.</summary>
public sealed class RateThisAppManager : SingletonComponent<RateThisAppManager>
{
    public const string IsAppRatedKey = "IsAppRated";
    public const string LoopsCompleteKey = "RateThisAppLoopsComplete";
    public const string AlreadyTriggeredFacesPopupKey = "AlreadyTriggeredFacesPopup";

    private AppDistributionPlatform? _platform;
    private bool _showFacesPopup = true;
    private bool _initialized;

    /// <summary>Can hold the prompt back until the app's own condition is met.</summary>
    public static Func<bool> HasCompletedInitialCondition { get; set; } = () => true;

    public bool ShowPlatformRatings { get; set; } = true;

    public int GameLoopsCompletedThisSession { get; private set; }

    public int TriggersThisSession { get; private set; }

    public RateThisAppConfiguration? Config { get; private set; }

    /// <summary>Whether the store page was opened through the rate-it action.</summary>
    public bool IsAppRated
    {
        get => SaveManager.Instance.Load(IsAppRatedKey, false);
        private set => SaveManager.Instance.Save(IsAppRatedKey, value);
    }

    public int GameLoopsCompletedLifetime
    {
        get => SaveManager.Instance.Load(LoopsCompleteKey, 0);
        private set => SaveManager.Instance.Save(LoopsCompleteKey, value, allowICloud: true);
    }

    public bool AlreadyTriggeredFacesPopup
    {
        get => SaveManager.Instance.Load(AlreadyTriggeredFacesPopupKey, false);
        private set => SaveManager.Instance.Save(AlreadyTriggeredFacesPopupKey, value);
    }

    private static string EntryPoint => FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.Key ?? "";

    public static void SendRateThisAppEvent() => TolvoTelemetry.LogEvent(
        "RateThisApp", new Dictionary<string, string> { ["Location"] = EntryPoint is { Length: > 0 } key ? key : "Unknown" });

    public static void ShowRequestRatingPrompt() => TolvoTelemetry.LogEvent(
        "RequestRatingPrompt", new Dictionary<string, string> { ["entry_point"] = EntryPoint is { Length: > 0 } key ? key : "unkownLocation" });

    /// <summary>Counts a completed game loop and asks for a rating when the rules allow; true when it asked.</summary>
    public bool TriggerPopup()
    {
        GameLoopsCompletedThisSession++;
        GameLoopsCompletedLifetime++;
        var shown = ShouldShowRateThisApp();
        if (shown)
        {
            TriggerRateThisApp();
        }

        return shown;
    }

    public bool ShouldShowRateThisApp() =>
        TolvoInternetReachability.Instance.IsInternetReachable
        && HasCompletedInitialCondition()
        && Config is { } config
        && GameLoopsCompletedLifetime >= config.MinLoopsLifetime
        && GameLoopsCompletedThisSession >= config.MinLoopsSession
        && TriggersThisSession < config.MaxPerSession
        && !IsAppRated
        && ShowPlatformRatings;

    public void TriggerRateThisApp()
    {
        if (_platform is null)
        {
            return;
        }

        if (_showFacesPopup)
        {
            _showFacesPopup = false;
            AlreadyTriggeredFacesPopup = true;
            new RateThisAppFacesPopup { TriggerRatings = TriggerPlatformRatings }.Show();
        }
        else if (ShowPlatformRatings)
        {
            TriggerPlatformRatings();
        }
    }

    public void TriggerPlatformRatings()
    {
        ShowRequestRatingPrompt();
        _platform?.TriggerRating();
        TriggersThisSession++;
    }

    /// <summary>The rate-it action: the store page, and no more asking once it has opened.</summary>
    public void HandleRateItPressed()
    {
        ShowRequestRatingPrompt();
        SendRateThisAppEvent();

        // Only an opened page counts: with no store, or no address for it, the grown-up may be asked again.
        if (OpenRateThisAppUrl())
        {
            IsAppRated = true;
        }
    }

    /// <summary>Whether this build knows the store page that rating would open.</summary>
    public bool CanOpenStorePage => _platform is { BaseProductPageUri.Length: > 0 };

    public bool OpenRateThisAppUrl() => _platform?.OpenProductPage(Application.Identifier) == true;

    public override string ToString() =>
        $"[RateThisAppManager:\nGameLoopsCompletedLifetime={GameLoopsCompletedLifetime}\n"
        + $"GameLoopsCompletedThisSession={GameLoopsCompletedThisSession}\nTriggersThisSession={TriggersThisSession}]";

    public override void Clear()
    {
        if (Config is { } config)
        {
            config.ServerResponseReceived -= InitializeRatings;
            config.Updated -= InitializeRatings;
        }

        base.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Config = DataAsset.Create<RateThisAppConfiguration>();
        Config.ServerResponseReceived += InitializeRatings;
        Config.Updated += InitializeRatings;
        Config.Load();
        _platform = AppDistributionPlatform.Create(Config);
    }

    // Only the first answer decides the faces popup for the run.
    private void InitializeRatings(DynamicConfiguration configuration)
    {
        if (_initialized || Config is not { } config)
        {
            return;
        }

        _initialized = true;
        _showFacesPopup = config.ShowRatingsPopup
            && !(config.ShowRatingsPopupOnceLifetime && AlreadyTriggeredFacesPopup)
            && RateThisAppAnalytics.RatingsTracking.HappyFacePopupCount <= 0;
    }
}
