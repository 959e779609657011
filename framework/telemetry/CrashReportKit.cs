namespace Tolvo.Telemetry;

/// <summary>The crash-report kit and its one client.</summary>
public static class CrashReportKit
{
    public const string ClassName = "com.tolvo.crashreport.CrashReportClient";

    /// <summary>Whether the client exists; never on a host without the kit.</summary>
    public static bool IsInitialized => DeviceBridge.Has(ClassName) && Kit.Call<bool>("isInitialized");

    public static bool HasBreadcrumbLog => IsInitialized && Kit.Call<bool>("hasBreadcrumbLog");

    public static bool HasAttributeProvider => IsInitialized && Kit.Call<bool>("hasAttributeProvider");

    private static DeviceObject Kit => DeviceBridge.Class(ClassName);

    /// <summary>Creates the client; one that exists already stays as it is.</summary>
    public static void Initialize(CrashReportConfiguration configuration, IReadOnlyDictionary<string, string>? attributes, string clientName) =>
        Kit.Call("initialize", configuration.ToMap(), attributes?.ToDictionary(), clientName);

    public static void SetAttributes(Dictionary<string, string> attributes) => Kit.Call("setAttributes", attributes.ToDictionary());

    public static void SetAttribute(string key, string value) => Kit.Call("setAttribute", key, value);

    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes) =>
        Kit.Call("logBreadcrumb", message, logType, attributes?.ToDictionary());

    /// <summary>Has the client call the provider for more attributes while it builds each report.</summary>
    public static void AddDynamicAttributeProvider(Action<IDictionary<string, string>> provider) => Kit.Call("addDynamicAttributeProvider", provider);

    public static void EnableMetrics() => Kit.Call("enableMetrics");
}
