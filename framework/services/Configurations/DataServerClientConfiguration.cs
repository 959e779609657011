using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The service's base addresses, each ending with "/". The service itself can move them.</summary>
public sealed class DataServerClientConfiguration : FilterableConfiguration
{
    /// <summary>The app setting that holds the service's address for released builds.</summary>
    public const string ProductionUrlSetting = "DataServer.ProductionUrl";
    /// <summary>The app setting that holds the service's address for development builds.</summary>
    public const string DevelopmentUrlSetting = "DataServer.DevelopmentUrl";

    /// <summary>Keys this configuration as "DataServerClient".</summary>
    public override string Key => "DataServerClient";

    /// <summary>Never cached: the addresses come from the app or the service's own answer.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>The service's address that released builds ask.</summary>
    public string ProductionURL { get; private set; } = AppSettings.GetString(ProductionUrlSetting);

    /// <summary>The service's address that development builds ask.</summary>
    public string DevelopmentURL { get; private set; } = AppSettings.GetString(DevelopmentUrlSetting);

    /// <summary>Takes each address from the document, or from the app settings when it has none.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        ProductionURL = json.Values[nameof(ProductionURL)] as string ?? AppSettings.GetString(ProductionUrlSetting);
        DevelopmentURL = json.Values[nameof(DevelopmentURL)] as string ?? AppSettings.GetString(DevelopmentUrlSetting);
    }
}
