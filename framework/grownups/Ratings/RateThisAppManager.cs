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
    /// <summary>The saved key set once the store page was opened to rate.</summary>
    public const string IsAppRatedKey = "IsAppRated";
    /// <summary>The saved key counting the game loops of every run.</summary>
    public const string LoopsCompleteKey = "RateThisAppLoopsComplete";
    /// <summary>The saved key set once the faces popup was shown.</summary>
    public const string AlreadyTriggeredFacesPopupKey = "AlreadyTriggeredFacesPopup";

    private AppDistributionPlatform? _platform;
    private bool _showFacesPopup = true;
    private bool _initialized;

    /// <summary>Can hold the prompt back until the app's own condition is met.</summary>
    public static Func<bool> HasCompletedInitialCondition { get; set; } = () => true;

    /// <summary>Whether the store's rating may still be asked this run; any answer but the happy face ends it.</summary>
    public bool ShowPlatformRatings { get; set; } = true;

    /// <summary>Game loops completed in this run.</summary>
    public int GameLoopsCompletedThisSession { get; private set; }

    /// <summary>How often the store's rating was asked in this run.</summary>
    public int TriggersThisSession { get; private set; }

    /// <summary>The rating rules; null before the manager is made.</summary>
    public RateThisAppConfiguration? Config { get; private set; }

    /// <summary>Whether the store page was opened through the rate-it action.</summary>
    public bool IsAppRated
    {
        get => SaveManager.Instance.Load(IsAppRatedKey, false);
        private set => SaveManager.Instance.Save(IsAppRatedKey, value);
    }

    /// <summary>Game loops completed in every run, saved.</summary>
    public int GameLoopsCompletedLifetime
    {
        get => SaveManager.Instance.Load(LoopsCompleteKey, 0);
        private set => SaveManager.Instance.Save(LoopsCompleteKey, value, allowICloud: true);
    }

    /// <summary>Whether the faces popup was ever shown on this device.</summary>
    public bool AlreadyTriggeredFacesPopup
    {
        get => SaveManager.Instance.Load(AlreadyTriggeredFacesPopupKey, false);
        private set => SaveManager.Instance.Save(AlreadyTriggeredFacesPopupKey, value);
    }

    private static string EntryPoint => FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.Key ?? "";

    /// <summary>Sends "RateThisApp" with the screen it was asked from.</summary>
    public static void SendRateThisAppEvent() => TolvoTelemetry.LogEvent(
        "RateThisApp", new Dictionary<string, string> { ["Location"] = EntryPoint is { Length: > 0 } key ? key : "Unknown" });

    /// <summary>Sends "RequestRatingPrompt" with the screen it was asked from.</summary>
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

    /// <summary>Whether asking is allowed now: online, past the app's condition, enough loops, not too often or rated.</summary>
    public bool ShouldShowRateThisApp() =>
        TolvoInternetReachability.Instance.IsInternetReachable
        && HasCompletedInitialCondition()
        && Config is { } config
        && GameLoopsCompletedLifetime >= config.MinLoopsLifetime
        && GameLoopsCompletedThisSession >= config.MinLoopsSession
        && TriggersThisSession < config.MaxPerSession
        && !IsAppRated
        && ShowPlatformRatings;

    /// <summary>Asks: the faces popup the first time it is due, else the store's rating while still allowed.</summary>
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

    /// <summary>Reports and asks for the store's rating, counting the ask.</summary>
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

    /// <summary>Opens the app's store page; false when nothing opened.</summary>
    public bool OpenRateThisAppUrl() => _platform?.OpenProductPage(Application.Identifier) == true;

    /// <summary>The loop and ask counts, for the log.</summary>
    public override string ToString() =>
        $"[RateThisAppManager:\nGameLoopsCompletedLifetime={GameLoopsCompletedLifetime}\n"
        + $"GameLoopsCompletedThisSession={GameLoopsCompletedThisSession}\nTriggersThisSession={TriggersThisSession}]";

    /// <summary>Stops following the rating rules before the manager goes.</summary>
    public override void Clear()
    {
        if (Config is { } config)
        {
            config.ServerResponseReceived -= InitializeRatings;
            config.Updated -= InitializeRatings;
        }

        base.Clear();
    }

    /// <summary>Loads the rating rules, follows their answers and picks the store.</summary>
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
