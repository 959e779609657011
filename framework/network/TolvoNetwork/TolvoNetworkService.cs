using Tolvo.AgeGates;
using Tolvo.Configurations;
using Tolvo.Projects;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>Owns the user's network profile, our apps found on the device and the store that every page opens in.</summary>
public sealed class TolvoNetworkService : ITolvoNetworkService
{
    /// <summary>The host of creatives and hub assets, such as "https://cdn.example"; none as shipped.</summary>
    public const string CdnSetting = "Network.CdnUrl";

    /// <summary>The network's API, which hears attribution tokens; none as shipped.</summary>
    public const string ApiSetting = "Network.ApiUrl";

    /// <summary>The app setting that holds the App Store's provider token.</summary>
    public const string ProviderTokenSetting = "Network.ProviderToken";

    private const string DefaultProviderToken = "000000";

    private static bool s_initialized;

    private AppsQueryService? _queryService;

    /// <summary>The user's network profile, or null before <see cref="LoadProfile"/>.</summary>
    public static TolvoNetworkUser? User { get; set; }

    /// <summary>The store that pages open in, or null before the service starts.</summary>
    public static IAppDistributor? Distributor { get; set; }

    /// <summary>Whether the service has started and has a profile.</summary>
    public static bool IsReady => s_initialized && User is not null;

    /// <summary>The profile's telemetry record, or null without a profile.</summary>
    public static TolvoNetworkTracking? UserTelemetry => User?.UserTelemetry;

    /// <summary>What every store link's campaign token starts with: TN_ and the project's code.</summary>
    public static string CampaignTokenPrefix => "TN_" + TolvoProjectSettings.ProjectShortCode;

    /// <summary>The App Store's provider token, six digits.</summary>
    public static string ProviderToken => AppSettings.GetString(ProviderTokenSetting, DefaultProviderToken);

    /// <summary>The host of creatives and hub assets, without a trailing "/"; empty as shipped.</summary>
    public static string CdnEndpoint => AppSettings.GetString(CdnSetting).TrimEnd('/');

    /// <summary>The network's API address, without a trailing "/"; empty as shipped.</summary>
    public static string ApiEndpoint => AppSettings.GetString(ApiSetting).TrimEnd('/');

    /// <summary>The address pattern of an asset on the network's host, {0} being its file name; empty while no host is set.</summary>
    public static string Uri => CdnEndpoint is { Length: > 0 } cdn ? cdn + "/prod/{0}" : "";

    /// <summary>Makes the Android store the one that pages open in.</summary>
    public static void CreateAppDistributor() => Distributor = new GooglePlay();

    /// <summary>Starts a new profile, loads the private ids, and finds which of our apps the device has.</summary>
    public void LoadProfile()
    {
        User = new TolvoNetworkUser();
        var privateIds = TolvoUserData.Instance;
        privateIds.Load();
        User.UserTelemetry.TolvoIDCreated = privateIds.NewPrivateId;
        _queryService = new AppsQueryService();
        User.UserTelemetry.ListOfInstalledApps = _queryService.GetListOfInstalledApps();
        AgeGateTelemetry.SetListOfInstalledApps(User.UserTelemetry.ListOfInstalledApps);
    }

    /// <summary>Saves the profile's telemetry record.</summary>
    public void SaveUserData() => User?.SaveTelemetry();

    /// <summary>Only the first call acts.</summary>
    public void Initialize()
    {
        if (s_initialized || User is not { } user)
        {
            return;
        }

        s_initialized = true;
        user.InitializeUserTelemetry(TolvoProjectSettings.ProjectShortCode ?? "");
        if (!DataServerClient.IsInstanceNull)
        {
            DataServerClient.Instance.Add(new TolvoNetworkParameterProvider());
        }

        CreateAppDistributor();
        AppPauseNotifier.Init();
        if (IsReady)
        {
            user.BuildUserProperties();
            user.LogInitEvents();
        }
    }
}
