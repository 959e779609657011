namespace Tolvo.Engine;

/// <summary>A set of layers, a bit each. Content writes a number, "Everything" or a list of layer names.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>The mask's bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Bits;

    /// <summary>The mask of those bits.</summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>Whether the layer, 0..31, is in the set.</summary>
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
