using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tolvo.Engine;

/// <summary>
/// The file form of a bundle: a 34-byte header, then a zip of content files. Several may follow one another in one file,
/// so each is opened at its byte offset.
/// </summary>
public static class BundleFile
{
    /// <summary>The file extension bundles are written with.</summary>
    public const string Extension = ".bundle";

    /// <summary>The header's length: signature, format, player version, engine version, then the bundle's length.</summary>
    public const int HeaderLength = 34;

    /// <summary>The format number that <see cref="Write"/> gives.</summary>
    public const int CurrentFormat = 6;

    private const int FormatOffset = 8;
    private const int PlayerVersionOffset = 12;
    private const int EngineVersionOffset = 18;
    private const int LengthOffset = 26;

    /// <summary>The first eight bytes of a bundle.</summary>
    public static ReadOnlySpan<byte> CurrentSignature => "TolvoBdl"u8;

    /// <summary>The first eight bytes of the early, uncompressed form, which is no longer read.</summary>
    public static ReadOnlySpan<byte> RawSignature => "TolvoRaw"u8;

    /// <summary>Packs a folder's files into a bundle file, replacing it whole.</summary>
    public static void Write(string folder, string path)
    {
        using var body = new MemoryStream();
        ZipFile.CreateFromDirectory(folder, body, CompressionLevel.Fastest, includeBaseDirectory: false);
        var bytes = new byte[HeaderLength + body.Length];
        CurrentSignature.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(FormatOffset), CurrentFormat);
        WriteText(bytes.AsSpan(PlayerVersionOffset, EngineVersionOffset - PlayerVersionOffset), "1.0");
        WriteText(bytes.AsSpan(EngineVersionOffset, LengthOffset - EngineVersionOffset), "1.0.0");
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(LengthOffset), bytes.LongLength);
        body.GetBuffer().AsSpan(0, (int)body.Length).CopyTo(bytes.AsSpan(HeaderLength));
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>The zip of the bundle that starts at the offset; null when no whole bundle starts there.</summary>
    internal static Stream? OpenBody(string path, long offset)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderLength];
        if (offset < 0 || offset > file.Length - HeaderLength)
        {
            return null;
        }

        file.Position = offset;
        file.ReadExactly(header);
        var length = BinaryPrimitives.ReadInt64BigEndian(header[LengthOffset..]);
        if (!header[..CurrentSignature.Length].SequenceEqual(CurrentSignature) || length < HeaderLength
            || length > file.Length - offset)
        {
            return null;
        }

        var body = new byte[length - HeaderLength];
        file.ReadExactly(body);
        return new MemoryStream(body, writable: false);
    }

    private static void WriteText(Span<byte> field, string text) => Encoding.ASCII.GetBytes(text, field);
}
