using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Tolvo.Engine.Texture;

namespace Tolvo.Desktop;

/// <summary>
/// The card's copies of textures: made on first use, or ahead of it a slice a frame, and dropped when stale or long
/// unused, when a scene that has gone left them behind, or, over the budget, least recently drawn first.
/// </summary>
internal sealed class GlTextureStore : IDisposable
{
    /// <summary>
    /// How long a copy stays without being drawn. What goes unseen for longer has mostly been left: a level under the
    /// payoff that ends its quest, a screen that is shown once. One that comes back near the view is prepared ahead again.
    /// </summary>
    private const int IdleFramesKept = 5 * Time.StepsPerSecond;

    /// <summary>
    /// How long a copy made ahead stays before it is first drawn: what is readied for a moment to come, such as the
    /// pictures of a payoff's later scenes, may wait a while for it.
    /// </summary>
    private const int AwaitedFramesKept = 30 * Time.StepsPerSecond;

    /// <summary>
    /// What the copies may take before the least recently drawn go. A frame that draws more keeps it all, as dropping
    /// what is on the screen would only upload it again at once.
    /// </summary>
    private const long DefaultBudget = 160L << 20;

    /// <summary>
    /// What a frame copies of the pictures prepared ahead for each step of the game since the frame before, up to its most
    /// in play: a few milliseconds' worth in software.
    /// </summary>
    private const long SliceBytes = 6L << 20;

    /// <summary>
    /// The most steps that one frame copies for. While the screens change, the game waits for its pictures by its own
    /// clock, so a machine that draws a frame for several steps copies for each of them, up to a frame that takes a little
    /// longer but never stops.
    /// </summary>
    private const int MostStepsCopied = 8;

    /// <summary>
    /// What a frame of play copies at most, however many steps came before it, and so, with a slice this size, what each
    /// copies: what it copies is what it is seen to stop for. The software renderer took 1.5-2 ms for each megabyte copied
    /// with the room made for a picture, and a frame drawn after many steps copied 10.8 MB in 26 ms against a usual 7. While
    /// the screens change, what comes waits for its pictures by the game's clock, and a frame copies a slice for each step.
    /// </summary>
    private const long MostCopiedInPlay = 4L << 20;

    /// <summary>
    /// How many bytes copied giving a picture its room on the card costs as much as, for each byte of the room. The
    /// software renderer's storage is memory new to the process, each page of it touched for the first time, and that
    /// takes it several times as long as copying the same picture into storage it already has.
    /// </summary>
    private const int RoomCost = 8;

    /// <summary>
    /// How many busy frames of play in a row may put off giving a decoded picture its room, or the heap's giving back: a
    /// machine whose every frame is busy still readies its pictures, a room at least every ninth frame.
    /// </summary>
    private const int MostFramesPuttingOff = 8;

    /// <summary>
    /// What one frame of play drops at most. The software renderer takes about a millisecond to let go of each 8 MB, and
    /// what a scene leaves can come to 60 MB.
    /// </summary>
    private const long MostDroppedAFrame = 16L << 20;

    private readonly GL _gl;
    private readonly long _sliceBytes;
    private readonly long _mostCopiedInPlay;
    private readonly long _budget;
    private readonly long _dropShare;
    private readonly Dictionary<Texture, Entry> _entries = [];

    /// <summary>The textures prepared ahead whose copies are not ready yet, in the order asked for.</summary>
    private readonly List<Texture> _preparing = [];

    private readonly List<(Texture Texture, Entry Entry)> _droppable = [];
    private int _lastSwept = int.MinValue;
    private int _lastCopied = Time.Frame;
    private int _roomsPutOff;
    private int _givingBackPutOff;
    private bool _sceneHasGone;

    /// <summary>The frame after a scene went, while copies not drawn since are still to go.</summary>
    private int? _leftBefore;

    /// <summary>Whether all that a scene left has gone, and the heap is yet to give back the memory it took.</summary>
    private bool _isGivingBackDue;

    public GlTextureStore(
        GL gl, long sliceBytes = SliceBytes, long budget = DefaultBudget, long dropShare = MostDroppedAFrame,
        long mostCopiedInPlay = MostCopiedInPlay)
    {
        (_gl, _sliceBytes, _mostCopiedInPlay, _budget, _dropShare) = (gl, sliceBytes, mostCopiedInPlay, budget, dropShare);
        Scenes.SceneUnloaded += NoteSceneGone;
    }

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    /// <summary>What the copies dropped so far took, all together.</summary>
    public long DroppedBytes { get; private set; }

