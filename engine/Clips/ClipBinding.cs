namespace Tolvo.Engine;

/// <summary>Ties a clip's tracks to the properties they move on the pieces below a root, one target for each property.</summary>
internal static class ClipBinding
{
    /// <param name="targets">The targets already made for that root; new ones are added to it.</param>
    public static (ClipTarget Target, ClipTrack[] Tracks)[] Bind(Clip clip, Transform root, List<ClipTarget> targets) =>
    [
        .. from track in clip.Tracks
           let piece = track.FindPiece(root)
           where piece is not null
           group track by TargetFor(targets, piece, track.Channel) into tracks
           select (tracks.Key, tracks.ToArray()),
    ];

    private static ClipTarget TargetFor(List<ClipTarget> targets, Transform piece, ClipChannel channel)
    {
        var field = channel.Property == PieceProperty.Field ? channel.Name : null;
        var target = targets.Find(known => known.Piece == piece && known.Property == channel.Property && known.Field == field);
        if (target is null)
        {
            targets.Add(target = new ClipTarget { Piece = piece, Property = channel.Property, Field = field });
        }

        return target;
    }
}
