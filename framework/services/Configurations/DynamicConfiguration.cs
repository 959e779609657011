using Tolvo.Authentication;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>A module's tunable values, from the app's copy of a JSON document, a cached one or the service's.</summary>
/// <remarks>The owner creates it and calls <see cref="Load()"/> once; later copies arrive by themselves.</remarks>
public abstract class DynamicConfiguration : DataAsset
{
    /// <summary>The name under which each source is reported in the "CONFIG_" user properties.</summary>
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

    /// <summary>The document's name for tools of the editor, which look it up per platform; empty outside the editor.</summary>
    public virtual string PlatformSpecificKey => Application.IsEditor ? Key : "";

    /// <summary>When false, only the service's answer is ever applied.</summary>
    public virtual bool IsCacheEnabled => true;

    /// <summary>The document that is applied.</summary>
    public JsonFile? Configuration { get; private set; }

    /// <summary>The version the applied document states for itself.</summary>
    public Metadata Metadata { get; } = new();

    /// <summary>Whether the document was ever used in a country under the GDPR; true until known otherwise.</summary>
    public bool IsGdprComplianceRequired { get; private set; } = true;

    /// <summary>Whether the request for this key has ended, well or badly.</summary>
    public bool DidReceiveDataServerCallback { get; private set; }

    /// <summary>Whether an answer of the service has been applied.</summary>
    public bool DidReceiveDataFromServer { get; private set; }

    /// <summary>Whether this is a staff device.</summary>
    public static bool IsDeviceAuthenticated() => CoreServices.Get<IAuthenticationService>()?.IsAuthenticated == true;

    /// <summary>Loads the document of <see cref="Key"/>.</summary>
    public virtual void Load() => Load(Key);

    /// <summary>Applies the best local copy of the document and asks the service for the newest once its client exists; an uncached configuration waits for the service.</summary>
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

    /// <summary>Applies the document in the JSON text; empty text does nothing.</summary>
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

    /// <summary>Sets the source reported with the next document applied.</summary>
    public void SetLocation(Location location) => _location = location;

    /// <summary>Starts waiting for the service's client and for version changes.</summary>
    protected override void OnEnable()
    {
        DataServerClient.OnDataServerInitialized += OnDataServerClientInitialized;
        Metadata.VersionChanged += OnVersionChanged;
    }

    /// <summary>Stops waiting for the service's client and for version changes.</summary>
    protected override void OnDisable()
    {
        DataServerClient.OnDataServerInitialized -= OnDataServerClientInitialized;
        Metadata.VersionChanged -= OnVersionChanged;
    }

    /// <summary>Reads the subclass's fields from the document.</summary>
    protected abstract void LoadFromJsonFile(JsonFile json);

    /// <summary>Called when a newer document states another version; a subclass may migrate here.</summary>
    protected virtual void OnVersionChanged(Version previous, Version current)
    {
    }

    /// <summary>Runs before a document is compared with the current one.</summary>
    protected virtual void Preprocess(JsonFile json)
    {
    }

    /// <summary>Raises <see cref="ErrorReceived"/>; a subclass may react to the failure as well.</summary>
    protected virtual void OnServerResponseError(DataServerRequest request) => ErrorReceived?.Invoke(this);

    /// <summary>Raises <see cref="Updated"/> for the configuration.</summary>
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
