/*
 * Builds a throwaway checkout on disk and checks that ContentFolders.LocateBuilt refuses until
 * both the source content and the built content exist, while Locate names both folders even
 * without the built one.
 */
namespace Tolvo.Engine.Tests.Content;

public sealed class ContentFoldersTests : IDisposable
{
    private readonly string _checkout = Directory.CreateTempSubdirectory("content-folders-").FullName;

    /// <summary>
    /// Reading this creates the folder, and with it artifacts, but not artifacts/content.
    /// </summary>
    private string Program => Directory.CreateDirectory(Path.Combine(_checkout, "artifacts", "bin", "Game")).FullName;

    public void Dispose() => Directory.Delete(_checkout, recursive: true);

    [Fact]
    public void PlayingNeedsTheBuiltContentAndSaysWhichFolderIsMissing()
    {
        Directory.CreateDirectory(Path.Combine(_checkout, "content"));
        File.WriteAllText(Path.Combine(_checkout, "content", "AppSettings.json"), "{}");
        var built = Path.Combine(_checkout, "artifacts", "content");

        Assert.Equal([Path.Combine(_checkout, "content"), built], ContentFolders.Locate(Program));
        var refusal = Assert.Throws<LaunchException>(() => ContentFolders.LocateBuilt(Program));
        Assert.Contains(built, refusal.Message);

        Directory.CreateDirectory(built);
        Assert.Equal([Path.Combine(_checkout, "content"), built], ContentFolders.LocateBuilt(Program));
    }

    /// <summary>
    /// The checkout starts empty, so only the program's own folder exists here.
    /// </summary>
    [Fact]
    public void WithoutTheSourcesNothingIsFound() =>
        Assert.Throws<LaunchException>(() => ContentFolders.LocateBuilt(Program));
}
