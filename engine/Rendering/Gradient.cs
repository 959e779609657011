namespace Tolvo.Engine;

/// <summary>
/// A colour that changes over a time of 0..1. Content writes one colour, a list of evenly spread ones (<c>[ff0000, 0000ff00]</c>)
/// or a map from times to colours (<c>{0: ff0000, 0.8: 0000ff}</c>).
/// </summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>Makes a gradient that is white throughout.</summary>
    public Gradient() : this(Color.White)
    {
    }

    /// <summary>A gradient through the colours spread evenly over 0..1; none is white throughout.</summary>
    public Gradient(params Color[] colors) : this(colors.Select((color, i) => (i / MathF.Max(1f, colors.Length - 1), color)))
    {
    }

    /// <summary>A gradient through colours at given times, put in order; none is white throughout.</summary>
    public Gradient(IEnumerable<(float Time, Color Color)> keys) =>
        _keys = [.. keys.OrderBy(key => key.Time).DefaultIfEmpty((0f, Color.White))];

    /// <summary>The colours at their times, in order; at least one.</summary>
    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    /// <summary>The colour at a time; the first and last keys hold beyond their own times.</summary>
    public Color Evaluate(float time)
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                var (before, after) = (_keys[i - 1], _keys[i]);
                return Color.Lerp(before.Color, after.Color, Maths.InverseLerp(before.Time, after.Time, time));
            }
        }

        return _keys[^1].Color;
    }

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(Gradient);

        public object Read(ContentNode node, Type type, ValueReader reader) => node is ContentMap map
            ? new Gradient(map.Entries.Select(entry => (entry.Key.AsFloat(), reader.Read<Color>(entry.Value))))
            : new Gradient(reader.Read<Color[]>(node));
    }
}
