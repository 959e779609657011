/*
 * Lists, one at a time as the caller asks, missing folders, a missing default clip, and tracks
 * whose piece or field is not found below the player. In play such tracks are passed over
 * silently: ClipBinding skips a lost piece, and ClipTarget writes nothing without a setter.
 */
namespace Tolvo.Engine;

/// <summary>Finds the mistakes that show only when a clip meets the object it is to play on.</summary>
internal static class ClipCheck
{
    public static IEnumerable<ContentException> Problems(ClipPlayer player, IEnumerable<string> folders)
    {
        foreach (var folder in folders.Where(folder => !ContentIndex.PathsUnder(folder).Any()))
        {
            yield return new ContentException(player.Source, $"There is no folder '{folder}'.");
        }

        if (player.Default is not null && !player.HasClip(player.Default))
        {
            yield return new ContentException(player.Source, $"The default clip '{player.Default}' is not among the player's clips.");
        }

        foreach (var track in player.ClipNames.SelectMany(name => player[name]?.Clip.Tracks ?? []))
        {
            if (Problem(track, track.FindPiece(player.Transform)) is { } problem)
            {
                // An inherited or layered track keeps its own source, so the error points to where
                // it was written.
                yield return new ContentException(track.Source, $"'{player.SceneObject.Path}' has no {problem}.");
            }
        }
    }

    /// <summary>
    /// A '?' excuses only a missing piece; once the piece is found, its field must exist too.
    /// </summary>
    private static string? Problem(ClipTrack track, Transform? piece) => piece switch
    {
        null => track.IsOptional ? null : $"piece '{track.Piece}'",
        _ when track.Channel.Property == PieceProperty.Field && FieldSetters.Find(piece.SceneObject, track.Channel.Name) is null =>
            $"number, switch or colour '{track.Channel.Name}' on '{track.Piece}'",
        _ => null,
    };
}