    /// <summary>Whether the card holds a copy of the texture.</summary>
    public bool Holds(Texture texture) => _entries.ContainsKey(texture);

    /// <summary>Whether the card holds an up-to-date copy of the texture, one that drawing would not stop for.</summary>
    public bool IsReady(Texture texture) => _entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version;

    /// <summary>
    /// The up-to-date copy of a texture. This may change what the active texture unit has bound, and the clear colour.
    /// </summary>
    public GlSurface Get(Texture texture)
    {
        var entry = EntryOf(texture);

        // Marked as drawn first, so that the room made for it never costs its own copy.
        (entry.LastUsed, entry.IsDrawn) = (Time.Frame, true);
        if (entry.Version != texture.Version)
        {
            if (entry.Ahead is { } ahead && ahead.Version == texture.Version && ahead.Upload is not null)
            {
                ahead.CopySlice(entry.Surface, long.MaxValue);
                entry.Version = ahead.Version;
            }
            else if (entry.Version is { } held && texture.ChangedSince(held) is { } changed)
            {
                CopyPart(texture, entry.Surface, changed);
                entry.Version = texture.Version;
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
            // A picture painted a part at a time, such as a page of characters, is kept on the card once there: the first
            // copy is made now, when readied, rather than in the frame that first shows it.
            if (texture.IsChangedInParts && !_entries.ContainsKey(texture))
            {
                Get(texture);
            }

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

            // Its room is made as it starts to decode, not once it is decoded: it would wait in memory beside the copies
            // it is to displace.
            MakeRoom(0);
        }

        return false;
    }

    /// <summary>
    /// Copies the next slice of the pictures prepared ahead, in the order asked for, so that no frame stops long for
    /// one: one for each step since the frame before, as many steps between frames leave as much more time for the
    /// copies, but in a frame of play, neither behind a loading screen nor while the screens change, no more than its
    /// most, so that a large picture is copied over several frames. Giving a picture its room on the card costs the
    /// software renderer several times as much as copying it, so the rooms made have a slice of their own, weighed at
    /// that cost, and a picture whose room is more than that slice has left waits for the next frame, unless it is the
    /// first: a frame makes room for one large picture at most, rather than for all that finished decoding together,
    /// and goes on copying meanwhile. Behind a loading screen the rooms are not weighed, and only the copying ends a
    /// frame's turn. A busy frame of play, such as one whose passes took the renderer long, makes no room, for a few
    /// such frames in a row at most, and copies only into the rooms already made.
    /// </summary>
    public void CopyAhead(bool isFrameBusy = false)
    {
        var steps = (int)Math.Clamp((long)Time.Frame - _lastCopied, 1, MostStepsCopied);
        var slice = Graphics.IsBehindLoadingScreen || Graphics.IsChangingScreens
            ? _sliceBytes * steps
            : Math.Min(_sliceBytes * steps, _mostCopiedInPlay);
        var (copying, rooms) = (slice, Graphics.IsBehindLoadingScreen ? long.MaxValue : slice);
        var putsOffRooms = isFrameBusy && _roomsPutOff < MostFramesPuttingOff;
        var (isRoomPutOff, isRoomMade) = (false, false);
        _lastCopied = Time.Frame;
        for (var i = 0; i < _preparing.Count && copying > 0;)
        {
            var texture = _preparing[i];
            if (!_entries.TryGetValue(texture, out var entry) || entry.Ahead is not { } ahead || ahead.Version != texture.Version)
            {
                entry?.EndAhead();
                _preparing.RemoveAt(i);
                continue;
            }

            if (IsLeft(entry))
            {
                // What a gone scene readied, and nothing has asked for since, waits for its turn to go: its copy would be lost,
                // and making its room would mark it as about to be drawn, and keep it.
                i++;
                continue;
            }

            if (ahead.Upload is null)
            {
                if (putsOffRooms && texture.IsDecodedAhead)
                {
                    (isRoomPutOff, i) = (true, i + 1);
                    continue;
                }

                if (rooms < slice && RoomCost * TextureUpload.BytesFor(texture.Width, texture.Height, texture.HasMipmaps) > rooms)
                {
                    break;
                }

                if (!Start(texture, entry, ahead))
                {
                    // One still decoding lets the next in line go first; one that could not be decoded leaves on the next turn.
                    i += entry.Ahead is null ? 0 : 1;
                    continue;
                }

                rooms -= RoomCost * ahead.Upload!.Bytes;
                isRoomMade = true;
            }

            copying -= ahead.CopySlice(entry.Surface, copying);
            if (ahead.IsCopied)
            {
                entry.Version = ahead.Version;
                entry.EndAhead();
            }
        }

        if (isRoomMade || !isFrameBusy)
        {
            _roomsPutOff = 0;
        }
        else if (isRoomPutOff)
        {
            _roomsPutOff++;
        }
    }

    /// <summary>
    /// Drops what can go once a frame has been asked for, before the renderer draws it: nothing that frame draws is among
    /// it. A render texture's only picture may be the card's, so only its staleness ever drops one. A frame of play drops
    /// a share at most, so that letting go of what a scene left is spread over the frames after, and the memory freed goes
    /// back to the system in a frame of its own, one that drops nothing and whose passes did not run long. True when it let
    /// go of either.
    /// </summary>
    public bool Sweep(bool isFrameLong = false)
    {
        var frame = Time.Frame;
        if (_sceneHasGone)
        {
            // Only now is it known what the frame after a scene has gone drew, in whatever order: the rest is what the scene
            // left, or what no scene shows any more, and it goes even within the budget, as a place that has been left is
            // not seen again for several quests and would otherwise hold the card for as long as nothing pressed it.
            _leftBefore = frame;
        }

        var isInPlay = !Graphics.IsBehindLoadingScreen;
        var (share, droppedBefore) = (isInPlay ? _dropShare : long.MaxValue, DroppedBytes);
        foreach (var (texture, entry) in _entries)
        {
            if (share <= 0)
            {
                break;
            }

            if (CanGo(texture, entry, frame))
            {
                share -= entry.Surface.Bytes;
                Drop(texture, entry);
            }
        }

        if (_leftBefore is not null && share > 0)
        {
            // All that the scene left has gone, and it is mostly freed at once.
            (_leftBefore, _isGivingBackDue) = (null, true);
        }

        var hasLetGo = DroppedBytes > droppedBefore;
        if (_isGivingBackDue && (!isInPlay || !(hasLetGo || isFrameLong) || ++_givingBackPutOff > MostFramesPuttingOff))
        {
            // Dropping the last of what a scene left and giving back the heap's pages took up to 4.5 ms together in the
            // busiest scene, on top of its own drawing, so the heap waits for a quieter frame.
            (_isGivingBackDue, _givingBackPutOff, hasLetGo) = (false, 0, true);
            NativeHeap.GiveBack();
        }

        (_lastSwept, _sceneHasGone) = (frame, false);
        return hasLetGo;
    }

    public void Dispose()
    {
        Scenes.SceneUnloaded -= NoteSceneGone;
        foreach (var entry in _entries.Values)
        {
            entry.Dispose();
        }
    }

    /// <summary>
    /// A scene that goes leaves its pictures behind: what the next frame does not draw goes from the end of that frame on,
    /// a share a frame in play, even if the frame before drew it, unless it is drawn or readied again before its turn.
    /// </summary>
    private void NoteSceneGone(Scene scene) => _sceneHasGone = true;

    private Entry EntryOf(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry(new GlSurface(_gl));
        }

        return entry;
    }

