/*
 * Packs small source folders into bundles with BundleFile.Write and opens them again through
 * AssetBundle, at once or over frames. The Bundle helper makes the bytes, which the tests place in
 * files of their own, and AssetBundle.Loaded shows what is still open.
 */
using System.Buffers.Binary;

namespace Tolvo.Engine.Tests;

public sealed class BundleTests : EngineTest
{
    [Fact]
    public void BundlesAreFoundAtTheirOffsetInAPackAndOnlyWhole()
    {
        var pack = Path.Combine(DataFolder, "pack");
        var (first, second) = (Bundle("one", "One"), Bundle("two", "Two"));
        File.WriteAllBytes(pack, [.. "junk"u8, .. first, .. second]);

        // Four bytes of junk and the whole first bundle come before the second, so that is its
        // offset.
        var bundle = AssetBundle.LoadFromFile(pack, 4 + first.Length)!;

        Assert.Equal("Two", bundle.LoadAsset<TextAsset>("Notes/Words")!.Text);
        Assert.True(bundle.Contains("words") && bundle.Contains("notes/WORDS"));
        Assert.Null(bundle.LoadAsset<TextAsset>("Notes/Other"));
        // The header holds big-endian numbers: the format at byte 8 and the bundle's full length
        // at byte 26, by which a cut file can be told.
        Assert.Equal(BundleFile.CurrentFormat, BinaryPrimitives.ReadInt32BigEndian(second.AsSpan(8)));
        Assert.Equal(second.Length, BinaryPrimitives.ReadInt64BigEndian(second.AsSpan(26)));

        File.WriteAllBytes(pack, first[..^1]);
        // Offset 0 meets a bundle short of its last byte, 1 misses the header's start, -1 is no
        // offset and 1 << 20 lies past the end. The check on Loaded below shows that such failures
        // leave nothing registered.
        Assert.All(new long[] { 0, 1, -1, 1 << 20 }, offset => Assert.Null(AssetBundle.LoadFromFile(pack, offset)));
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(DataFolder, "missing")));
        Assert.Equal([bundle], AssetBundle.Loaded);
    }

    [Fact]
    public void OpeningLoadingAndClosingCanEndInTheNextFrame()
    {
        var file = Path.Combine(DataFolder, "words" + BundleFile.Extension);
        File.WriteAllBytes(file, Bundle("words", "Hello"));

        var opening = AssetBundle.LoadFromFileAsync(file);
        Assert.False(opening.IsDone);
        Step();
        var bundle = opening.Bundle!;
        var loading = bundle.LoadAssetAsync<TextAsset>("Words");
        Step();
        var text = (TextAsset)loading.Asset!;
        var closing = bundle.UnloadAsync(destroyLoadedAssets: true);
        // Closing waits for the next frame too, so the bundle is still there until the Step below.
        Assert.True(bundle.Exists());
        Step();

        Assert.Equal("Hello", text.Text);
        Assert.True(closing.IsDone);
        Assert.False(bundle.Exists() || text.Exists());
        Assert.Empty(AssetBundle.Loaded);
    }

    private byte[] Bundle(string name, string words)
    {
        var folder = Path.Combine(DataFolder, name + "-source");
        Directory.CreateDirectory(Path.Combine(folder, "Notes"));
        File.WriteAllText(Path.Combine(folder, "Notes", "Words.txt"), words);
        var file = Path.Combine(DataFolder, name + BundleFile.Extension);
        BundleFile.Write(folder, file);
        return File.ReadAllBytes(file);
    }
}
