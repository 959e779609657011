namespace Tolvo.Engine;

/// <summary>
/// A film's pictures and sound tracks. It reads the table at the head of its file when first asked about it, and the
/// whole file when a picture or a sound is first wanted, or on another thread when a player asks for the film ahead,
/// keeping both until unloaded; a damaged file gives a clip that says why in <see cref="Problem"/>.
/// </summary>
public sealed class VideoClip : EngineObject
{
    /// <summary>The folder, beside a film, that holds the template it is rendered from.</summary>
    public const string StageFolder = "Stages";

    private readonly Func<Stream> _open;
    private byte[]? _bytes;
    private FilmLayout? _layout;
    private AudioClip?[] _tracks = [];
    private Task<byte[]>? _reading;

    /// <param name="open">Opens the file to read, as a stream that knows its length; it may throw <see cref="IOException"/>.</param>
    public VideoClip(Func<Stream> open) => _open = open;

    /// <summary>Why the film cannot be played, or null while it can.</summary>
    public string? Problem { get; private set; }

    /// <summary>The pictures' width in pixels; 0 when the film cannot be read.</summary>
    public int Width => Layout?.Width ?? 0;

    /// <summary>The pictures' height in pixels; 0 when the film cannot be read.</summary>
    public int Height => Layout?.Height ?? 0;

    /// <summary>Pictures a second; 0 when the film cannot be read.</summary>
    public float FrameRate => Layout?.FrameRate ?? 0f;

    /// <summary>How many pictures the film has; 0 when it cannot be read.</summary>
    public int FrameCount => Layout?.Frames.Length ?? 0;

    /// <summary>The length in seconds.</summary>
    public double Length => FrameCount == 0 ? 0d : FrameCount / (double)FrameRate;

    /// <summary>How many sound tracks the film has, one a language.</summary>
    public ushort AudioTrackCount => (ushort)(Layout?.Tracks.Length ?? 0);

    private FilmLayout? Layout
    {
        get
        {
            if (_layout is null && Problem is null)
            {
                Keep(() =>
                {
                    using var file = _open();
                    _layout = FilmFile.Read(file);
                    _tracks = new AudioClip?[_layout.Tracks.Length];
                });
            }

            return _layout;
        }
    }

    /// <summary>The whole file, read when first needed, or taken from its reading ahead.</summary>
    private byte[]? Bytes
    {
        get
        {
            if (_bytes is null && Layout is { } layout && Problem is null)
            {
                var reading = _reading;
                _reading = null;
                Keep(() => _bytes = reading?.GetAwaiter().GetResult() ?? ReadWhole(_open, layout));
            }

            return _bytes;
        }
    }

    /// <summary>A film file from outside the content, such as one that was downloaded.</summary>
    public static VideoClip FromFile(string path) => new(() => File.OpenRead(path)) { Name = Path.GetFileNameWithoutExtension(path) };

    /// <summary>The language code of a track; empty when it has none or there is no such track.</summary>
    public string GetAudioLanguage(ushort track) => Track(track)?.Language ?? "";

    /// <summary>The channels of a track; 0 when there is no such track.</summary>
    public ushort GetAudioChannelCount(ushort track) => (ushort)(Track(track)?.Channels ?? 0);

    /// <summary>The samples a second of a track; 0 when there is no such track.</summary>
    public uint GetAudioSampleRate(ushort track) => (uint)(Track(track)?.SampleRate ?? 0);

    /// <summary>The sound of a track, decoded when first heard.</summary>
    public AudioClip? GetAudioClip(ushort track)
    {
        if (Track(track) is not { } found || Bytes is not { } bytes)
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

    /// <summary>
    /// The sound of a track if it has been decoded already: all that a source can hold of the film, found without reading
    /// the file or decoding the track.
    /// </summary>
    internal AudioClip? DecodedAudioClip(ushort track) => track < _tracks.Length ? _tracks[track] : null;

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
        if (Layout is not { } layout || index < 0 || index >= layout.Frames.Length || Bytes is not { } bytes)
        {
            return null;
        }

        var (offset, length) = layout.Frames[index].GetOffsetAndLength(bytes.Length);
        return new ArraySegment<byte>(bytes, offset, length);
    }

    /// <summary>Gives back the file's memory; the next use reads it again.</summary>
    /// <remarks>A reading ahead still under way is dropped: it sets nothing of the clip's, only gives what it read.</remarks>
    public void Unload() => (_bytes, _layout, _tracks, Problem, _reading) = (null, null, [], null, null);

    /// <summary>
    /// Starts reading the whole file on another thread, when it is not read yet. That takes a good part of a frame; begun
    /// a frame before the first picture is wanted, little of it is left to wait for then.
    /// </summary>
    internal void ReadAhead()
    {
        if (_bytes is null && _reading is null && Layout is { } layout && Problem is null)
        {
            var open = _open;
            _reading = Task.Run(() => ReadWhole(open, layout));
        }
    }

    /// <summary>Gives up a reading ahead that nothing has taken yet, and the memory it holds; what was taken stays.</summary>
    internal void DropReadAhead() => _reading = null;

    private FilmTrack? Track(ushort track) => Layout is { } layout && track < layout.Tracks.Length ? layout.Tracks[track] : null;

    /// <summary>Reads the whole file, which must still be as long as its table says; it touches nothing of the clip's.</summary>
    private static byte[] ReadWhole(Func<Stream> open, FilmLayout layout)
    {
        using var file = open();
        if (file.Length != layout.FileLength)
        {
            throw new InvalidDataException("It changed while it was read.");
        }

        var bytes = new byte[layout.FileLength];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Does a step of reading; a file that cannot be read leaves the clip saying why.</summary>
    private void Keep(Action read)
    {
        try
        {
            read();
        }
        catch (Exception problem)
            when (problem is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            (_bytes, Problem) = (null, $"The film '{Name}' cannot be read: {problem.Message}");
        }
    }

    private sealed class Importer : IAssetImporter
    {
        public IReadOnlyList<string> Extensions => [FilmFile.Extension];

        public Type AssetType => typeof(VideoClip);

        public EngineObject Import(ContentFile file) => new VideoClip(file.OpenRead);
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
