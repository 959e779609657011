using System.Collections;
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Platforms;
using static Tolvo.Configurations.DataServerRequestError;

namespace Tolvo.Configurations;

/// <summary>Fetches signed configuration documents in batches, once start-up is over, and caches those that verify.</summary>
public sealed partial class DataServerClient : SingletonComponent<DataServerClient>
{
    /// <summary>In seconds.</summary>
    public const int RequestTimeout = 10;

    private const string Tag = nameof(DataServerClient);
    private const string CacheVersionKey = "CONFIG_VERSION";
    private const string SameHash = ":hash:same";
    private const int MostKeysPerQuery = 200;

    private readonly OrderedDictionary<string, DataServerRequest> _queue = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<IParameterProvider> _providers = [];
    private readonly List<HttpRequest> _inFlight = [];
    private DataServerClientConfiguration? _configuration;
    private DataServerQuery? _query;
    private DataServerCallbackMode _callbackMode;
    private bool _isInternetReachable = true;
    private bool _isInitialized;
    private bool _isCleared;
    private int _requestsWaiting;
    private float _timeoutTime;

    /// <summary>Raised when an answer tells the client's country.</summary>
    public static event Action<DataServerClientLocale>? LocaleUpdated;

    /// <summary>Raised once requests can be queued.</summary>
    public static event Action? OnDataServerInitialized;

    /// <summary>Nothing is sent until this is set, as the answers depend on the user's test group.</summary>
    public static bool ABTestingInitialized { private get; set; }

    /// <summary>Loads the addresses, prepares the query, clears a cache left by another version and waits for start-up to end before sending.</summary>
    public void Initialize(ConfigurationsSettings settings, DataServerCallbackMode callbackMode)
    {
        if (_configuration is null)
        {
            _configuration = DataAsset.Create<DataServerClientConfiguration>();
            _configuration.Load();
        }

        _query = new DataServerQuery(settings);
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
        }

