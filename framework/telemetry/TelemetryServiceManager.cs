using System.Collections;

namespace Tolvo.Telemetry;

/// <summary>Keeps the telemetry services, chooses which receive events, and pushes the user properties to them.</summary>
public static class TelemetryServiceManager
{
    private const string ServiceSuffix = "TelemetryService";
    private const string SaveManagerKeyPrefix = "TolvoTelemetryWrapper";

    private static readonly Dictionary<string, TelemetryService> Services = [];
    private static readonly List<TelemetryService> ActiveServices = [];
    private static readonly List<string> ActiveServiceNames = [];
    private static readonly UserProperties CurrentUserProperties = new();

    // Until the configuration has loaded, every registered service is active.
    private static bool s_useAllServices = true;

    /// <summary>Raised after a service is registered and has received the current user properties.</summary>
    public static event Action<TelemetryService>? ServiceAdded;

    /// <summary>The services that receive events.</summary>
    public static IReadOnlyList<TelemetryService> ListOfServices => ActiveServices;

    /// <summary>A fresh merged copy of the current user properties.</summary>
    public static Dictionary<string, string> UserProperties => CurrentUserProperties.GetUserProperties();

    private static IEnumerable<TelemetryService> AllServices => Services.Values;

    /// <summary>Sets the service up and registers it under its class, replacing one of that class, then gives it the user properties.</summary>
    public static void Add<T>(T service) where T : TelemetryService
    {
        ArgumentNullException.ThrowIfNull(service);
        service.Initialize(SaveManagerKeyPrefix);
        var key = RegistryKey<T>();
        Services.Remove(key);
        Services[key] = service;
        if (s_useAllServices)
        {
            ActiveServices.Add(service);
            ActiveServiceNames.Add(key);
        }
        else if (ActiveServiceNames.Any(name => key.EndsWith(name, StringComparison.Ordinal)) && !ActiveServices.Contains(service))
        {
            ActiveServices.Add(service);
        }

        SetServiceUserProperties(service, CurrentUserProperties);
        ServiceAdded?.Invoke(service);
    }

    /// <summary>The registered service of that class, or null.</summary>
    public static T? GetService<T>() where T : TelemetryService => Services.GetValueOrDefault(RegistryKey<T>()) as T;

    /// <summary>Forgets the service; it stays active until the active list is rebuilt.</summary>
    public static void DestroyService<T>() where T : TelemetryService => Services.Remove(RegistryKey<T>());

    /// <summary>The property's value under its key in upper case, or null when it is not set.</summary>
    public static string? GetUserProperty(string key) => CurrentUserProperties.Get(Upper(key));

    /// <summary>Stores the property under its key in upper case and pushes every property to the services; null stores "null".</summary>
    public static void SetUserProperty(string key, string? value)
    {
        CurrentUserProperties.Set(Upper(key), value);
        UpdateUserProperties();
    }

    /// <summary>A property whose value is asked for again at every push.</summary>
    public static void SetUserProperty(string key, Func<string?>? value)
    {
        CurrentUserProperties.Set(Upper(key), value);
        UpdateUserProperties();
    }

    /// <summary>Stores every entry that has a value, under its key in upper case, then pushes once.</summary>
    public static void SetUserProperties(IDictionary properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        foreach (DictionaryEntry entry in properties)
        {
            if (entry.Value is not null)
            {
                CurrentUserProperties.Set(Upper((string)entry.Key), entry.Value.ToString());
            }
        }

        UpdateUserProperties();
    }

    /// <summary>Drops the property here and at every registered service.</summary>
    public static void RemoveUserProperty(string key)
    {
        CurrentUserProperties.Remove(Upper(key));
        foreach (var service in AllServices)
        {
            service.RemoveUserProperty(key);
        }
    }

    /// <summary>Adds the parameters to the set-valued property at every active service.</summary>
    public static void AddUserProperty(string key, Dictionary<string, string>? parameters) =>
        ActiveServices.ForEach(service => service.AddUserProperty(key, parameters));

    /// <summary>Appends the parameters to the list-valued property at every active service.</summary>
    public static void AppendUserProperty(string key, Dictionary<string, string>? parameters) =>
        ActiveServices.ForEach(service => service.AppendUserProperty(key, parameters));

    /// <summary>Starts the timed event at every registered service.</summary>
    public static void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in AllServices)
        {
            service.StartTimedEvent(eventName, parameters);
        }
    }

    /// <summary>Ends the timed event at every registered service.</summary>
    public static void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in AllServices)
        {
            service.EndTimedEvent(eventName, parameters);
        }
    }

    /// <summary>Pushes every user property to every registered service.</summary>
    public static void UpdateUserProperties()
    {
        foreach (var service in AllServices)
        {
            SetServiceUserProperties(service, CurrentUserProperties);
            service.UpdateUserProperties();
        }
    }

    /// <summary>Sets each of the properties on the service, under its key in upper case; null for either does nothing.</summary>
    public static void SetServiceUserProperties(TelemetryService? service, UserProperties? properties)
    {
        if (service is null || properties is null)
        {
            return;
        }

        foreach (var (key, value) in properties.GetUserProperties())
        {
            service.SetUserProperty(Upper(key), value);
        }
    }

    /// <summary>Makes active the services that the names end, as a class's name or its stem; or all of them.</summary>
    public static void UpdateActiveServices(IEnumerable<string>? activeServices, bool useAllServices)
    {
        ActiveServices.Clear();
        ActiveServiceNames.Clear();
        s_useAllServices = useAllServices;
        if (useAllServices)
        {
            ActiveServices.AddRange(Services.Values);
            ActiveServiceNames.AddRange(Services.Keys);
            return;
        }

        foreach (var entry in activeServices ?? [])
        {
            var name = entry.EndsWith(ServiceSuffix, StringComparison.Ordinal) ? entry : entry + ServiceSuffix;
            ActiveServiceNames.Add(name);
            ActiveServices.AddRange(Services
                .Where(service => service.Key.EndsWith(name, StringComparison.Ordinal) && !ActiveServices.Contains(service.Value))
                .Select(service => service.Value));
        }
    }

    private static string RegistryKey<T>() => typeof(T).FullName!;

    private static string Upper(string key) => key.ToUpperInvariant();
}
