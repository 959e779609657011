using System.Globalization;
using System.Text;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UserData;

namespace Tolvo.Cloud;

/// <summary>
/// Keeps chosen values of the save store in step with the user's record at the accounts service: uploads changes in
/// batches, reads the record back once per device, and retries failed requests with a growing delay.
/// </summary>
/// <remarks>
/// A value counts as uploaded only once the service has answered for it, so an outage, a server error or a quit loses
/// nothing: what is still marked unsent goes again, at the latest on the next launch.
/// </remarks>
public sealed partial class CloudSaving : ICloudSaving
{
    /// <summary>The saved flag that lets a device without a public identifier ask the service for one.</summary>
    public const string CloudSavingActiveSaveKey = "com.tolvo.saving.cloud.CloudSavingActive";
    /// <summary>The key of the developer dashboard's switch, which the cloud may turn on for a device.</summary>
    public const string ActivateDebuggingDashboardSaveKey = "tolvo.debugging.dashboard.cloudActivation";
    /// <summary>The saved key of the names that patterns matched, so that later launches keep sending them.</summary>
    public const string WildcardKeysSaveKey = "com.tolvo.saving.cloud.WildcardKeys";
    /// <summary>The resource path of the list of keys.</summary>
    public const string SaveKeysPath = CloudKeys.ResourcePath;
    /// <summary>The saved flag that makes the next launch keep local values over the record's, after a read failed.</summary>
    public const string SendLocalDataOnLaunchKey = "SendLocalCloudDataOnLaunch";
    /// <summary>The saved flag that the one read of the user's record has happened or was given up.</summary>
    public const string ReadHasOccurredSaveKey = "CloudSaveReadHasOccurred";
    /// <summary>The saved flag that a local change came before the read, so the data must be synced once the user is known.</summary>
    public const string ForceSyncRequestedSaveKey = "CloudSavingForceSyncRequested";
    /// <summary>What a key's name is followed by to make the saved key of its "uploaded" mark.</summary>
    public const string IsSentKeySuffix = "IsSent";
    /// <summary>The event logged with the status and place of a server error.</summary>
    public const string TelemetryHttpError = "CloudSavingHttpError";
    /// <summary>The event logged when a read was given up for local changes.</summary>
    public const string TelemetryReadCancelled = "CloudSavingReadCancelled";
    /// <summary>The tag of cloud saving's developer log lines.</summary>
    public const string DetolvoTag = "CloudSaving";
    /// <summary>How many seconds each failed attempt adds to the delay before the next.</summary>
    public const float TimeBetweenRequestAttempts = 5f;
    /// <summary>The longest delay between attempts, in seconds; reaching it ends the attempts for the run.</summary>
    public const float MaxRequestAttemptTime = 60f;

    private const string UnreachableInternet = "Unreachable Internet";

    private readonly List<TableKey> _keysToSend = [];
    private readonly List<TableKey> _sentKeys = [];
    private readonly RetryTimer _validationAttempt = new();
    private readonly RetryTimer _readAttempt = new();
    private readonly CloudSavingLogger _logger = new();

    private bool _initialized;
    private bool _configurationFileReceived;
    private CloudConfiguration? _configuration;
    private List<TableKey> _cloudKeys = [];
    private AutoTimer? _batchTimer;
    private int _currentBatchCount;
    private bool _isInternetReachable;
    private bool _sendLocalDataOnLaunch;
    private bool _validateUserOnInternetReturn;
    private bool _readUserDataOnInternetReturn;
    private bool _validationInProgress;
    private bool _validationGaveNoId;
    private bool _isUserValidated;
    private bool _readingData;
    private Action? _readComplete;
    private Action? _onValidateSuccess;
    private Action? _onValidateFailure;

    /// <summary>Called once, when the user's stored values have been read back; at once if they already were.</summary>
    public event Action? ReadComplete
    {
        add
        {
            if (!Application.IsPlaying)
            {
                return;
            }

            if (IsReadComplete)
            {
                value?.Invoke();
            }
            else
            {
                _readComplete += value;
            }
        }
        remove => _readComplete -= value;
    }

    /// <summary>Whether the one read of the user's record happened, or was given up for local data.</summary>
    public static bool IsReadComplete => Saves.Load(ReadHasOccurredSaveKey, false);

    /// <summary>Whether the user's record is being read now.</summary>
    public bool IsReading => _readingData;

    /// <summary>Whether the service has confirmed the user's public identifier in this run.</summary>
    public bool IsUserValidated => _isUserValidated;

    /// <summary>The number of pending changes; reaching the batch limit sends them.</summary>
    public int CurrentBatchCount
    {
        get => _currentBatchCount;
        set
        {
            _currentBatchCount = value;
            if (_currentBatchCount >= (_configuration?.BatchLimit ?? int.MaxValue))
            {
                SendChangedValues();
            }
        }
    }

    /// <summary>The tables as this device knows them.</summary>
    public IReadOnlyList<TableKey> LocalTables => _cloudKeys;

    /// <summary>The changes that wait for the next batch.</summary>
    public IReadOnlyList<TableKey> PendingTables => _keysToSend;

    private static SaveManager Saves => SaveManager.Instance;

    private string TargetUrl => _configuration?.TargetUrl ?? "";

    private static string PublicId => CloudUserData.Instance.PublicId;

