/*
 * Checks that AssetBundleInfo tells whole bundles from damaged or foreign files by reading the
 * file at a path. Each case writes different bytes to the same path: a real bundle packed by
 * BundleFile, a cut copy of it, a hand-made raw header, other content, or nothing.
 */
using System.Buffers.Binary;
using Tolvo.Downloads;

namespace Tolvo.Tests.Downloads;

public sealed class AssetBundleInfoTests : EngineTest
{
    /// <summary>
    /// A file one byte short still has a readable header, so its format is known although it is not
    /// valid; cut to 20 bytes, even the format is lost.
    /// </summary>
    public static TheoryData<string, bool, AssetBundleFormat> Files => new()
    {
        { "whole", true, AssetBundleFormat.Format6 },
        { "one byte short of its size", false, AssetBundleFormat.Format6 },
        { "shorter than its header", false, AssetBundleFormat.Unknown },
        { "raw", true, AssetBundleFormat.Format3 },
        { "no bundle", false, AssetBundleFormat.Unknown },
        { "missing", false, AssetBundleFormat.Unknown },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TellsWholeBundlesFromCutAndForeignFiles(string kind, bool isValid, AssetBundleFormat format)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "packed")).FullName;
        File.WriteAllText(Path.Combine(folder, "note.txt"), "hello");
        var path = Path.Combine(DataFolder, "meadow.bundle");
        BundleFile.Write(folder, path);
        var whole = File.ReadAllBytes(path);
        byte[]? bytes = kind switch
        {
            "whole" => whole,
            "one byte short of its size" => whole[..^1],
            "shorter than its header" => whole[..20],
            "raw" => Raw(),
            "no bundle" => "PK\u0003\u0004 not a bundle at all, though long enough"u8.ToArray(),
            _ => null,
        };
        // Removes the packed bundle so that the missing case, whose bytes are null, really finds
        // no file.
        File.Delete(path);
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        var info = new AssetBundleInfo(path);

        Assert.Equal((isValid, format), (info.IsValid, info.Format));
    }

    /// <summary>A raw header: the format's bytes are the first of four elements, and the size is big-endian.</summary>
    private static byte[] Raw()
    {
        var bytes = new byte[48];
        BundleFile.RawSignature.CopyTo(bytes);
        bytes[12 + 12] = 3;
        // The size fills bytes 42 to 45 and equals the array's length of 48, so the header agrees
        // with the file.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(42), bytes.Length);
        return bytes;
    }
}
