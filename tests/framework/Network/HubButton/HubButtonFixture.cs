using Tolvo.Downloads.Caching;
using Tolvo.Core;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network.HubButton;

/// <summary>Our network with a catalogue of apps whose icons the loopback asset host serves, and the button's document.</summary>
internal sealed class HubButtonFixture
{
    private readonly CrossPromotionService _promotion = new();
    private readonly byte[] _picture = new Texture(4, 4).EncodeToPng();

    public HubButtonFixture(params string[] apps)
    {
        FakeHttp.Install(exchange => exchange.Fail());
        AppSettings.Set(TolvoNetworkService.CdnSetting, "http://cdn.test");
        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());
        _promotion.Initialize();
        CoreServices.Set<ICrossPromotionService>(_promotion);
        var creatives = string.Join(',', apps.Select(app => $$"""
            "{{app}}": { "StoreKey": "com.example.{{app}}", "IconURI": [{ "URI": "{{app}}_hub_icon_128.png", "Weight": 1 }] }
            """));
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString($$"""{ "Creatives": { {{creatives}} } }""");
    }

    public ContentProvider Media => _promotion.MediaProvider!;

    /// <summary>Puts the icons of the apps in the download cache, as an earlier run would have left them.</summary>
    public void Download(params string[] apps)
    {
        foreach (var uri in apps.Select(app => TolvoNetwork.UriExtensions.BuildAssetUri(app + "_hub_icon_128.png")))
        {
            var cached = new CachedDownloadRequest(uri).LocalUri!.LocalPath;
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            File.WriteAllBytes(cached, _picture);
            Media.Download(uri, null);
        }
    }

    public const string DefaultLocations = """
        { "MainMenu": { "EnabledForPaidUser": true, "AppCycleTimeInSecs": 2, "CycleStartDelayInSecs": 3, "ButtonTypes": ["Simple"] } }
        """;
}
