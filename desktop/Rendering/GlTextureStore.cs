using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>The card's copies of textures: made on first use, and dropped when stale or long unused.</summary>
internal sealed class GlTextureStore(GL gl) : IDisposable
{
    private const int IdleFramesKept = 30 * Time.StepsPerSecond;
    private const int IdleFramesKeptWhenFull = Time.StepsPerSecond;
    private const long Budget = 512L << 20;

    private readonly Dictionary<Texture, Entry> _entries = [];

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    /// <summary>The up-to-date copy of a texture. This may change what the active texture unit has bound.</summary>
    public GlSurface Get(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry(new GlSurface(gl));
        }

        if (entry.Version != texture.Version)
        {
            Upload(texture, entry.Surface);
            entry.Version = texture.Version;
        }

        if (entry.Wrap != texture.Wrap)
        {
            entry.Surface.SetWrap(texture.Wrap);
            entry.Wrap = texture.Wrap;
        }

        entry.LastUsed = Time.Frame;
        return entry.Surface;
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
                entry.Surface.Dispose();
                _entries.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Surface.Dispose();
        }
    }

    private unsafe void Upload(Texture texture, GlSurface surface)
    {
        // An atlas passes through native memory, which is given back at once rather than at the next full collection.
        var count = texture.Width * texture.Height;
        var pixels = NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
        try
        {
            texture.CopyPremultiplied(new Span<Color32>(pixels, count));
            Bytes -= surface.Bytes;
            surface.Fill(texture.Width, texture.Height, new Span<Color32>(pixels, count), texture.HasMipmaps && count > 1);
            Bytes += surface.Bytes;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private sealed class Entry(GlSurface surface)
    {
        public GlSurface Surface => surface;

        public int? Version { get; set; }

        public TextureWrap? Wrap { get; set; }

        public int LastUsed { get; set; }
    }
}
