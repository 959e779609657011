using System.Buffers.Binary;

namespace Tolvo.Ntp;

/// <summary>The 48-byte NTP header; timestamps read as whole milliseconds since 1900-01-01 00:00 UTC.</summary>
public readonly struct NtpDatagram
{
    /// <summary>How many bytes a header has.</summary>
    public const int Length = 48;

    private const int ReferenceOffset = 16;
    private const int OriginOffset = 24;
    private const int ReceiveOffset = 32;
    private const int TransmitOffset = 40;
    private const ulong EraLength = 1UL << 32;
    private const ulong EraTopBit = 1UL << 31;

    private readonly byte[] _bytes;

    /// <summary>A header read from exactly 48 bytes; other lengths throw.</summary>
    public NtpDatagram(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length != Length)
        {
            throw new ArgumentException($"An NTP header has {Length} bytes.", nameof(bytes));
        }

        _bytes = bytes;
    }

    /// <summary>An empty header of that mode, version and leap indicator, to send.</summary>
    public NtpDatagram(NtpMode mode, NtpVersion version, LeapSecondIndicator leapIndicator)
    {
        _bytes = new byte[Length];
        (CurrentMode, CurrentVersion, LeapIndicator) = (mode, version, leapIndicator);
    }

    /// <summary>The first moment that a timestamp can name.</summary>
    public static DateTime Epoch { get; } = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The header's bytes, shared, not copied.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The leap-second warning, in the first byte's top two bits.</summary>
    public LeapSecondIndicator LeapIndicator
    {
        get => (LeapSecondIndicator)(_bytes[0] >> 6);
        set => _bytes[0] = (byte)((_bytes[0] & 0x3F) | ((int)value << 6));
    }

    /// <summary>The protocol version, in the first byte's middle three bits.</summary>
    public NtpVersion CurrentVersion
    {
        get => (NtpVersion)((_bytes[0] >> 3) & 0x07);
        set => _bytes[0] = (byte)((_bytes[0] & 0xC7) | (((int)value & 0x07) << 3));
    }

    /// <summary>What the packet is for, in the first byte's low three bits.</summary>
    public NtpMode CurrentMode
    {
        get => (NtpMode)(_bytes[0] & 0x07);
        set => _bytes[0] = (byte)((_bytes[0] & 0xF8) | ((int)value & 0x07));
    }

    /// <summary>How far the server is from a reference clock: 1 for next to one, 16 and over for unsynchronized, 0 for
    /// unspecified.</summary>
    public byte Stratum
    {
        get => _bytes[1];
        set => _bytes[1] = value;
    }

    /// <summary>The longest interval between messages, as a power of two in seconds.</summary>
    public byte Poll
    {
        get => _bytes[2];
        set => _bytes[2] = value;
    }

    /// <summary>The precision of the server's clock, as a power of two in seconds.</summary>
    public sbyte Precision
    {
        get => (sbyte)_bytes[3];
        set => _bytes[3] = (byte)value;
    }

    /// <summary>The round trip to the reference clock, in seconds as a 16.16 fixed-point number.</summary>
    public uint RootDelay => BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(4));

    /// <summary>The largest error against the reference clock, in seconds as a 16.16 fixed-point number.</summary>
    public uint RootDispersion => BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(8));

    /// <summary>Which reference clock or server the server follows.</summary>
    public uint ReferenceID => BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(12));

    /// <summary>When the server's clock was last set, in milliseconds since 1900.</summary>
    public ulong ReferenceTimestamp => ToTimestamp(_bytes, ReferenceOffset);

    /// <summary>When the request left the client, as the server gives it back, in milliseconds since 1900.</summary>
    public ulong OriginTimestamp => ToTimestamp(_bytes, OriginOffset);

    /// <summary>When the request reached the server, in milliseconds since 1900.</summary>
    public ulong ReceiveTimestamp => ToTimestamp(_bytes, ReceiveOffset);

    /// <summary>When the answer left the server, in milliseconds since 1900.</summary>
    public ulong TransmitTimestamp => ToTimestamp(_bytes, TransmitOffset);

    /// <summary>
    /// Milliseconds since 1900 of the 64-bit timestamp at the offset: seconds, then a binary fraction. The seconds wrap in
    /// February 2036, so a count without its top bit is read in the era after that, which keeps 1968 to 2104 apart;
    /// zero stays zero, the mark of a timestamp that was never set.
    /// </summary>
    public static ulong ToTimestamp(byte[] data, int offset)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (offset < 0 || offset > data.Length - sizeof(ulong))
        {
            throw new ArgumentOutOfRangeException(nameof(offset));
        }

        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset + 4));
        if (seconds < EraTopBit && (seconds | fraction) != 0)
        {
            seconds += EraLength;
        }

        return seconds * 1000 + ((fraction * 1000) >> 32);
    }

    /// <summary>Writes a moment as a timestamp, for a server's answer.</summary>
    public static void WriteTimestamp(byte[] data, int offset, DateTime utc)
    {
        var ticks = (utc - Epoch).Ticks;
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(offset), (uint)(ticks / TimeSpan.TicksPerSecond));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(offset + 4),
            (uint)((ulong)(ticks % TimeSpan.TicksPerSecond) * (1UL << 32) / TimeSpan.TicksPerSecond));
    }

    /// <summary>Where the transmit timestamp lies, which a server fills and a client reads.</summary>
    public static int TransmitTimestampOffset => TransmitOffset;

    /// <summary>Where the originate timestamp lies, in which a server returns the transmit timestamp of the request.</summary>
    public static int OriginTimestampOffset => OriginOffset;

    /// <summary>
    /// Whether this is a usable server's answer to the request: a server's mode, a stratum of 1 to 15, no alarm in the leap
    /// indicator, a transmit time, and the request's own non-zero transmit timestamp given back as its originate one.
    /// </summary>
    public bool Answers(NtpDatagram request)
    {
        var sent = request._bytes.AsSpan(TransmitOffset, sizeof(ulong));
        return CurrentMode == NtpMode.Server && Stratum is >= 1 and <= 15 && LeapIndicator != LeapSecondIndicator.Reserved
            && TransmitTimestamp != 0 && sent.ContainsAnyExcept((byte)0) && _bytes.AsSpan(OriginOffset, sizeof(ulong)).SequenceEqual(sent);
    }
}
