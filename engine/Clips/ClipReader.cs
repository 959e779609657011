/*
 * Fills a clip from its own pieces, the clip it extends and the layers laid on top. Wrap and
 * Length are settled first, because CurveReader needs both to turn keys into curves. Tracks and
 * events of other clips are then fitted to the new length.
 */
namespace Tolvo.Engine;

/// <summary>Reads a clip's YAML, with the clips it extends and lays on top.</summary>
internal static class ClipReader
{
    public static void Read(Clip clip, ContentMap fields, ValueReader reader)
    {
        var pieces = fields.Without("length", "wrap", "extends", "with", "events");
        var parent = fields["extends"] is { } name ? Find(name) : null;
        var layers = fields["with"]?.AsItems().Select(Find).ToArray() ?? [];
        clip.Wrap = fields["wrap"] is { } wrap ? reader.Read<ClipWrap>(wrap) : parent?.Wrap ?? ClipWrap.Once;
        // The first that exists wins: the written length, the parent's, the last key in seconds,
        // the longest layer. Keys in per cent don't count, as they need a length themselves.
        var length = fields["length"]?.AsFloat() ?? parent?.Length ?? LastKeyTime(pieces) ?? layers.Max(layer => (float?)layer.Length);
        clip.Length = length > 0f ? length.Value : throw fields.Error("A clip needs a length above 0.");

        var own = pieces.Entries.SelectMany(entry => ReadTracks(entry.Key, entry.Value.AsMap(), clip)).ToArray();
        // Only the same piece text and channel name replace a parent's track: an own "scaleX"
        // leaves an inherited "scale" in place, and the two multiply.
        var inherited = parent?.Tracks.Where(track => track.IsLayer
            || !own.Any(other => other.Piece == track.Piece && other.Channel.Name == track.Channel.Name));
        // Order matters: for active and field channels ClipTarget uses only the first track, so
        // own ones beat inherited ones, and those beat layers.
        clip.Tracks = [.. own, .. inherited ?? [], .. layers.SelectMany(layer => LayerTracks(layer, clip.Length))];
        foreach (var passed in parent?.Events ?? [])
        {
            // An event keeps its share of the length: 0.5 s in a parent of 1 s becomes 1 s in a
            // clip of 2 s.
            clip.AddEvent(passed with { Time = passed.Time / parent!.Length * clip.Length });
        }

        foreach (var (time, call) in fields["events"]?.AsMap().Entries ?? [])
        {
            var words = call.AsText().Split(' ', 2);
            clip.AddEvent(new ClipEvent(CurveReader.ReadRatio(time, clip.Length) * clip.Length, words[0], words.ElementAtOrDefault(1)));
        }
    }

    private static float? LastKeyTime(ContentMap pieces) => pieces.Entries
        .SelectMany(piece => piece.Value.AsMap().Entries).Select(channel => channel.Value).OfType<ContentMap>()
        .SelectMany(keys => keys.Entries).Where(key => !key.Key.Text.EndsWith('%')).Max(key => (float?)key.Key.AsFloat());

    /// <summary>
    /// Names parted by commas share one curve, and a '?' at the end of a name makes that piece
    /// optional.
    /// </summary>
    private static IEnumerable<ClipTrack> ReadTracks(ContentScalar names, ContentMap channels, Clip clip) =>
        from entry in channels.Entries
        let channel = ClipChannel.Named(entry.Key)
        let curve = CurveReader.Read(entry.Value, channel, clip)
        from name in names.Text.Split(',', StringSplitOptions.TrimEntries)
        select new ClipTrack(name.TrimEnd('?'), name.EndsWith('?'), channel, curve, names.Source);

    private static IEnumerable<ClipTrack> LayerTracks(Clip layer, float length)
    {
        // A looping layer runs a whole number of times, so it ends with the clip: 0.3 s in 1 s
        // gives 3 runs. Other layers are stretched to one run.
        var repeats = layer.Wrap == ClipWrap.Loop ? Math.Max(1, Maths.RoundToInt(length / layer.Length)) : 1;
        return layer.Tracks.Select(track => track with { Repeats = track.Repeats * repeats, IsLayer = true });
    }

    /// <summary>Looks in the folder of the file that names the clip, then in each one above.</summary>
    private static Clip Find(ContentNode name)
    {
        var path = ContentIndex.Files.FirstOrDefault(file => file.FullPath == name.Source.File)?.ResourcePath ?? "";
        do
        {
            // From "a/b/run" this tries "a/b/", then "a/", then the top, where the empty path ends
            // the loop.
            path = path[..(path.TrimEnd('/').LastIndexOf('/') + 1)];

            // A clip has no length until those it names are read, so one may extend its namesake further up but never itself.
            if (Resources.Find(path + name.AsText(), typeof(Clip)) is Clip { Length: > 0f } found)
            {
                return found;
            }
        }
        while (path.Length > 0);

        throw name.Error($"There is no clip '{name.AsText()}', or it is built on this one.");
    }
}
