using System.Text;

namespace Tolvo.Engine;

/// <summary>
/// Our own film file: a header, a table of pictures and sound tracks, then the pictures as WebP images and each track as
/// Ogg Vorbis. Everything is little-endian; offsets count from the start of the file.
/// </summary>
public static class FilmFile
{
    /// <summary>The file extension films are written with.</summary>
    public const string Extension = ".film";

    private static readonly byte[] Signature = "SQFILM\r\n"u8.ToArray();
    private const int Version = 1;

    /// <summary>A sound track as written: its language code and Ogg Vorbis bytes.</summary>
    public sealed record Track(string Language, int Channels, int SampleRate, byte[] Ogg);

    /// <summary>Writes a film of encoded pictures, all of one size, shown at <paramref name="frameRate"/> a second.</summary>
    public static void Write(Stream output, int width, int height, float frameRate, IReadOnlyList<byte[]> frames, IReadOnlyList<Track> tracks)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(Version);
        writer.Write(width);
        writer.Write(height);
        writer.Write(frameRate);
        writer.Write(frames.Count);
        writer.Write(tracks.Count);
        long offset = HeaderSize(tracks) + 12L * frames.Count;
        foreach (var track in tracks)
        {
            writer.Write(track.Language);
            writer.Write(track.Channels);
            writer.Write(track.SampleRate);
            writer.Write(offset);
            writer.Write(track.Ogg.Length);
            offset += track.Ogg.Length;
        }

        foreach (var frame in frames)
        {
            writer.Write(offset);
            writer.Write(frame.Length);
            offset += frame.Length;
        }

        tracks.ToList().ForEach(track => writer.Write(track.Ogg));
        frames.ToList().ForEach(writer.Write);
    }

    /// <summary>Reads the table at the head of a film, from a stream that knows its length.</summary>
    /// <exception cref="InvalidDataException">The file is not a whole film.</exception>
    internal static FilmLayout Read(Stream file)
    {
        var length = file.Length <= Array.MaxLength ? (int)file.Length : throw new InvalidDataException("It is too large.");
        try
        {
            // The table is read in small pieces, and the file may be unbuffered.
            using var reader = new BinaryReader(new BufferedStream(file), Encoding.UTF8, leaveOpen: true);
            if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature) || reader.ReadInt32() != Version)
            {
                throw new InvalidDataException("It is not a film.");
            }

            var (width, height, frameRate, frameCount, trackCount) =
                (reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadInt32(), reader.ReadInt32());
            if (width <= 0 || height <= 0 || !(frameRate > 0f) || frameCount <= 0 || trackCount is < 0 or > 64)
            {
                throw new InvalidDataException("Its header is damaged.");
            }

            var tracks = Enumerable.Range(0, trackCount).Select(_ => new FilmTrack(
                reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), Within(length, reader.ReadInt64(), reader.ReadInt32()))).ToArray();
            var frames = Enumerable.Range(0, frameCount).Select(_ => Within(length, reader.ReadInt64(), reader.ReadInt32())).ToArray();
            return new FilmLayout(width, height, frameRate, frames, tracks, length);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("It is cut short.");
        }
    }

    private static int HeaderSize(IReadOnlyList<Track> tracks) =>
        Signature.Length + 4 * 6 + tracks.Sum(track => LengthPrefixed(track.Language) + 4 + 4 + 8 + 4);

    private static int LengthPrefixed(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var prefix = 1;
        for (var rest = length >> 7; rest > 0; rest >>= 7)
        {
            prefix++;
        }

        return prefix + length;
    }

    private static Range Within(int fileLength, long offset, int length) =>
        offset >= 0 && length > 0 && offset + length <= fileLength
            ? new Range((int)offset, (int)(offset + length))
            : throw new InvalidDataException("It is cut short.");
}
