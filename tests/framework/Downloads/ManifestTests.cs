/*
 * Covers the manifests that list files with their hashes, and the single records that tell whether
 * an asset is current. Manifests are built from JSON text or by adding entries, saved and read
 * back, so the tests fix both the written form and what a reader makes of bad input. The record
 * tests write small files into the content folder, load them by relative path and compare a new
 * record with the copy kept beside the asset.
 */
using Tolvo.Downloads;

namespace Tolvo.Tests.Downloads;

public sealed class ManifestTests : EngineTest
{
    private static string ContentFolder => Files.PersistentAssets.Path;

    [Fact]
    public void TheLocalManifestKeepsEveryFieldAsItsOwnFileWritesIt()
    {
        var local = Manifest.Create<LocalManifest>();
        local.Add("Notes/b.txt", Manifest.FromJSON<ServerManifest>("""{"Notes/b.txt": {"hash": "h1", "date": "May"}}""")["Notes/b.txt"]!, false);
        // Saving here writes the whole manifest, so the file also holds the entry added above
        // without a save.
        local.Add("Notes/a.txt", new LocalManifestData { Downloading = true }, saveImmediate: true);

        var text = File.ReadAllText(Path.Combine(ContentFolder, LocalManifest.Filename));
        var read = Manifest.CreateOrLoad<LocalManifest>();

        // The pattern also fixes the order: a.txt comes before b.txt although it was added later,
        // and date comes before hash. Flags are written as the words True and False.
        Assert.Matches("""(?s)"Notes/a.txt".*"downloading": "True".*"exists": "False".*"Notes/b.txt".*"date": "May".*"hash": "h1""", text);
        // A hash that is not set is left out of the file, which is why it reads back as null and
        // not as an empty string.
        Assert.DoesNotContain("\"hash\": \"\"", text);
        Assert.Equal(("h1", "May", false, false), (read["Notes/b.txt"]!.Hash, read["Notes/b.txt"]!.Date, read["Notes/b.txt"]!.Exists, read["Notes/b.txt"]!.Downloading));
        Assert.Equal((true, null), (read["Notes/a.txt"]!.Downloading, read["Notes/a.txt"]!.Hash));
        Assert.Equal(1, read.ActiveDownloadCount);
    }

    [Fact]
    public void ADamagedFileGivesWhatCanBeReadAndNoMore()
    {
        // A number is taken as its text and a flag that is no truth value counts as false. An
        // entry that is not an object is dropped without losing those after it.
        var manifest = Manifest.FromJSON<LocalManifest>("""
            {"a.txt": {"hash": 7, "downloading": "maybe", "exists": true}, "b.txt": "not an entry", "c.txt": {"exists": "FALSE"}}
            """);

        Assert.Equal(["a.txt", "c.txt"], manifest.Keys);
        Assert.Equal(("7", false, true), (manifest["a.txt"]!.Hash, manifest["a.txt"]!.Downloading, manifest["a.txt"]!.Exists));
        Assert.Empty(Manifest.FromJSON<ServerManifest>("[1, 2]").Keys);
        // An unknown file gives an empty hash, so callers can compare it without a null check.
        Assert.Equal("", manifest.GetHash("missing.txt"));
    }

    [Fact]
    public void KeysLeaveOutOtherPlatformsBundlesWhichTheEnumerationStillYields()
    {
        var manifest = Manifest.FromJSON<ServerManifest>("""
            {"Bundles/iOS/a.bundle": {"hash": "1"}, "Bundles/Android/a.bundle": {"hash": "2"}, "Manifest.json": {"hash": "3"}}
            """);

        Assert.Equal(["Bundles/Android/a.bundle", "Manifest.json"], manifest.Keys);
        Assert.Equal(["Bundles/Android/a.bundle", "Bundles/iOS/a.bundle", "Manifest.json"], manifest);
        // Entries compare by hash: the date differs here and the two are still equal.
        Assert.True(manifest["Bundles/iOS/a.bundle"] == Manifest.FromJSON<ServerManifest>("""{"x": {"hash": "1", "date": "other"}}""")["x"]);
    }

    /// <summary>
    /// An empty version on one side leaves the versions out of the comparison, so the first row
    /// matches, while 1.0 against 2.0 does not. Hashes are compared with regard to case.
    /// </summary>
    [Theory]
    [InlineData("a", "h", "", "a", "h", "2.0", true)]
    [InlineData("a", "h", "1.0", "a", "h", "2.0", false)]
    [InlineData("a", "h", "1.0", "a", "H", "1.0", false)]
    [InlineData("a", "h", "1.0", "b", "h", "1.0", false)]
    public void RecordsMatchOnPathAndHashAndOnVersionsOnlyWhenBothHaveOne(
        string path1, string hash1, string version1, string path2, string hash2, string version2, bool equal) =>
        Assert.Equal(equal, new ManifestEntry(path1, hash1, version1) == new ManifestEntry(path2, hash2, version2));

    [Fact]
    public void AnAssetIsCurrentOnlyWhileItsCopiedRecordMatches()
    {
        Write("Bundles/Android/meadow.manifest", """{"AssetFileHash": "h"}""");
        Write("Notes/new.manifest", """{"RelativePath": "Notes/a.png", "AssetFileHash": "h"}""");
        Write("Notes/a.asset_manifest", """{"RelativePath": "Notes/a.png", "AssetFileHash": "old"}""");

        var noPath = ManifestEntry.LoadFromDisk("Bundles/Android/meadow.manifest")!;
        var record = ManifestEntry.LoadFromDisk("Notes/new.manifest")!;

        // A record without a RelativePath takes the full path of the file it was loaded from.
        Assert.Equal(Path.Combine(ContentFolder, "Bundles/Android/meadow.manifest"), noPath.RelativePath);
        // The kept record says old and the new one h, so a download is due. Overwriting copies the
        // new record over the kept one, and the two then agree. The picture itself is not written
        // in this test, so the answer rests on the records.
        Assert.True(record.RequiresContentDownload());
        record.OverwriteAssetManifest();
        Assert.False(record.RequiresContentDownload());
        Assert.Null(ManifestEntry.LoadFromDisk("Notes/missing.manifest"));

        Write("Notes/evil.manifest", """{"RelativePath": "../../evil.png", "AssetFileHash": "h"}""");
        // The path climbs out of the content folder, so the call must throw before anything is
        // written; the next line checks that no file appeared.
        Assert.Throws<InvalidOperationException>(ManifestEntry.LoadFromDisk("Notes/evil.manifest")!.OverwriteAssetManifest);
        Assert.False(File.Exists(Path.Combine(ContentFolder, "../../evil.asset_manifest")));
    }

    private static void Write(string relativePath, string text)
    {
        var path = Path.Combine(ContentFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
