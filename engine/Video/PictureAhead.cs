namespace Tolvo.Engine;

/// <summary>
/// The pictures a player will most likely show next, decoded on other threads while the frames before them go by, so
/// that showing one only copies it. A picture shown out of turn, or whose decoding has not begun when it is due, is
/// decoded where it is needed, as before. They are decoded premultiplied, for a texture that keeps its pixels so.
/// </summary>
internal sealed class PictureAhead
{
    /// <summary>
    /// A picture takes longer to decode than a headless frame lasts, so several are decoded at once to keep up with the
    /// film; each holds a picture's worth of memory.
    /// </summary>
    private const int Depth = 3;

    private readonly List<(int Index, Color32[] Pixels, Task<bool> Decoding)> _under = [];
    private readonly Stack<Color32[]> _spare = new();
    private VideoClip? _film;

    /// <summary>Starts decoding the film's pictures from that one on, as many as may be under way at once.</summary>
    public void Start(VideoClip film, int from)
    {
        var count = film.Width * film.Height;
        if (film != _film)
        {
            // What another film's decoding leaves behind is not waited for: it is simply dropped when done.
            _under.Clear();
            _spare.Clear();
            _film = film;
        }

        var next = Math.Max(from, _under.Count > 0 ? _under.Max(picture => picture.Index) + 1 : from);
        for (; _under.Count < Depth && film.PictureBytes(next) is { } bytes; next++)
        {
            var pixels = _spare.TryPop(out var kept) && kept.Length == count ? kept : new Color32[count];
            var image = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
            // A film's pictures decode at the game's own priority, as each is due at its moment.
            _under.Add((next, pixels, Task.Run(() => ImageCodec.Decode(image, pixels, premultiply: true))));
        }
    }

    /// <summary>
    /// Copies the picture in if it is being decoded ahead, once that is done, and says whether it was whole; gives none
    /// when it was not, when its decoding waits behind other work and would hold up the frame, or when the texture keeps
    /// straight alpha.
    /// </summary>
    public bool? TryTake(int index, Texture into)
    {
        // Pictures passed by are given up, and their memory used again once their decoding has ended.
        for (var i = _under.Count - 1; i >= 0; i--)
        {
            if (_under[i].Index < index && _under[i].Decoding.IsCompleted)
            {
                _spare.Push(_under[i].Pixels);
                _under.RemoveAt(i);
            }
        }

        var at = _under.FindIndex(picture => picture.Index == index);
        if (at < 0 || _under[at].Decoding.Status == TaskStatus.WaitingToRun || !into.IsPremultiplied)
        {
            return null;
        }

        var wanted = _under[at];
        _under.RemoveAt(at);
        var isWhole = wanted.Decoding.GetAwaiter().GetResult();
        if (isWhole)
        {
            wanted.Pixels.CopyTo(into.Pixels);
        }

        _spare.Push(wanted.Pixels);
        return isWhole;
    }
}
