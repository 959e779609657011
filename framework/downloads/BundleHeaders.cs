using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tolvo.Downloads;

/// <summary>The header of a bundle in the current container. Its numbers are big-endian in the file, so they are swapped here.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct CurrentHeader
{
    /// <summary>The eight bytes that mark a bundle of the current container.</summary>
    public HeaderBytes8 FileSignature;
    private int _format;
    /// <summary>The version of the player that the bundle was built for, as text bytes.</summary>
    public HeaderBytes6 PlayerVersion;
    /// <summary>The version of the engine that built the bundle, as text bytes.</summary>
    public HeaderBytes8 EngineVersion;
    private long _fileSize;

    /// <summary>The format generation that the bundle declares.</summary>
    public readonly int Format => FromBigEndian(_format);

    /// <summary>The length in bytes that the whole file should have.</summary>
    public readonly long FileSize => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(_fileSize) : _fileSize;

    internal static int FromBigEndian(int value) => BitConverter.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
}

/// <summary>The header of a bundle in the early raw container: the first byte of each four-byte element carries the value.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct SRawHeader
{
    /// <summary>The eight bytes that mark a bundle of the raw container.</summary>
    public HeaderBytes8 FileSignature;
    /// <summary>The kind of file, as four bytes.</summary>
    public HeaderBytes4 FileType;
    /// <summary>The format generation spread over four four-byte elements; read it through <see cref="Format"/>.</summary>
    public HeaderBytes16 FormatElements;
    /// <summary>The version of the player that the bundle was built for, as text bytes.</summary>
    public HeaderBytes6 PlayerVersion;
    /// <summary>The version of the engine that built the bundle, as text bytes.</summary>
    public HeaderBytes8 EngineVersion;
    private int _fileSize;
    private short _padding;

    /// <summary>The format generation, gathered from the first byte of each element.</summary>
    public readonly int Format => (FormatElements[0] << 24) | (FormatElements[4] << 16) | (FormatElements[8] << 8) | FormatElements[12];

    /// <summary>The length in bytes that the whole file should have.</summary>
    public readonly int FileSize => CurrentHeader.FromBigEndian(_fileSize);
}

/// <summary>Four header bytes held in place.</summary>
[InlineArray(4)]
public struct HeaderBytes4
{
    private byte _element;
}

/// <summary>Six header bytes held in place.</summary>
[InlineArray(6)]
public struct HeaderBytes6
{
    private byte _element;
}

/// <summary>Eight header bytes held in place.</summary>
[InlineArray(8)]
public struct HeaderBytes8
{
    private byte _element;
}

/// <summary>Sixteen header bytes held in place.</summary>
[InlineArray(16)]
public struct HeaderBytes16
{
    private byte _element;
}
