using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>Loads the crash-report settings and, when they say so, creates the kit's client.</summary>
public sealed class CrashReportInitializer : ModuleInitializer
{
    private const string ClientName = "CrashReportClient";

    private static CrashReportSettingsConfiguration? s_settings;

    /// <summary>Sets the client up; running it again keeps the same client and applies the settings again.</summary>
    public static void InitializeCrashReporting()
    {
        if (s_settings is not { } settings)
        {
            return;
        }

        var record = Resources.Load<CrashReportConfiguration>(CrashReportConfiguration.ResourcePath) ?? DataAsset.Create<CrashReportConfiguration>();
        var hasMetrics = record.EnableMetricsSupport;
        record.EnableMetricsSupport = false;
        ApplyCrashReportSettings(record, settings);
        CrashReportKit.Initialize(record, CrashReportWrapper.QueuedAttributes, ClientName);
        InitializeDynamicAttributeProviders();
        CrashReportWrapper.HandOverBreadcrumbs();
        OverwriteExistingAttributes();
        if (hasMetrics)
        {
            record.EnableMetricsSupport = true;
            CrashReportKit.EnableMetrics();
        }
    }

    /// <summary>Copies the remote settings into the kit's set-up; the breadcrumb limit and metrics stay as they were.</summary>
    public static void ApplyCrashReportSettings(CrashReportConfiguration record, CrashReportSettingsConfiguration settings)
    {
        record.Enabled = settings.Enabled;
        record.ServerUrl = settings.ServerAddress;
        record.ReportsPerMinute = settings.ReportsPerMinute;
        record.HandleAnr = settings.SendAnrExceptions;
        record.OomReports = settings.SendOutOfMemoryExceptions;
        record.EnableBreadcrumbsSupport = settings.EnableBreadcrumbs;
        record.BreadcrumbsLogTypes = settings.BreadcrumbLogType;
        record.BreadcrumbsLogLevels = settings.BreadcrumbLogLevel;
    }

    /// <summary>Registers one instance of every class that provides attributes.</summary>
    public static void InitializeDynamicAttributeProviders()
    {
        if (!CrashReportKit.HasAttributeProvider)
        {
            Detolvo.LogWarning(nameof(CrashReportInitializer), "The attribute provider of the crash-report client could not be found. " +
                "Dynamic attribute providers will not be included in reports.");
            return;
        }

        foreach (var provider in TypeCatalog.ConstructAll<ITolvoDynamicAttributeProvider>())
        {
            CrashReportKit.AddDynamicAttributeProvider(new DynamicAttributeProviderWrapper(provider.GetAttributes).GetAttributes);
        }
    }

    /// <summary>Keeps the device's host name and the name its owner gave it out of reports.</summary>
    public static void OverwriteExistingAttributes()
    {
        CrashReportKit.SetAttribute("hostname", "");
        CrashReportKit.SetAttribute("device.name", "");
    }

    /// <summary>Loads the settings and, if they enable reporting, sets the client up; the service's answer may enable it later.</summary>
    protected override void InitializeModule()
    {
        s_settings = DataAsset.Create<CrashReportSettingsConfiguration>();
        s_settings.ServerResponseReceived += ServerResponseReceived;
        s_settings.Load();
        if (s_settings.Enabled)
        {
            InitializeCrashReporting();
        }

        OnSuccess();
    }

    /// <summary>Always done: reporting that is off is still a started module.</summary>
    protected override bool IsModuleInitialized() => true;

    /// <summary>Once a launch, the service's answer may turn reporting on.</summary>
    private void ServerResponseReceived(DynamicConfiguration configuration)
    {
        configuration.ServerResponseReceived -= ServerResponseReceived;
        if (s_settings?.Enabled == true)
        {
            InitializeCrashReporting();
        }
    }
}
