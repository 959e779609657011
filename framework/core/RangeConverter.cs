namespace Tolvo.Core;

/// <summary>Reads ranges written as [min, max], or as a map of the two.</summary>
internal sealed class RangeConverter : IValueConverter
{
    public bool Converts(Type type) => type == typeof(MinMaxFloat) || type == typeof(MinMaxInt);

    public object Read(ContentNode node, Type type, ValueReader reader) => reader.ReadObject(
        node is ContentList { Items: [var min, var max] } ? ContentMap.Of(node.Source, ("min", min), ("max", max)) : node, type);
}
