using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The service's base addresses, each ending with "/". The service itself can move them.</summary>
public sealed class DataServerClientConfiguration : FilterableConfiguration
{
    public const string ProductionUrlSetting = "DataServer.ProductionUrl";
    public const string DevelopmentUrlSetting = "DataServer.DevelopmentUrl";

    public override string Key => "DataServerClient";

    public override bool IsCacheEnabled => false;

    public string ProductionURL { get; private set; } = AppSettings.GetString(ProductionUrlSetting);

    public string DevelopmentURL { get; private set; } = AppSettings.GetString(DevelopmentUrlSetting);

    protected override void LoadFromJsonFile(JsonFile json)
    {
        ProductionURL = json.Values[nameof(ProductionURL)] as string ?? AppSettings.GetString(ProductionUrlSetting);
        DevelopmentURL = json.Values[nameof(DevelopmentURL)] as string ?? AppSettings.GetString(DevelopmentUrlSetting);
    }
}
