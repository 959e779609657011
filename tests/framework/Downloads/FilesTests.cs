using Tolvo.Downloads;

namespace Tolvo.Tests.Downloads;

/// <summary>Looking files up among the downloads and among the files that came with the app, whose package is read by the Android side.</summary>
public sealed class FilesTests() : EngineTest(options => options with { ContentFolders = [Shipped, .. options.ContentFolders] })
{
    private static readonly string Shipped = MakeShippedFolder();

    [Fact]
    public void AShippedFileIsReadFromThePackageUntilADownloadShadowsIt()
    {
        Write(Files.StreamingAssets.Path, "Notes/brook.txt", "shipped");
        Write(Shipped, "outside.txt", "not in the package");

        Assert.Equal(DownloadAssetLocation.StreamingAssets, Files.GetAssetLocationOnDisk("Notes/brook.txt"));
        Assert.Equal("shipped", Files.StreamingAssets.ReadAllText("Notes/brook.txt"));
        Assert.Equal("shipped"u8.ToArray(), Files.StreamingAssets.ReadAllBytes("Notes/brook.txt"));
        Assert.False(Files.StreamingAssets.Exists("../../outside.txt"));
        Assert.Throws<FileNotFoundException>(() => Files.StreamingAssets.ReadAllBytes("Notes/none.txt"));
        Assert.Equal(DownloadAssetLocation.None, Files.GetAssetLocationOnDisk("Notes/none.txt"));

        Write(Files.PersistentAssets.Path, "Notes/brook.txt", "downloaded");

        Assert.Equal(DownloadAssetLocation.PersistentData, Files.GetAssetLocationOnDisk("Notes/brook.txt"));
        Assert.Equal(Path.Combine(Files.PersistentAssets.Path, "Notes/brook.txt"), Files.GetLocalPath("Notes/brook.txt"));
    }

    /// <summary>The app's own files for these tests, in front of the real content so that they never write into it.</summary>
    private static string MakeShippedFolder()
    {
        var folder = Directory.CreateTempSubdirectory("tolvo-shipped-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }

    private static void Write(string folder, string relativePath, string text)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
