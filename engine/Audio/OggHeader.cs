using System.Buffers;
using System.Buffers.Binary;

namespace Tolvo.Engine;

/// <summary>The format and length of an Ogg Vorbis file, from its first and last pages alone.</summary>
internal readonly record struct OggHeader(int Samples, int Channels, int Frequency)
{
    private const int LongestPage = 65307;
    private const int FirstPage = 58;
    private const int GranuleOffset = 6;

    /// <summary>The capture pattern, version 0 and the end-of-stream flag, with or without a continued packet.</summary>
    private static int FindLastPage(ReadOnlySpan<byte> tail) => Math.Max(tail.LastIndexOf("OggS\0\u0004"u8), tail.LastIndexOf("OggS\0\u0005"u8));

    /// <remarks>The last page is read into a pooled buffer, as a voice line is often first looked up mid-chase.</remarks>
    public static OggHeader Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[FirstPage];
        stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        var pooled = ArrayPool<byte>.Shared.Rent(LongestPage);
        long granule;
        try
        {
            var tail = pooled.AsSpan(0, (int)Math.Min(stream.Length, LongestPage));
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            granule = FindLastPage(tail) is >= 0 and var page && page + GranuleOffset + sizeof(long) <= tail.Length
                ? BinaryPrimitives.ReadInt64LittleEndian(tail[(page + GranuleOffset)..])
                : -1;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }

        var header = new OggHeader((int)granule, head[39], BinaryPrimitives.ReadInt32LittleEndian(head[40..]));
        return head[28..].StartsWith("\u0001vorbis"u8) && header is { Channels: > 0, Frequency: > 0 }
            && granule >= 0 && granule < int.MaxValue / header.Channels
            ? header
            : throw new InvalidDataException("This is not a whole Ogg Vorbis file.");
    }
}
