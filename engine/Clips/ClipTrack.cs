namespace Tolvo.Engine;

/// <summary>The values of one channel of one piece over a clip.</summary>
internal sealed record ClipTrack(string Piece, bool IsOptional, ClipChannel Channel, ICurve Curve, SourceLine Source)
{
    /// <summary>How often the curve runs in one run of the clip.</summary>
    public int Repeats { get; init; } = 1;

    /// <summary>Whether it was laid on top from another clip, so that a channel of the same name does not replace it.</summary>
    public bool IsLayer { get; init; }

    public Vector4 At(float ratio) => Channel.Spread(Curve.At(ratio >= 1f ? 1f : ratio * Repeats % 1f));

    public Transform? FindPiece(Transform root) =>
        Piece == "." ? root : Piece.Split('/').Aggregate((Transform?)root, (above, name) => above?.FindDescendant(name));
}
