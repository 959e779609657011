namespace Tolvo.Engine;

/// <summary>A set of layers, a bit each. Content writes a number, "Everything" or a list of layer names.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(LayerMask);

        public object Read(ContentNode node, Type type, ValueReader reader) =>
            new LayerMask(node.AsItems().Aggregate(0, (bits, item) => bits | BitsOf(item)));

        private static int BitsOf(ContentNode item) => item.AsText() switch
        {
            nameof(Layers.Everything) => Layers.Everything,
            var number when int.TryParse(number, out var bits) => bits,
            var name => Layers.Find(name) >= 0 ? Layers.Mask(name) : throw item.Error($"There is no layer '{name}'."),
        };
    }
}
