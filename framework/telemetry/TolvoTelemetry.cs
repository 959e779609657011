using System.Collections;
using System.Globalization;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Platforms;
using Tolvo.Projects;
using Tolvo.Saving;

namespace Tolvo.Telemetry;

/// <summary>Where every module reports telemetry. It hands each call to the active services, then to the local handlers.</summary>
public static class TolvoTelemetry
{
    /// <summary>The file in the app's data folder that records the event names logged.</summary>
    public const string TelemetryEventsFileName = "TelemetryEvents.json";

    private const string Tag = nameof(TolvoTelemetry);
    private const string DebugEventName = "DEBUG";
    private const string DebugTypeKey = "TYPE";
    private const string UnknownPiece = "UNKNOWN";

    private static readonly HashSet<IEventHandler> s_eventHandlers = [];
    private static readonly HashSet<ISavedEventHandler> s_savedEventHandlers = [];
    private static readonly HashSet<ITimedEventHandler> s_timedEventHandlers = [];
    private static readonly HashSet<IUserPropertyHandler> s_userPropertyHandlers = [];
    private static readonly Stack<TelemetryContext> s_contextStack = [];

    private static TolvoTelemetryWrapperConfiguration? s_configuration;
    private static bool s_isInitialized;
    private static Action<string>? s_attributionTokenReceived;

    /// <summary>Raised with an attribution token. A callback is never subscribed twice.</summary>
    public static event Action<string>? OnAttributionTokenReceived
    {
        add
        {
            s_attributionTokenReceived -= value;
            s_attributionTokenReceived += value;
        }

        remove => s_attributionTokenReceived -= value;
    }

    /// <summary>Each event name recorded, with 1 when it was last logged past the whitelist, else 0.</summary>
    public static Hashtable TelemetryEventNames { get; private set; } = [];

    /// <summary>Whether start-up has run; before it no service hears an event.</summary>
    public static bool IsInitialized => s_isInitialized;

    /// <summary>The telemetry configuration, created and loaded on first use.</summary>
    public static TolvoTelemetryWrapperConfiguration Configuration
    {
        get
        {
            if (s_configuration is null)
            {
                s_configuration = DataAsset.Create<TolvoTelemetryWrapperConfiguration>();
                s_configuration.Load();
            }

            return s_configuration;
        }
    }

    /// <summary>The app's localized name, or null before the configuration and localization exist.</summary>
    public static string? AppName => CoreServices.TryGet<ILocalizationService>(out var localization) && s_configuration is { } configuration
        ? localization.GetText(configuration.AppNameLocalizationKey)
        : null;

    /// <summary>The address that the console's mail of event names goes to, or null before the configuration exists.</summary>
    public static string? EmailRecipient => s_configuration?.EmailRecipient;

    /// <summary>Whether the configuration asks for the developer console.</summary>
    public static bool IsConsoleEnabled => s_configuration?.IsConsoleEnabled == true;

    /// <summary>The longest a timed event may run, in seconds.</summary>
    public static int TimerCutoffThreshold => s_configuration?.TimerCutoff ?? int.MaxValue;

    /// <summary>Where the record of event names lies.</summary>
    public static string GetTelemetryEventsFilePath() => Path.Combine(Application.PersistentDataPath, TelemetryEventsFileName);

    /// <summary>Logs the event with its parameters.</summary>
    public static void LogEvent(TelemetryEvent telemetryEvent, bool ignoreWhitelist)
    {
        ArgumentNullException.ThrowIfNull(telemetryEvent);
        LogEvent(telemetryEvent.EventName, telemetryEvent.GetParameters, ignoreWhitelist);
    }

    /// <summary>Hands the event to every active service, then to the handlers. The flag reaches only the table of names.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters, bool ignoreWhitelist = false)
    {
        SaveEventNames(eventName, ignoreWhitelist);
        var name = RepairName(eventName);
        var services = TelemetryServiceManager.ListOfServices;
        for (var i = 0; i < services.Count; i++)
        {
            var service = services[i];
            if (!service.IsEnabled || (service.CanQueueEvents() && TolvoInternetReachability.Instance?.IsInternetReachable == true))
            {
                service.QueueEvent(name, parameters);
            }
            else if (service.CanLogEvent(name))
            {
                service.LogEvent(name, parameters);
            }
        }

        foreach (var handler in s_eventHandlers)
        {
            handler.OnEventLogged(name, parameters, true);
        }
    }

    /// <summary>Logs "DEBUG" with the type, unless the caller's map, which is changed in place, already names one.</summary>
    public static void LogDebug(string typeName, Dictionary<string, string>? parameters = null)
    {
        parameters ??= [];
        parameters.TryAdd(DebugTypeKey, typeName);
        LogEvent(DebugEventName, parameters, true);
    }