    private static string PrivateId => TolvoUserData.Instance.PrivateId;

    /// <summary>Loads the key list, the configuration and the user's identifiers, sends what the last run left, and starts batching; runs once.</summary>
    public void Initialize(Action onInitialized, Action initializationFailed)
    {
        if (_initialized)
        {
            onInitialized();
            return;
        }

        if (Resources.Load<CloudKeys>(SaveKeysPath) is not { } keys)
        {
            Detolvo.LogError(DetolvoTag, "Unable to locate the CloudKeys which should be in the resources folder: " + SaveKeysPath);
            initializationFailed();
            return;
        }

        var reachability = TolvoInternetReachability.Instance;
        _isInternetReachable = reachability.IsInternetReachable;
        reachability.ReachabilityChanged += OnReachabilityChanged;
        _sendLocalDataOnLaunch = Saves.Load(SendLocalDataOnLaunchKey, false);

        _configuration = DataAsset.Create<CloudConfiguration>();
        _configuration.ServerResponseReceived += OnConfigurationReceived;
        _configuration.Load();

        TolvoUserData.PrewarmInstance();
        CloudUserData.PrewarmInstance();
        ValidateUser(null, null);

        _cloudKeys = keys.CopyTables();
        foreach (var key in keys.ICloudKeys)
        {
            Saves.AddCloudKey(key.KeyName, key.IsEncrypted);
        }

        LoadWildcardKeys();
        UpdateLocalTable();
        SendLastSessionChangedValues();

        _batchTimer = new AutoTimer(_configuration.BatchTime, useUnscaledTime: true);
        _batchTimer.Completed += OnBatchTimerDone;
        _batchTimer.Start();
        _initialized = true;
        onInitialized();
    }

    /// <summary>Stops the timers and stops listening, for a service that is replaced.</summary>
    public void Shutdown()
    {
        _batchTimer?.Dispose();
        _validationAttempt.Drop();
        _readAttempt.Drop();
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }
    }

    /// <summary>Queues the value if it changed from what the service holds; the service stores it as invariant text.</summary>
    public void Save(string key, int value, bool isEncrypted) => DetectChange(key, Text(value));

    /// <summary>Queues the value if it changed from what the service holds; the service stores it as invariant text.</summary>
    public void Save(string key, float value, bool isEncrypted) => DetectChange(key, Text(value));

    /// <summary>Queues the value if it changed from what the service holds.</summary>
    public void Save(string key, string value, bool isEncrypted) => DetectChange(key, value);

    /// <summary>Confirms the user with the service, or at once when already confirmed, and calls back with whether it worked.</summary>
    public void ValidateUser(Action<bool>? onComplete)
    {
        if (_isUserValidated)
        {
            onComplete?.Invoke(true);
            return;
        }

        ValidateUser(() => onComplete?.Invoke(true), () => onComplete?.Invoke(false));
    }

    /// <summary>Numbers travel and compare as invariant text, so that no device reads "1,5" as something else.</summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void LogHttpError(long status, string location) => TolvoTelemetry.LogEvent(TelemetryHttpError, new()
    {
        ["http_error_code"] = status.ToString(CultureInfo.InvariantCulture),
        ["location"] = location,
    });

    private static bool IsTooLarge(long status) => status is 413 or 414 or 431;

    private static bool IsProtocolOrData(CloudRequestError error) =>
        error.Result is HttpResult.ProtocolError or HttpResult.DataProcessingError;

    private void OnBatchTimerDone(Core.ITimer timer)
    {
        SendChangedValues();
        _batchTimer?.Duration = _configuration?.BatchTime ?? _batchTimer.Duration;
        _batchTimer?.Start();
    }

    private void OnConfigurationReceived(DynamicConfiguration configuration)
    {
        configuration.ServerResponseReceived -= OnConfigurationReceived;
        _configurationFileReceived = true;
        _logger.DisplayLogs = _configuration?.DebugLogging == true;
        ValidateUser(null, null);
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        _isInternetReachable = isReachable;
        if (!isReachable)
        {
            return;
        }

        if (_validateUserOnInternetReturn)
        {
            _validateUserOnInternetReturn = false;
            ValidateUser(null, null);
        }
        else if (_readUserDataOnInternetReturn)
        {
            _readUserDataOnInternetReturn = false;
            ReadCloudData();
        }
        else
        {
            SendChangedValues();
        }
    }

    /// <summary>Runs one callback after a validation request ends; the delay grows with each attempt, up to a minute.</summary>
    private sealed class RetryTimer
    {
        private AutoTimer? _timer;

        public float Delay { get; private set; }

        public void Drop()
        {
            _timer?.Dispose();
            _timer = null;
        }

        /// <summary>False when no attempt is left for this run.</summary>
        public bool TrySchedule(Action callback)
        {
            if (_timer is not null)
            {
                return true;
            }

            if (Delay >= MaxRequestAttemptTime)
            {
                return false;
            }

            Delay = Math.Min(Delay + TimeBetweenRequestAttempts, MaxRequestAttemptTime);
            var timer = _timer = new AutoTimer(Delay, useUnscaledTime: true);
            timer.Completed += _ =>
            {
                Drop();
                callback();
            };
            timer.Start();
            return true;
        }
    }

    private static string DecodeBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
