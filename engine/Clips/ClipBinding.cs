namespace Tolvo.Engine;

/// <summary>Ties a clip's tracks to the properties they move on the pieces below a root, one target for each property.</summary>
/// <remarks>
/// A player binds a clip the first time it plays it, often in the middle of play, such as when the group breaks into a run, so
/// the binding makes only what it keeps.
/// </remarks>
internal static class ClipBinding
{
    /// <summary>Each target with its tracks, in the order in which the clip first names it.</summary>
    /// <param name="targets">The targets already made for that root; new ones are added to it.</param>
    public static (ClipTarget Target, ClipTrack[] Tracks)[] Bind(Clip clip, Transform root, List<ClipTarget> targets)
    {
        using var foundLease = ListPool<(ClipTarget Target, ClipTrack Track)>.Rent(out var found);
        using var orderLease = ListPool<ClipTarget>.Rent(out var order);
        foreach (var track in clip.Tracks)
        {
            if (track.FindPiece(root) is { } piece)
            {
                var target = TargetFor(targets, piece, track.Channel);
                found.Add((target, track));
                if (!order.Contains(target))
                {
                    order.Add(target);
                }
            }
        }

        var bound = new (ClipTarget Target, ClipTrack[] Tracks)[order.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            bound[i] = (order[i], TracksOf(order[i], found));
        }

        return bound;
    }

    private static ClipTrack[] TracksOf(ClipTarget target, List<(ClipTarget Target, ClipTrack Track)> found)
    {
        var count = 0;
        foreach (var each in found)
        {
            count += each.Target == target ? 1 : 0;
        }

        var tracks = new ClipTrack[count];
        count = 0;
        foreach (var each in found)
        {
            if (each.Target == target)
            {
                tracks[count++] = each.Track;
            }
        }

        return tracks;
    }

    private static ClipTarget TargetFor(List<ClipTarget> targets, Transform piece, ClipChannel channel)
    {
        var field = channel.Property == PieceProperty.Field ? channel.Name : null;
        foreach (var known in targets)
        {
            if (known.Piece == piece && known.Property == channel.Property && known.Field == field)
            {
                return known;
            }
        }

        var target = new ClipTarget { Piece = piece, Property = channel.Property, Field = field };
        targets.Add(target);
        return target;
    }
}