    /// <summary>Starts the timed event at every service, then tells the handlers.</summary>
    public static void StartTimedEvent(string eventName, Dictionary<string, string>? parameters = null, bool ignoreWhitelist = false)
    {
        SaveEventNames(eventName, ignoreWhitelist);
        TelemetryServiceManager.StartTimedEvent(eventName, parameters);
        foreach (var handler in s_timedEventHandlers)
        {
            handler.OnTimedEventStarted(eventName, parameters, true);
        }
    }

    /// <summary>Ends the timed event at every service, then tells the handlers.</summary>
    public static void EndTimedEvent(string eventName, Dictionary<string, string>? parameters = null, bool ignoreWhitelist = false)
    {
        SaveEventNames(eventName, ignoreWhitelist);
        TelemetryServiceManager.EndTimedEvent(eventName, parameters);
        foreach (var handler in s_timedEventHandlers)
        {
            handler.OnTimedEventEnded(eventName, parameters, true);
        }
    }

    /// <summary>Puts the context on top of the stack, where events are collected.</summary>
    public static void StartContext(TelemetryContext telemetryContext)
    {
        ArgumentNullException.ThrowIfNull(telemetryContext);
        s_contextStack.Push(telemetryContext);
    }

    /// <summary>Logs what the top context collected, then drops it.</summary>
    public static void EndContext()
    {
        if (s_contextStack.TryPeek(out var top))
        {
            top.LogEvents();
            s_contextStack.Pop();
        }
    }

    /// <summary>Drops every context without logging what they collected.</summary>
    public static void ClearContext() => s_contextStack.Clear();

    /// <summary>The top context; null, with an error in the log, when there is none.</summary>
    public static TelemetryContext? GetCurrentContext()
    {
        if (s_contextStack.TryPeek(out var top))
        {
            return top;
        }

        Log.Error("There is no context on the stack");
        return null;
    }

    /// <summary>The names from the bottom context up, each followed by a point, as "Menu.Map.".</summary>
    public static string GetFullContext() => string.Concat(s_contextStack.Reverse().Select(context => $"{context.ContextName}."));

    /// <summary>How many distinct event names have been recorded.</summary>
    public static int GetTotalEventCounts() => TelemetryEventNames.Count;

    /// <summary>Sets the property at the services under its key in upper case, then tells the handlers.</summary>
    public static void SetUserProperty(string key, string? value)
    {
        TelemetryServiceManager.SetUserProperty(key, value);
        foreach (var handler in s_userPropertyHandlers)
        {
            handler.OnUserPropertyUpdated(key, value);
        }
    }

    /// <summary>A property whose value is asked for again at every push.</summary>
    public static void SetUserProperty(string key, Func<string?>? value)
    {
        TelemetryServiceManager.SetUserProperty(key, value);
        foreach (var handler in s_userPropertyHandlers)
        {
            handler.OnUserPropertyUpdated(key, value is null ? UserProperties.GetNullString() : value());
        }
    }

    /// <summary>Adds the parameters to the set-valued property at the active services, then tells the handlers.</summary>
    public static void AddUserProperty(string key, Dictionary<string, string>? parameters)
    {
        TelemetryServiceManager.AddUserProperty(key, parameters);
        NotifyUserProperty(key, parameters);
    }

    /// <summary>Appends the parameters to the list-valued property at the active services, then tells the handlers.</summary>
    public static void AppendUserProperty(string key, Dictionary<string, string>? parameters)
    {
        TelemetryServiceManager.AppendUserProperty(key, parameters);
        NotifyUserProperty(key, parameters);
    }

    /// <summary>Sets every entry that has a value; the keys must be texts.</summary>
    public static void SetUserProperties(IDictionary properties)
    {
        TelemetryServiceManager.SetUserProperties(properties);
        foreach (DictionaryEntry entry in properties)
        {
            if (entry.Value is not null)
            {
                foreach (var handler in s_userPropertyHandlers)
                {
                    handler.OnUserPropertyUpdated((string)entry.Key, entry.Value.ToString());
                }
            }
        }
    }

    /// <summary>Pushes every user property to every registered service.</summary>
    public static void UpdateUserProperties() => TelemetryServiceManager.UpdateUserProperties();

    /// <summary>Has the handler hear every event; a handler is added once.</summary>
    public static void AddEventHandler(IEventHandler handler) => s_eventHandlers.Add(Required(handler));

    /// <summary>Has the handler hear the event names recorded by earlier runs; a handler is added once.</summary>
    public static void AddSavedEventHandler(ISavedEventHandler handler) => s_savedEventHandlers.Add(Required(handler));

    /// <summary>Has the handler hear timed events start and end; a handler is added once.</summary>
    public static void AddTimedEventHandler(ITimedEventHandler handler) => s_timedEventHandlers.Add(Required(handler));

    /// <summary>Has the handler hear user properties change; a handler is added once.</summary>
    public static void AddUserPropertyHandler(IUserPropertyHandler handler) => s_userPropertyHandlers.Add(Required(handler));

    /// <summary>Raises <see cref="OnAttributionTokenReceived"/> with the token.</summary>
    public static void AttributionTokenReceived(string token) => s_attributionTokenReceived?.Invoke(token);

