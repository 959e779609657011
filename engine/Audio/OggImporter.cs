using NVorbis;

namespace Tolvo.Engine;

/// <summary>Reads Ogg Vorbis files as clips, decoding them off the main thread when they are first heard.</summary>
public sealed class OggImporter : IAssetImporter
{
    private const int ChunkSamples = 4096;

    /// <summary>Ogg Vorbis files' extension.</summary>
    public IReadOnlyList<string> Extensions { get; } = [".ogg"];

    /// <summary>Makes <see cref="AudioClip"/> assets.</summary>
    public Type AssetType => typeof(AudioClip);

    /// <summary>Makes a clip of a file's bytes, wherever they come from.</summary>
    /// <exception cref="InvalidDataException">They are not Ogg Vorbis.</exception>
    public static AudioClip Read(Func<Stream> open)
    {
        using var stream = open();
        var (samples, channels, frequency) = OggHeader.Read(stream);
        return new AudioClip(samples, channels, frequency, () =>
        {
            var data = new SampleData(samples * channels, holders: 2);
            new Thread(() => Decode(open, data)) { IsBackground = true, Name = "Sound decoder" }.Start();
            return data;
        });
    }

    /// <summary>The clip of a content file, its length read from the headers at once.</summary>
    public EngineObject Import(ContentFile file)
    {
        try
        {
            return Read(file.OpenRead);
        }
        catch (InvalidDataException exception)
        {
            throw new ContentException(file.Start, exception.Message);
        }
    }

    // Always from the front, as the library's seeking is not exact.
    private static void Decode(Func<Stream> open, SampleData data)
    {
        try
        {
            using var reader = new VorbisReader(open());
            var chunk = new float[ChunkSamples * reader.Channels];
            while (reader.ReadSamples(chunk, 0, chunk.Length) is > 0 and var count)
            {
                data.Append(chunk.AsSpan(0, count));
            }
        }
        catch (Exception exception)
        {
            MainThread.Post(() => Log.Exception(exception));
        }
        finally
        {
            data.Finish();
            data.Release();
        }
    }
}
