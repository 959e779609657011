namespace Tolvo.Engine;

/// <summary>What a clip can change about a piece. Several channels may feed one.</summary>
internal enum PieceProperty
{
    X,
    Y,
    Z,
    Rotation,
    Scale,
    Tint,
    Active,
    Field,
}
