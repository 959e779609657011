using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tolvo.Downloads;

/// <summary>The header of a bundle in the current container. Its numbers are big-endian in the file, so they are swapped here.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct CurrentHeader
{
    public HeaderBytes8 FileSignature;
    private int _format;
    public HeaderBytes6 PlayerVersion;
    public HeaderBytes8 EngineVersion;
    private long _fileSize;

    public readonly int Format => FromBigEndian(_format);

    public readonly long FileSize => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(_fileSize) : _fileSize;

    internal static int FromBigEndian(int value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
}

/// <summary>The header of a bundle in the early raw container: the first byte of each four-byte element carries the value.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct SRawHeader
{
    public HeaderBytes8 FileSignature;
    public HeaderBytes4 FileType;
    public HeaderBytes16 FormatElements;
    public HeaderBytes6 PlayerVersion;
    public HeaderBytes8 EngineVersion;
    private int _fileSize;
    private short _padding;

    public readonly int Format => (FormatElements[0] << 24) | (FormatElements[4] << 16) | (FormatElements[8] << 8) | FormatElements[12];

    public readonly int FileSize => CurrentHeader.FromBigEndian(_fileSize);
}

[InlineArray(4)]
public struct HeaderBytes4
{
    private byte _element;
}

[InlineArray(6)]
public struct HeaderBytes6
{
    private byte _element;
}

[InlineArray(8)]
public struct HeaderBytes8
{
    private byte _element;
}

[InlineArray(16)]
public struct HeaderBytes16
{
    private byte _element;
}