    /// <summary>
    /// Drops the copies drawn least recently until that many more bytes, and those still decoding ahead, fit in the budget,
    /// before an upload rather than after the frame, but none drawn since the last frame, as this one may be about to draw
    /// the same, even in a frame after a scene has gone, when a picture that stays may come after the first new one.
    /// </summary>
    private void MakeRoom(long bytes)
    {
        bytes += Coming();
        if (Bytes + bytes <= _budget)
        {
            return;
        }

        foreach (var (texture, entry) in _entries)
        {
            if (entry.LastUsed < _lastSwept && texture is not RenderTexture)
            {
                _droppable.Add((texture, entry));
            }
        }

        CollectionsMarshal.AsSpan(_droppable).Sort(static (a, b) => a.Entry.LastUsed.CompareTo(b.Entry.LastUsed));
        for (var i = 0; i < _droppable.Count && Bytes + bytes > _budget; i++)
        {
            Drop(_droppable[i].Texture, _droppable[i].Entry);
        }

        _droppable.Clear();
    }

    /// <summary>
    /// Whether a copy is to go: one stale since the frame before last; else, unless it stays unseen, one not drawn or
    /// prepared for long, or since the frame after its scene went.
    /// </summary>
    private bool CanGo(Texture texture, Entry entry, int frame)
    {
        var idle = frame - entry.LastUsed;
        if (IsStale(texture, entry) && idle > 1)
        {
            return true;
        }

        return !IsKeptUnseen(texture) && (idle > (entry.IsDrawn ? IdleFramesKept : AwaitedFramesKept) || IsLeft(entry));
    }