    /// <summary>Brings telemetry up once, and refreshes the package versions at every call.</summary>
    public static void Initialize()
    {
        if (!s_isInitialized)
        {
            s_isInitialized = true;
            InitializeOnce();
        }

        SetPackageVersionUserProperties();
    }

    /// <summary>Sets the data server's country and region as user properties.</summary>
    public static void OnDataServerClientLocaleUpdated(DataServerClientLocale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        SetUserProperty("DATA_SERVER_COUNTRY", locale.CountryCode);
        SetUserProperty("DATA_SERVER_REGION", locale.RegionCode);
    }

    private static void InitializeOnce()
    {
        CoreServices.Set<IEventService>(new EventService());
        DataServerClient.LocaleUpdated += OnDataServerClientLocaleUpdated;
        DataServerClient.RsaVerificationSucceeded += () => SetUserProperty("DATA_SERVER_RSA_VERIFICATION", "succeeded");
        DataServerClient.RsaVerificationFailed += () => SetUserProperty("DATA_SERVER_RSA_VERIFICATION", "failed");
        OnDataServerClientLocaleUpdated(DataServerClient.Locale);
        if (CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            localization.LocaleUpdated -= OnLocaleUpdated;
            localization.LocaleUpdated += OnLocaleUpdated;
        }

        Configuration.Updated -= OnConfigurationUpdated;
        Configuration.Updated += OnConfigurationUpdated;
        LoadLoggedEvents();
        if (!Application.IsEditor)
        {
            new GooglePlayTelemetry().LogInstallReferrerDetails();
        }

        SetUserProperty("ICLOUD_ENABLED", SaveManager.Instance.IsCloudEnabled ? "True" : "False");
    }

    private static void OnLocaleUpdated(Locale locale) => TelemetryServiceManager.UpdateUserProperties();

    private static void OnConfigurationUpdated(DynamicConfiguration configuration) => Initialize();

    /// <summary>Gives every empty piece of a name with ".." in it the name "UNKNOWN".</summary>
    private static string RepairName(string eventName) =>
        string.IsNullOrEmpty(eventName) || !eventName.Contains("..", StringComparison.Ordinal)
            ? eventName
            : string.Join('.', eventName.Split('.').Select(piece => piece.Length == 0 ? UnknownPiece : piece));

    private static void SaveEventNames(string eventName, bool ignoreWhitelist)
    {
        if (!Configuration.IsEventNameCollectionEnabled || eventName is null)
        {
            return;
        }

        TelemetryEventNames[eventName] = ignoreWhitelist ? 1 : 0;
        try
        {
            AtomicFile.WriteAllText(GetTelemetryEventsFilePath(), TolvoJson.JSONEncode(TelemetryEventNames, humanReadable: true) ?? "{}");
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Detolvo.LogWarning(Tag, $"Could not write the event names: {exception.Message}");
        }
    }

    /// <summary>Takes the table of names from the last run's file. A file that is not an object of integers is ignored.</summary>
    private static void LoadLoggedEvents()
    {
        var path = GetTelemetryEventsFilePath();
        if (!File.Exists(path))
        {
            return;
        }

        if (ReadEventNames(path) is not { } names)
        {
            Detolvo.LogWarning(Tag, $"Ignored {TelemetryEventsFileName}, which is not an object of integers.");
            return;
        }

        TelemetryEventNames = names;
        foreach (DictionaryEntry member in names)
        {
            foreach (var handler in s_savedEventHandlers)
            {
                handler.OnEventLoaded((string)member.Key, null, true);
            }
        }
    }

    private static Hashtable? ReadEventNames(string path)
    {
        try
        {
            return TolvoJson.JSONDecode(File.ReadAllText(path)) is Hashtable names && names.Values.Cast<object?>().All(IsInteger)
                ? names
                : null;
        }
        catch (Exception exception) when (exception is FormatException || AtomicFile.IsFileError(exception))
        {
            return null;
        }
    }

    private static bool IsInteger(object? value) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static void SetPackageVersionUserProperties()
    {
        var modules = Configuration.PackagesUserProperties
            .Where(package => !string.IsNullOrEmpty(package))
            .Select(package => ProjectMetadata.Instance?.GetModuleMetadata(package))
            .OfType<ModuleMetadata>();
        foreach (var module in modules)
        {
            var sdk = module.SdkVersion?.ToString();
            var value = (string.IsNullOrEmpty(sdk) ? "" : sdk + "_") + module.Version?.ToString();
            if (value.Length > 0 && module.Name.Length > 0)
            {
                SetUserProperty("PACKAGE_" + module.Name, value);
            }
        }
    }

    private static void NotifyUserProperty(string key, Dictionary<string, string>? parameters)
    {
        foreach (var handler in s_userPropertyHandlers)
        {
            handler.OnUserPropertyUpdated(key, parameters);
        }
    }

    private static T Required<T>(T handler) where T : class =>
        handler ?? throw new ArgumentException("The handler is null.", nameof(handler));
}
