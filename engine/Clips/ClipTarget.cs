namespace Tolvo.Engine;

/// <summary>
/// One property of one piece. It blends what the playing clips say and remembers the rest value, which is saved so that
/// a copy of an object in mid-movement knows it too.
/// </summary>
internal sealed class ClipTarget
{
    [Saved] private bool _isHeld;
    [Saved] private Vector4 _rest;
    [Saved] private Vector4 _written;
    private Action<Vector4>? _setField;
    private Vector4 _sum;
    private float _weight;

    [Saved] public required Transform Piece { get; init; }

    [Saved] public required PieceProperty Property { get; init; }

    /// <summary>"Component.field", for a field.</summary>
    [Saved] public required string? Field { get; init; }

    /// <summary>Adds one clip's say.</summary>
    public void Add(ReadOnlySpan<ClipTrack> tracks, float ratio, float weight)
    {
        var value = tracks[0].At(ratio);
        for (var i = 1; i < tracks.Length && Property is not (PieceProperty.Active or PieceProperty.Field); i++)
        {
            value = tracks[i].Channel.IsFactor ? value * tracks[i].At(ratio) : value + tracks[i].At(ratio);
        }

        _sum += value * weight;
        _weight += weight;
    }

    /// <summary>Writes the blend of what was added. With nothing added, it goes back to rest once and is then left alone.</summary>
    public void Apply()
    {
        var (sum, weight) = (_sum, _weight);
        (_sum, _weight) = (Vector4.Zero, 0f);
        if (Piece.IsDestroyed || (weight == 0f && !_isHeld))
        {
            return;
        }

        if (Field is not null)
        {
            (_setField ??= FieldSetters.Find(Piece.SceneObject, Field))?.Invoke(sum / weight);
            return;
        }

        FollowOutsideChanges();
        Write(sum, MathF.Max(1f - weight, 0f));
        (_written, _isHeld) = (Read(), weight > 0f);
    }

    /// <summary>Code may move or resize a piece that a clip holds. That changes its rest, in place of being undone.</summary>
    private void FollowOutsideChanges()
    {
        var now = Read();
        if (!_isHeld || now != _written)
        {
            _rest = _isHeld && Property <= PieceProperty.Z ? _rest + now - _written : now;
        }
    }

    private Vector4 Read() => Property switch
    {
        PieceProperty.Rotation => Piece.LocalRotation.AsVector4(),
        PieceProperty.Scale => Piece.LocalScale.AsVector4(),
        PieceProperty.Tint => Piece.SceneObject.Tint.ToVector4(),
        PieceProperty.Active => Piece.SceneObject.IsActiveSelf ? Vector4.One : Vector4.Zero,
        _ => new Vector4(Piece.LocalPosition[(int)Property]),
    };

    private void Write(Vector4 sum, float restWeight)
    {
        var scaled = _rest * (sum + new Vector4(restWeight));
        switch (Property)
        {
            case PieceProperty.Rotation:
                Piece.LocalRotation = _rest.AsQuaternion() * Quaternion.FromEuler(sum.AsVector3());
                break;
            case PieceProperty.Scale:
                Piece.LocalScale = scaled.AsVector3();
                break;
            case PieceProperty.Tint:
                Piece.SceneObject.Tint = new Color(scaled.X, scaled.Y, scaled.Z, scaled.W);
                break;
            case PieceProperty.Active:
                Piece.SceneObject.SetActive(sum.X + _rest.X * restWeight >= 0.5f);
                break;
            default:
                Piece.LocalPosition = Piece.LocalPosition.WithElement((int)Property, _rest.X + sum.X);
                break;
        }
    }
}
