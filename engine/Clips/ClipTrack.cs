namespace Tolvo.Engine;

/// <summary>The values of one channel of one piece over a clip.</summary>
internal sealed record ClipTrack(string Piece, bool IsOptional, ClipChannel Channel, ICurve Curve, SourceLine Source)
{
    /// <summary>How often the curve runs in one run of the clip.</summary>
    public int Repeats { get; init; } = 1;

    /// <summary>Whether it was laid on top from another clip, so that a channel of the same name does not replace it.</summary>
    public bool IsLayer { get; init; }

    public Vector4 At(float ratio) => Channel.Spread(Curve.At(ratio >= 1f ? 1f : ratio * Repeats % 1f));

    /// <summary>Each name of the path is looked for anywhere below the one before, without splitting the path.</summary>
    public Transform? FindPiece(Transform root)
    {
        if (Piece == ".")
        {
            return root;
        }

        Transform? at = root;
        var path = Piece.AsSpan();
        while (at is not null)
        {
            var slash = path.IndexOf('/');
            at = at.FindDescendant(slash < 0 ? path : path[..slash]);
            if (slash < 0)
            {
                return at;
            }

            path = path[(slash + 1)..];
        }

        return null;
    }
}
