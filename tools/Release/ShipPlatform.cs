namespace SundrelQuest.Tools.Release;

/// <summary>A platform that the game ships on, and how its build is packed for players.</summary>
/// <param name="Runtime">The .NET runtime identifier that the build is made for.</param>
/// <param name="Zipped">Packed as a zip rather than a gzipped tar, which keeps the Unix file modes.</param>
/// <param name="Bundled">Laid out as a macOS application bundle.</param>
internal sealed record ShipPlatform(string Runtime, bool Zipped, bool Bundled)
{
    public static readonly IReadOnlyList<ShipPlatform> All =
        [new("linux-x64", Zipped: false, Bundled: false), new("win-x64", Zipped: true, Bundled: false), new("osx-arm64", Zipped: false, Bundled: true)];

    public string ArchiveExtension => Zipped ? ".zip" : ".tar.gz";
}
