/*
 * Turns a channel's written name into the property it moves and the shape of its values.
 * ClipReader gets channels through Named, and ClipTrack.At passes curve samples through Spread.
 * ClipTarget then multiplies or adds tracks of one property as IsFactor says.
 */
namespace Tolvo.Engine;

/// <summary>A name under which a clip lists values, and how such a value becomes one of the piece's property.</summary>
internal sealed record ClipChannel(string Name, PieceProperty Property, Func<Vector4, Vector4> Spread)
{
    /// <summary>
    /// A plain number arrives in all four elements, so rotation channels zero the other axes, while
    /// single-axis scales and alpha set the rest to 1, which multiplies to no change. A squash of
    /// 0.5 gives X 2 and Y 0.5; the floor of 0.01 keeps the division from reaching 0.
    /// </summary>
    private static readonly ClipChannel[] Known =
    [
        new("x", PieceProperty.X, value => value),
        new("y", PieceProperty.Y, value => value),
        new("z", PieceProperty.Z, value => value),
        new("rotation", PieceProperty.Rotation, value => value * Vector4.UnitZ),
        new("rotationX", PieceProperty.Rotation, value => value * Vector4.UnitX),
        new("rotationY", PieceProperty.Rotation, value => value * Vector4.UnitY),
        new("scale", PieceProperty.Scale, value => value with { Z = 1f }),
        new("scaleX", PieceProperty.Scale, value => Vector4.One with { X = value.X }),
        new("scaleY", PieceProperty.Scale, value => Vector4.One with { Y = value.X }),
        new("squash", PieceProperty.Scale, value => Vector4.One with { X = 1f / MathF.Max(value.X, 0.01f), Y = value.X }),
        new("alpha", PieceProperty.Tint, value => Vector4.One with { W = Maths.Clamp01(value.X) }),
        new("color", PieceProperty.Tint, value => value),
        new("active", PieceProperty.Active, value => value),
    ];

    public bool IsFactor => Property is PieceProperty.Scale or PieceProperty.Tint;

    public static ClipChannel Named(ContentScalar name) => name.Text.Contains('.')
        ? new ClipChannel(name.Text, PieceProperty.Field, value => value)
        : Array.Find(Known, channel => channel.Name == name.Text) ?? throw name.Error(
            $"There is no channel '{name.Text}'. There are {string.Join(", ", Known.Select(known => known.Name))} and Component.field.");
}