    /// <summary>Whether a copy is among what a gone scene left: neither drawn nor readied since the frame after it went.</summary>
    private bool IsLeft(Entry entry) => entry.LastUsed < _leftBefore;

    /// <summary>
    /// Whether a copy stays however long it goes unseen: that of a render texture may be its only picture, and that of a
    /// picture painted a part at a time would cost a whole copy to make again for the few pixels each change brings. Either
    /// still goes when stale, and the painted one over the budget.
    /// </summary>
    private static bool IsKeptUnseen(Texture texture) => texture is RenderTexture || texture.IsChangedInParts;

    /// <summary>What the copies still decoding ahead will add once they are taken.</summary>
    private long Coming()
    {
        var bytes = 0L;
        foreach (var texture in _preparing)
        {
            if (_entries.TryGetValue(texture, out var entry) && entry.Ahead is { Upload: null } ahead && ahead.Version == texture.Version)
            {
                bytes += TextureUpload.BytesFor(texture.Width, texture.Height, texture.HasMipmaps) - entry.Surface.Bytes;
            }
        }

        return bytes;
    }

    /// <summary>
    /// Whether the copy is of an older picture and must be made whole again; one whose picture changed only in parts
    /// since is brought up to date when next drawn.
    /// </summary>
    private static bool IsStale(Texture texture, Entry entry) =>
        entry.Version != texture.Version && (entry.Version is not { } held || texture.ChangedSince(held) is null);

    private void Drop(Texture texture, Entry entry)
    {
        Bytes -= entry.Surface.Bytes;
        DroppedBytes += entry.Surface.Bytes;
        if (entry.Ahead is { Upload: null } && texture.IsDecodingAhead)
        {
            // Only this copy would take what is being decoded for it, which would otherwise wait among the pictures decoded
            // ahead, taking the room of others, until the picture is asked for again, if ever.
            texture.Unload();
        }

        entry.Dispose();
        _entries.Remove(texture);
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

        // About to be drawn, and so never the room made for itself.
        (ahead.Upload, entry.LastUsed) = (upload, Time.Frame);
        MakeRoom(upload.Bytes - entry.Surface.Bytes);
        Bytes -= entry.Surface.Bytes;
        entry.Surface.Allocate(upload.Width, upload.Height, upload.Levels);
        Bytes += entry.Surface.Bytes;
        return true;
    }

    private void Upload(Texture texture, GlSurface surface)
    {
        MakeRoom(TextureUpload.BytesFor(texture.Width, texture.Height, texture.HasMipmaps) - surface.Bytes);
        Bytes -= surface.Bytes;
        if (texture.IsBlank && !texture.HasMipmaps)
        {
            // A canvas not yet drawn on is cleared on the card: copying its transparent pixels would first make them in
            // memory, and take the software renderer twice as long, several milliseconds for a large one.
            surface.AllocateTransparent(texture.Width, texture.Height);
        }
        else if (texture.PixelsAsCopied is { IsEmpty: false } pixels)
        {
            // A premultiplied picture without smaller copies, such as a film's, goes as it stands: copying it first into a
            // picture of its own took a frame of the film 3-10 ms.
            surface.Fill(texture.Width, texture.Height, pixels);
        }
        else
        {
            using var upload = texture.ReadUpload();
            surface.Fill(upload);
        }

        Bytes += surface.Bytes;
    }

    /// <summary>Copies again only the part of the picture that changed, and what its smaller copies take from it.</summary>
    private static void CopyPart(Texture texture, GlSurface surface, RectInt changed)
    {
        var part = TextureUpload.Widened(changed, texture.Width, texture.Height);
        if (part.Width == 0 || part.Height == 0)
        {
            return;
        }

        using var upload = texture.ReadUpload(part);
        surface.FillPart(upload, part.X, part.Y);
    }

    private sealed class Entry(GlSurface surface) : IDisposable
    {
        public GlSurface Surface => surface;

        public int? Version { get; set; }

        public TextureWrap? Wrap { get; set; }

        public int LastUsed { get; set; }

        /// <summary>Whether the copy has been drawn, rather than only made ahead.</summary>
        public bool IsDrawn { get; set; }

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
