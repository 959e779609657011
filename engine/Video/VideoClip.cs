namespace Tolvo.Engine;

/// <summary>
/// A film's pictures and sound tracks. It reads its file on first use and keeps it until unloaded; a damaged file gives a
/// clip that says why in <see cref="Problem"/>.
/// </summary>
public sealed class VideoClip : EngineObject
{
    /// <summary>The folder, beside a film, that holds the template it is rendered from.</summary>
    public const string StageFolder = "Stages";

    private readonly Func<byte[]> _read;
    private byte[]? _bytes;
    private FilmLayout? _layout;
    private AudioClip?[] _tracks = [];
    private Task? _reading;

    /// <param name="read">Gives the file's bytes; it may throw <see cref="IOException"/>.</param>
    public VideoClip(Func<byte[]> read) => _read = read;

    /// <summary>Why the film cannot be played, or null while it can.</summary>
    public string? Problem { get; private set; }

    public int Width => Layout?.Width ?? 0;

    public int Height => Layout?.Height ?? 0;

    public float FrameRate => Layout?.FrameRate ?? 0f;

    public int FrameCount => Layout?.Frames.Length ?? 0;

    /// <summary>The length in seconds.</summary>
    public double Length => FrameCount == 0 ? 0d : FrameCount / (double)FrameRate;

    public ushort AudioTrackCount => (ushort)(Layout?.Tracks.Length ?? 0);

    private FilmLayout? Layout
    {
        get
        {
            FinishReading();
            if (_layout is null && Problem is null)
            {
                Open();
            }

            return _layout;
        }
    }

    /// <summary>A film file from outside the content, such as one that was downloaded.</summary>
    public static VideoClip FromFile(string path) => new(() => File.ReadAllBytes(path)) { Name = Path.GetFileNameWithoutExtension(path) };

    /// <summary>The language code of a track; empty when it has none or there is no such track.</summary>
    public string GetAudioLanguage(ushort track) => Track(track)?.Language ?? "";

    public ushort GetAudioChannelCount(ushort track) => (ushort)(Track(track)?.Channels ?? 0);

    public uint GetAudioSampleRate(ushort track) => (uint)(Track(track)?.SampleRate ?? 0);

    /// <summary>The sound of a track, decoded when first heard.</summary>
    public AudioClip? GetAudioClip(ushort track)
    {
        if (Track(track) is not { } found || _bytes is not { } bytes)
        {
            return null;
        }

        var (offset, length) = found.Bytes.GetOffsetAndLength(bytes.Length);
        if (_tracks[track] is null)
        {
            _tracks[track] = OggImporter.Read(() => new MemoryStream(bytes, offset, length, writable: false));
            _tracks[track]!.Name = $"{Name} {track}";
        }

        return _tracks[track];
    }

    /// <summary>Draws a picture into a texture of the film's size; false, with <see cref="Problem"/> set, when it is damaged.</summary>
    public bool DecodeFrame(int index, Texture into) => DecodeFrame(index, into, ahead: null);

    /// <inheritdoc cref="DecodeFrame(int, Texture)"/>
    /// <param name="ahead">Where the picture may have been decoded already.</param>
    internal bool DecodeFrame(int index, Texture into, PictureAhead? ahead)
    {
        if (Layout is not { } layout || PictureBytes(index) is not { } bytes)
        {
            return false;
        }

        if (into.Width != layout.Width || into.Height != layout.Height)
        {
            into.Resize(layout.Width, layout.Height);
        }

        var isWhole = ahead?.TryTake(index, into)
            ?? ImageCodec.Decode(
                new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false), into.Pixels, into.IsPremultiplied);
        if (!isWhole)
        {
            Problem = $"Picture {index} of the film '{Name}' is damaged.";
            return false;
        }

        into.Apply();
        return true;
    }

    /// <summary>The encoded picture; none when the film cannot be read or has no such picture.</summary>
    internal ArraySegment<byte>? PictureBytes(int index)
    {
        if (Layout is not { } layout || _bytes is not { } bytes || index < 0 || index >= layout.Frames.Length)
        {
            return null;
        }

        var (offset, length) = layout.Frames[index].GetOffsetAndLength(bytes.Length);
        return new ArraySegment<byte>(bytes, offset, length);
    }

    /// <summary>Gives back the file's memory; the next use reads it again.</summary>
    public void Unload()
    {
        FinishReading();
        (_bytes, _layout, _tracks, Problem) = (null, null, [], null);
    }

    /// <summary>
    /// Starts reading the file on another thread, when it is not read yet. A film is read whole, which takes longer than a
    /// frame; begun a frame before the film is first used, little of it is left to wait for then.
    /// </summary>
    internal void ReadAhead()
    {
        if (_layout is null && Problem is null && _reading is null)
        {
            _reading = Task.Run(Open);
        }
    }

    private FilmTrack? Track(ushort track) => Layout is { } layout && track < layout.Tracks.Length ? layout.Tracks[track] : null;

    /// <summary>Waits for a reading ahead to end, as the fields it sets are only whole once it has.</summary>
    private void FinishReading()
    {
        if (_reading is { } reading)
        {
            _reading = null;
            reading.GetAwaiter().GetResult();
        }
    }

    private void Open()
    {
        try
        {
            _bytes = _read();
            _layout = FilmFile.Read(_bytes);
            _tracks = new AudioClip?[_layout.Tracks.Length];
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            (_bytes, Problem) = (null, $"The film '{Name}' cannot be read: {problem.Message}");
        }
    }

    private sealed class Importer : IAssetImporter
    {
        public IReadOnlyList<string> Extensions => [FilmFile.Extension];

        public Type AssetType => typeof(VideoClip);

        public EngineObject Import(ContentFile file) => new VideoClip(file.ReadBytes);
    }

    /// <summary>
    /// Reads a reference to a film. One that is not built yet, though its stage is there, reads as none, so that a checkout
    /// plays before its films are made; any other missing film is a mistake in the content.
    /// </summary>
    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(VideoClip);

        public object? Read(ContentNode node, Type type, ValueReader reader)
        {
            var path = node.AsText();
            if (Resources.Find(path, type) is { } film)
            {
                return film;
            }

            var stage = $"{Path.GetDirectoryName(path)?.Replace('\\', '/')}/{StageFolder}/{Path.GetFileName(path)}".TrimStart('/');
            if (ContentIndex.FindDocument(stage) is null)
            {
                throw node.Error($"There is no film at '{path}', and no stage at '{stage}' to make it from.");
            }

            Log.Info($"The film '{path}' is not built yet.");
            return null;
        }
    }
}
