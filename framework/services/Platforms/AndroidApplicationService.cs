using System.Globalization;

namespace Tolvo.Platforms;

/// <summary>The app as an Android package.</summary>
public sealed class AndroidApplicationService : IApplicationService
{
    public string Name => Application.ProductName;
    public string Revision => Math.Max(VersionCode, 0).ToString(CultureInfo.InvariantCulture);
    public IStreamingAssets StreamingAssets { get; } = new AndroidStreamingAssets();
    public string Version => Application.Version;

    private static int VersionCode =>
        Application.IsEditor ? 0 : DeviceBridge.Class(Application.Identifier + ".BuildConfig").Get<int>("VERSION_CODE");
}
