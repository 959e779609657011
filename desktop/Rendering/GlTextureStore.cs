using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>
/// The card's copies of textures: made on first use, or ahead of it a slice a frame, and dropped when stale or long unused.
/// </summary>
internal sealed class GlTextureStore(GL gl, long sliceBytes = GlTextureStore.SliceBytes) : IDisposable
{
    private const int IdleFramesKept = 30 * Time.StepsPerSecond;
    private const int IdleFramesKeptWhenFull = Time.StepsPerSecond;
    private const long Budget = 512L << 20;

    /// <summary>What a frame copies of the pictures prepared ahead: a few milliseconds' worth in software.</summary>
    private const long SliceBytes = 6L << 20;

    private readonly Dictionary<Texture, Entry> _entries = [];

    /// <summary>The textures prepared ahead whose copies are not ready yet, in the order asked for.</summary>
    private readonly List<Texture> _preparing = [];

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    /// <summary>The up-to-date copy of a texture. This may change what the active texture unit has bound.</summary>
    public GlSurface Get(Texture texture)
    {
        var entry = EntryOf(texture);
        if (entry.Version != texture.Version)
        {
            if (entry.Ahead is { } ahead && ahead.Version == texture.Version && ahead.Upload is not null)
            {
                ahead.CopySlice(entry.Surface, long.MaxValue);
                entry.Version = ahead.Version;
            }
            else
            {
                Upload(texture, entry.Surface);
                entry.Version = texture.Version;
            }

            entry.EndAhead();
        }

        if (entry.Wrap != texture.Wrap)
        {
            entry.Surface.SetWrap(texture.Wrap);
            entry.Wrap = texture.Wrap;
        }

        entry.LastUsed = Time.Frame;
        return entry.Surface;
    }

    /// <summary>
    /// Starts making the copy of a texture that is about to be drawn: decoded on another thread, then copied a slice a
    /// frame by <see cref="CopyAhead"/>. True once the copy is ready; a texture that is not read from a file has nothing to
    /// make ahead, and is copied when first drawn.
    /// </summary>
    public bool Prepare(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var known) && (known.Version == texture.Version || known.Ahead?.Version == texture.Version))
        {
            known.LastUsed = Time.Frame;
            return known.Version == texture.Version;
        }

        if (!texture.CanDecodeAhead)
        {
            return true;
        }

        // Without room among the pictures decoded ahead, it is asked for again in a later frame.
        texture.DecodeAhead();
        if (texture.IsDecodingAhead)
        {
            var entry = EntryOf(texture);
            entry.EndAhead();
            entry.Ahead = new AheadCopy(texture.Version);
            entry.LastUsed = Time.Frame;
            _preparing.Add(texture);
        }

        return false;
    }

    /// <summary>
    /// Copies the next slice of the pictures prepared ahead, in the order asked for, so that no frame stops long for one.
    /// </summary>
    public void CopyAhead()
    {
        var budget = sliceBytes;
        for (var i = 0; i < _preparing.Count && budget > 0;)
        {
            var texture = _preparing[i];
            if (!_entries.TryGetValue(texture, out var entry) || entry.Ahead is not { } ahead || ahead.Version != texture.Version)
            {
                entry?.EndAhead();
                _preparing.RemoveAt(i);
                continue;
            }

            if (ahead.Upload is null && !Start(texture, entry, ahead))
            {
                // One still decoding lets the next in line go first; one that could not be decoded leaves on the next turn.
                i += entry.Ahead is null ? 0 : 1;
                continue;
            }

            budget -= ahead.CopySlice(entry.Surface, budget);
            if (ahead.IsCopied)
            {
                entry.Version = ahead.Version;
                entry.EndAhead();
            }
        }
    }

    /// <summary>Drops what can go. A render texture's only picture may be the card's, so idleness never drops one.</summary>
    public void Sweep()
    {
        var framesKept = Bytes > Budget ? IdleFramesKeptWhenFull : IdleFramesKept;
        foreach (var (texture, entry) in _entries)
        {
            var idle = Time.Frame - entry.LastUsed;
            if (entry.Version != texture.Version ? idle > 1 : idle > framesKept && texture is not RenderTexture)
            {
                Bytes -= entry.Surface.Bytes;
                entry.Dispose();
                _entries.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Dispose();
        }
    }

    private Entry EntryOf(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry(new GlSurface(gl));
        }

        return entry;
    }

    /// <summary>Takes the decoded picture and gives the surface its size; false while it decodes, or when it could not.</summary>
    private bool Start(Texture texture, Entry entry, AheadCopy ahead)
    {
        if (texture.TakeDecodedAhead() is not { } upload)
        {
            if (!texture.IsDecodingAhead)
            {
                entry.EndAhead();
            }

            return false;
        }

        ahead.Upload = upload;
        Bytes -= entry.Surface.Bytes;
        entry.Surface.Allocate(upload.Width, upload.Height, upload.Levels);
        Bytes += entry.Surface.Bytes;
        return true;
    }

    private void Upload(Texture texture, GlSurface surface)
    {
        using var upload = texture.ReadUpload();
        Bytes -= surface.Bytes;
        surface.Fill(upload);
        Bytes += surface.Bytes;
    }

    private sealed class Entry(GlSurface surface) : IDisposable
    {
        public GlSurface Surface => surface;

        public int? Version { get; set; }

        public TextureWrap? Wrap { get; set; }

        public int LastUsed { get; set; }

        /// <summary>The copy made ahead of use, while it is being made.</summary>
        public AheadCopy? Ahead { get; set; }

        public void EndAhead()
        {
            Ahead?.Upload?.Dispose();
            Ahead = null;
        }

        public void Dispose()
        {
            EndAhead();
            surface.Dispose();
        }
    }

    /// <summary>A picture being copied ahead, level by level and row by row from the bottom.</summary>
    private sealed class AheadCopy(int version)
    {
        private int _level;
        private int _row;

        /// <summary>The texture's version that the copy is of.</summary>
        public int Version => version;

        /// <summary>The decoded picture, once taken.</summary>
        public TextureUpload? Upload { get; set; }

        public bool IsCopied => Upload is { } upload && _level == upload.Levels;

        /// <summary>Copies rows until about that many bytes have gone, at least one; gives how many went.</summary>
        public long CopySlice(GlSurface surface, long bytes)
        {
            var copied = 0L;
            while (Upload is { } upload && _level < upload.Levels && copied < bytes)
            {
                var (width, height) = upload.SizeOf(_level);
                var rowBytes = (long)width * Unsafe.SizeOf<Color32>();
                var rows = (int)Math.Clamp((bytes - copied) / rowBytes, 1, height - _row);
                surface.FillRows(upload, _level, _row, rows);
                (copied, _row) = (copied + rows * rowBytes, _row + rows);
                if (_row == height)
                {
                    (_level, _row) = (_level + 1, 0);
                }
            }

            return copied;
        }
    }
}