        CheckCacheVersion();
        _callbackMode = callbackMode;
        OnDataServerInitialized?.Invoke();
        AppInitializer.Initialized += OnAppInitialized;
    }

    /// <summary>Queues the request and sends the queue when it may; a key already queued either joins the callbacks or fails as a duplicate.</summary>
    public void Request(DataServerRequest? request)
    {
        if (request is null || _isCleared)
        {
            return;
        }

        if (!_queue.TryGetValue(request.Key, out var queued))
        {
            _queue.Add(request.Key, request);
        }
        else if (_callbackMode == DataServerCallbackMode.Additive)
        {
            queued.RequestCallback += request.RequestCallback;
        }
        else
        {
            request.SetError(Duplicate, $"DataServerClient: Duplicate Request Already in Queue: {request.Key}");
            request.RequestComplete();
        }

        DispatchQueuedRequests();
    }

    /// <summary>Adds a provider of a query parameter sent with every request; one is added once.</summary>
    public void Add(IParameterProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (!_providers.Contains(provider))
        {
            _providers.Add(provider);
        }
    }

    /// <summary>Removes a provider of a query parameter.</summary>
    public void Remove(IParameterProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Remove(provider);
    }

    /// <summary>Drops the queue and the requests in flight and stops listening; nothing is sent afterwards.</summary>
    public override void Clear()
    {
        base.Clear();
        _isCleared = true;
        _queue.Clear();
        AbortInFlight();
        AppInitializer.Initialized -= OnAppInitialized;
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }

        Verifier.Dispose();
        OnDataServerInitialized = null;
    }

    /// <summary>Gives up on the requests in flight once they have waited longer than the timeout.</summary>
    protected override void OnFrame()
    {
        if (_requestsWaiting > 0 && Time.Real > _timeoutTime)
        {
            // An answer given up on is closed, so that a server that never ends one holds nothing of the app's.
            AbortInFlight();
            HandleSendingError(Unknown, $"DataServerClient: Request timeout:{RequestTimeout}");
        }
    }

    private void AbortInFlight()
    {
        var late = _inFlight.ToArray();
        _inFlight.Clear();
        Array.ForEach(late, http => http.Abort());
    }

    private static void CheckCacheVersion()
    {
        if (Preferences.GetString(CacheVersionKey) != Application.Version)
        {
            Cache.Delete();
            Preferences.SetString(CacheVersionKey, Application.Version);
            Preferences.Save();
        }
    }

    private static void ReadLocale(Hashtable answer)
    {
        var (country, region) = answer["IPLocationInfo"] is Hashtable place
            ? (place["country_iso_code"] as string, place["subdivision_1_name"] as string)
            : (answer["ClientCountryCode"] as string, null);
        if (!string.IsNullOrEmpty(country))
        {
            (Locale.CountryCode, Locale.RegionCode) = (country, region);
            LocaleUpdated?.Invoke(Locale);
        }
    }

    private static void Resolve(DataServerRequest request, object? value)
    {
        if (value is Hashtable failure && failure["error"] is string { Length: > 0 } message)
        {
            request.SetError(Invalid, message);
        }
        else if (value is string text)
        {
            Accept(request, text == SameHash ? Cache.Read(request.Key) : text, isNew: text != SameHash);
        }
    }

    private static void Accept(DataServerRequest request, string signedText, bool isNew)
    {
        if (!VerifyData(signedText))
        {
            request.SetError(VerificationError, $"DataServerClient: Could not verify data for Key: {request.Key}.");
            return;
        }

        if (isNew && request.WriteToDisk)
        {
            Cache.Write(request.Key, signedText);
        }

        request.Data = signedText;
        request.SetError(Ok, "");
    }

    private void OnAppInitialized()
    {
        AppInitializer.Initialized -= OnAppInitialized;
        _isInitialized = true;
        DispatchQueuedRequests();
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        _isInternetReachable = isReachable;
        if (isReachable)
        {
            DispatchQueuedRequests();
        }
    }

    private void DispatchQueuedRequests()
    {
        // A configuration that loads ahead of this module queues its request before offline mode is known.
        if (!_isInitialized || IsOffline || !ABTestingInitialized || _queue.Values.All(request => request.IsSent))
        {
            return;
        }

        if (!_isInternetReachable)
        {
            HandleSendingError(NoInternet, "DataServerClient: No Internet");
            return;
        }

        RemoveCanceledRequests();
        Send([.. _queue.Values.Where(request => !request.IsSent).Take(MostKeysPerQuery)]);
    }

    private void Send(List<DataServerRequest> batch)
    {
        if (batch.Count == 0)
        {
            Detolvo.Log(Tag, "RequestDataForKeys: Keys list is null or empty");
            return;
        }

        batch.ForEach(request => request.IsSent = true);
        var service = BuildInfo.IsDevelopmentBuild ? _configuration!.DevelopmentURL : _configuration!.ProductionURL;
        var address = _query!.Compose(service, batch, _providers);
        Detolvo.Log(Tag, $"DataServerClient making request using url: {address}");
        _requestsWaiting++;
        _timeoutTime = Time.Real + RequestTimeout;
        var http = HttpRequest.Get(address).Send();
        _inFlight.Add(http);
        http.Completed += _ => OnHttpCompleted(http);
    }

    private void OnHttpCompleted(HttpRequest http)
    {
        if (!_inFlight.Remove(http))
        {
            return;
        }

        _requestsWaiting = Math.Max(0, _requestsWaiting - 1);
        if (!string.IsNullOrEmpty(http.Error))
        {
            HandleSendingError(ServerError, $"DataServerClient: Received error response from Data Server: {http.Error}");
            return;
        }

        try
        {
            ParseAnswer(http.Text);
        }
        catch (Exception exception)
        {
            Detolvo.LogError(Tag, $"Exception encountered whilst parsing DataServerClient Parsing\nException: {exception}");
        }
    }

    private void ParseAnswer(string text)
    {
        if (TolvoJson.JSONDecode(text) is not Hashtable answer || !TolvoJson.LastDecodeSuccessful())
        {
            HandleSendingError(ServerError, "DataServerClient: Invalid data received from server.");
            return;
        }

        ReadLocale(answer);
        var listed = (answer[DataServerQuery.QueryKey] as Hashtable)?[DataServerQuery.QueryParameterKey] as ArrayList;
        foreach (var key in listed?.OfType<string>() ?? [])
        {
            if (_queue.Remove(key, out var request))
            {
                Resolve(request, answer[key]);
                request.IsGdprComplianceRequired = IsGdprComplianceRequired(request.Key);
                request.RequestComplete();
            }
        }
    }

    /// <summary>Fails every request. Those that somebody waits for stay queued for the next dispatch.</summary>
    private void HandleSendingError(DataServerRequestError error, string message)
    {
        _requestsWaiting = 0;
        foreach (var request in _queue.Values.ToArray())
        {
            request.Reset();
            request.SetError(error, message);
            request.RequestComplete();
        }

        RemoveCanceledRequests();
    }

    private void RemoveCanceledRequests()
    {
        foreach (var request in _queue.Values.Where(request => request.IsCanceled).ToArray())
        {
            _queue.Remove(request.Key);
        }
    }
}
