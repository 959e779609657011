using System.Globalization;

namespace Tolvo.Platforms;

/// <summary>The app as an Android package.</summary>
public sealed class AndroidApplicationService : IApplicationService
{
    /// <summary>The product's name, as the build names it.</summary>
    public string Name => Application.ProductName;
    /// <summary>The package's version code, or 0 in the editor.</summary>
    public string Revision => Math.Max(VersionCode, 0).ToString(CultureInfo.InvariantCulture);
    /// <summary>The shipped files inside the package.</summary>
    public IStreamingAssets StreamingAssets { get; } = new AndroidStreamingAssets();
    /// <summary>The version the app shows.</summary>
    public string Version => Application.Version;

    private static int VersionCode =>
        Application.IsEditor ? 0 : DeviceBridge.Class(Application.Identifier + ".BuildConfig").Get<int>("VERSION_CODE");
}
