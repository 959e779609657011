/*
 * Turns RIFF wave bytes into clips, and float samples into such bytes. Import hands a content
 * file's bytes to Read, where ReadChunks walks the chunks once to find the format and where the
 * samples lie, which is enough to work out the clip's length. Decode runs only when the clip loads
 * its samples, and again after each unload. Write goes the other way, laying out a header that
 * ReadChunks accepts.
 */
using System.Buffers.Binary;

namespace Tolvo.Engine;

/// <summary>Reads uncompressed wave files, as recordings come, as clips. The samples are read when first heard.</summary>
public sealed class WaveImporter : IAssetImporter
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;

    /// <summary>Wave files' extension.</summary>
    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    /// <summary>Makes <see cref="AudioClip"/> assets.</summary>
    public Type AssetType => typeof(AudioClip);

    /// <summary>Makes a clip of a file's bytes.</summary>
    /// <exception cref="InvalidDataException">They are not 16-bit or float wave samples.</exception>
    public static AudioClip Read(byte[] bytes)
    {
        var (format, channels, frequency, bits, data) = ReadChunks(bytes);
        // Counts whole samples per channel, dropping a remainder: 9602 bytes of 16-bit stereo are
        // 4801 values, so 2400 samples. ReadChunks returns only channel counts above 0, so the
        // division holds.
        var samples = (format, bits) switch
        {
            (IntegerFormat, 16) or (FloatFormat, 32) => data.Length / (bits / 8) / channels,
            _ => throw new InvalidDataException($"Wave samples of format {format} and {bits} bits cannot be read."),
        };
        // The closure keeps the whole file's bytes for as long as the clip lives, so unloading
        // frees only the decoded samples. The caller must not change the array afterwards.
        return new AudioClip(samples, channels, frequency, () => SampleData.Of(Decode(bytes, data, format)));
    }

    /// <summary>Writes 16-bit samples between -1 and 1, interleaved when there are several channels.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels = 1, int frequency = Mixer.SampleRate)
    {
        // The header takes 44 bytes: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the
        // data chunk's name and size.
        var bytes = new byte[44 + samples.Length * sizeof(short)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, its own name and size.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], IntegerFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        // Bytes a second, then bytes for one sample of all channels: 48000 mono gives 96000 and 2.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * sizeof(short));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * sizeof(short)));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * sizeof(short));
        for (var i = 0; i < samples.Length; i++)
        {
            // Scaling by 32767 keeps both ends symmetric: -1 becomes -32767, and 0.5 becomes
            // 16384.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * sizeof(short))..], value);
        }

        return bytes;
    }

    /// <summary>The clip of a content file, read whole; a file that is not 16-bit or float wave is a content error.</summary>
    public EngineObject Import(ContentFile file)
    {
        try
        {
            return Read(file.ReadBytes());
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentOutOfRangeException)
        {
            // Bad slices throw ArgumentOutOfRangeException, so malformed sizes too are reported
            // against the file.
            throw new ContentException(file.Start, exception.Message);
        }
    }

    /// <summary>
    /// Returns the first data chunk that follows a usable format chunk; other chunks are stepped
    /// over.
    /// </summary>
    private static (ushort Format, int Channels, int Frequency, int Bits, (int Start, int Length) Data) ReadChunks(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("This is not a wave file.");
        }

        (ushort Format, int Channels, int Frequency, int Bits)? format = null;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // A chunk that claims more bytes than remain ends the search, so a file cut off
                // within its samples is refused, not played short.
                break;
            }

            if (bytes[at..].StartsWith("fmt "u8) && size >= 16)
            {
                format = (BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]), BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]),
                    BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]), BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]));
            }
            else if (bytes[at..].StartsWith("data"u8) && format is { Channels: > 0, Frequency: > 0 } known)
            {
                return (known.Format, known.Channels, known.Frequency, known.Bits, (body, size));
            }

            // Chunks start at even offsets, so an odd size is followed by a padding byte: a body
            // at 20 of size 5 puts the next chunk at 26.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException("The wave file has no format or no samples.");
    }

    /// <summary>
    /// Only formats that Read has accepted arrive here, so whatever is not float is 16-bit. The
    /// lowest value, -32768, comes out just below -1, and SampleData clamps it.
    /// </summary>
    private static float[] Decode(byte[] bytes, (int Start, int Length) data, ushort format)
    {
        var span = bytes.AsSpan(data.Start, data.Length);
        var values = new float[span.Length / (format == FloatFormat ? sizeof(float) : sizeof(short))];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = format == FloatFormat
                ? BinaryPrimitives.ReadSingleLittleEndian(span[(i * sizeof(float))..])
                : BinaryPrimitives.ReadInt16LittleEndian(span[(i * sizeof(short))..]) / (float)short.MaxValue;
        }

        return values;
    }
}
