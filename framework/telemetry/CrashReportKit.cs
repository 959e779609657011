namespace Tolvo.Telemetry;

/// <summary>The crash-report kit and its one client.</summary>
public static class CrashReportKit
{
    /// <summary>The device-side class of the client.</summary>
    public const string ClassName = "com.tolvo.crashreport.CrashReportClient";

    /// <summary>Whether the client exists; never on a host without the kit.</summary>
    public static bool IsInitialized => DeviceBridge.Has(ClassName) && Kit.Call<bool>("isInitialized");

    /// <summary>Whether the client exists and keeps a breadcrumb log.</summary>
    public static bool HasBreadcrumbLog => IsInitialized && Kit.Call<bool>("hasBreadcrumbLog");

    /// <summary>Whether the client exists and can take attribute providers.</summary>
    public static bool HasAttributeProvider => IsInitialized && Kit.Call<bool>("hasAttributeProvider");

    private static DeviceObject Kit => DeviceBridge.Class(ClassName);

    /// <summary>Creates the client; one that exists already stays as it is.</summary>
    public static void Initialize(CrashReportConfiguration configuration, IReadOnlyDictionary<string, string>? attributes, string clientName) =>
        Kit.Call("initialize", configuration.ToMap(), attributes?.ToDictionary(), clientName);

    /// <summary>Adds the attributes to every later report.</summary>
    public static void SetAttributes(Dictionary<string, string> attributes) => Kit.Call("setAttributes", attributes.ToDictionary());

    /// <summary>Adds or replaces one attribute of every later report; an empty value blanks it.</summary>
    public static void SetAttribute(string key, string value) => Kit.Call("setAttribute", key, value);

    /// <summary>Adds a breadcrumb to the client's log.</summary>
    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes) =>
        Kit.Call("logBreadcrumb", message, logType, attributes?.ToDictionary());

    /// <summary>Has the client call the provider for more attributes while it builds each report.</summary>
    public static void AddDynamicAttributeProvider(Action<IDictionary<string, string>> provider) => Kit.Call("addDynamicAttributeProvider", provider);

    /// <summary>Starts gathering metrics.</summary>
    public static void EnableMetrics() => Kit.Call("enableMetrics");
}
