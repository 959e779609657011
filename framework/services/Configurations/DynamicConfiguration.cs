using Tolvo.Authentication;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>A module's tunable values, from the app's copy of a JSON document, a cached one or the service's.</summary>
/// <remarks>The owner creates it and calls <see cref="Load()"/> once; later copies arrive by themselves.</remarks>
public abstract class DynamicConfiguration : DataAsset
{
    public static readonly IReadOnlyDictionary<Location, string> LocationMap = new Dictionary<Location, string>
    {
        [Location.Local] = "local",
        [Location.DataServer] = "dataServer",
        [Location.AbTest] = "abTest",
    };

    private Location _location = Location.Local;
    private Location _reportedLocation = Location.None;

    /// <summary>Raised when the service's answer for this key is an error.</summary>
    public event Action<DynamicConfiguration>? ErrorReceived;

    /// <summary>Raised after an answer of the service was applied, whether or not it changed anything.</summary>
    public event Action<DynamicConfiguration>? ServerResponseReceived;

    /// <summary>Raised after the values changed.</summary>
    public event Action<DynamicConfiguration>? Updated;

    /// <summary>Hears where each configuration's values came from.</summary>
    public static IUserProperties? UserProperties { private get; set; }

    /// <summary>The name of the document.</summary>
    public abstract string Key { get; }

    public virtual string PlatformSpecificKey => Application.IsEditor ? Key : "";

    /// <summary>When false, only the service's answer is ever applied.</summary>
    public virtual bool IsCacheEnabled => true;

    /// <summary>The document that is applied.</summary>
    public JsonFile? Configuration { get; private set; }

    public Metadata Metadata { get; } = new();

    public bool IsGdprComplianceRequired { get; private set; } = true;

    /// <summary>Whether the request for this key has ended, well or badly.</summary>
    public bool DidReceiveDataServerCallback { get; private set; }

    public bool DidReceiveDataFromServer { get; private set; }

    /// <summary>Whether this is a staff device.</summary>
    public static bool IsDeviceAuthenticated() => CoreServices.Get<IAuthenticationService>()?.IsAuthenticated == true;

    public virtual void Load() => Load(Key);

    public virtual void Load(string key)
    {
        if (!IsCacheEnabled)
        {
            DataServerClient.DeleteFromCache(key);
        }

        if (!DataServerClient.IsInstanceNull || string.IsNullOrEmpty(key) || !IsCacheEnabled)
        {
            OnDataServerClientInitialized();
            return;
        }

        // The service's copy is asked for once the client announces itself.
        if (DataServerClient.CachedJsonFileForKey(key) is { } local)
        {
            Reload(local);
        }
    }

    public void LoadFromJsonString(string? json)
    {
        if (!string.IsNullOrEmpty(json))
        {
            Reload(JsonFileExtensions.Parse(Key, json));
        }
    }

    /// <summary>Applies a document, unless it is empty or says the same as the current one.</summary>
    public virtual void Reload(JsonFile? json)
    {
        if (json is not { Values.Count: > 0 })
        {
            return;
        }

        Preprocess(json);
        ReportLocation();
        if (json.IsEqualByValue(Configuration))
        {
            return;
        }

        Configuration = json;
        Metadata.Load(json.Values);
        LoadFromJsonFile(json);
        Announce(json);
    }

    /// <summary>For tools that edit the fields directly.</summary>
    public virtual void OnFieldsModified()
    {
        if (Application.IsPlaying)
        {
            InvokeUpdatedEvent(this);
        }
    }

    public void SetLocation(Location location) => _location = location;

    protected override void OnEnable()
    {
        DataServerClient.OnDataServerInitialized += OnDataServerClientInitialized;
        Metadata.VersionChanged += OnVersionChanged;
    }

    protected override void OnDisable()
    {
        DataServerClient.OnDataServerInitialized -= OnDataServerClientInitialized;
        Metadata.VersionChanged -= OnVersionChanged;
    }

    /// <summary>Reads the subclass's fields from the document.</summary>
    protected abstract void LoadFromJsonFile(JsonFile json);

    protected virtual void OnVersionChanged(Version previous, Version current)
    {
    }

    /// <summary>Runs before a document is compared with the current one.</summary>
    protected virtual void Preprocess(JsonFile json)
    {
    }

    protected virtual void OnServerResponseError(DataServerRequest request) => ErrorReceived?.Invoke(this);

    protected void InvokeUpdatedEvent(DynamicConfiguration configuration) => Updated?.Invoke(configuration);

    private void OnDataServerClientInitialized()
    {
        IsGdprComplianceRequired = DataServerClient.IsGdprComplianceRequired(Key);
        var local = DataServerClient.GetJsonFileForKey(Key, OnDataServerResponse);
        if (IsCacheEnabled)
        {
            Reload(local);
        }
    }

    private void OnDataServerResponse(DataServerRequest request)
    {
        DidReceiveDataServerCallback = true;
        IsGdprComplianceRequired = request.IsGdprComplianceRequired;
        if (request.DidError || string.IsNullOrEmpty(request.Data))
        {
            OnServerResponseError(request);
            return;
        }

        SetLocation(Location.DataServer);
        LoadFromJsonString(request.Data);
        DidReceiveDataFromServer = true;
        ServerResponseReceived?.Invoke(this);
    }

    private void ReportLocation()
    {
        if (Application.IsPlaying && _location != _reportedLocation && LocationMap.TryGetValue(_location, out var name))
        {
            UserProperties?.SetUserProperty($"CONFIG_{Key.ToUpperInvariant()}", name);
            _reportedLocation = _location;
        }
    }

    private void Announce(JsonFile json)
    {
        if (!Application.IsPlaying)
        {
            return;
        }

        Detolvo.Log(nameof(DynamicConfiguration), $"Updated configuration: \"{Key}\".");
        if (IsDeviceAuthenticated() && DataServerClient.GetDebugFilePath(Key) is { } path)
        {
            json.WriteFile(path);
        }

        InvokeUpdatedEvent(this);
    }
}
