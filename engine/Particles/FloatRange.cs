namespace Tolvo.Engine;

/// <summary>The limits between which a number is drawn. Content writes one number or <c>[min, max]</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A number between the limits, drawn from the stream and moving it on.</summary>
    public float Draw(ref RandomStream random) => random.Range(Min, Max);

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(FloatRange);

        public object Read(ContentNode node, Type type, ValueReader reader)
        {
            var limits = reader.Read<Vector2>(node);
            return new FloatRange(limits.X, limits.Y);
        }
    }
}
