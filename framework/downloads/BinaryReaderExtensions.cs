using System.Runtime.InteropServices;

namespace Tolvo.Downloads;

/// <summary>Reads fixed-layout records, in the machine's byte order.</summary>
public static class BinaryReaderExtensions
{
    /// <summary>Reads the next record of that layout from the stream.</summary>
    public static T ReadStructure<T>(this BinaryReader reader) where T : struct =>
        BytesToStructure<T>(reader.ReadBytes(Marshal.SizeOf<T>()));

    /// <exception cref="EndOfStreamException">There are fewer bytes than the record holds.</exception>
    public static T BytesToStructure<T>(byte[] bytes) where T : struct =>
        bytes.Length < Marshal.SizeOf<T>() ? throw new EndOfStreamException() : MemoryMarshal.Read<T>(bytes);
}
