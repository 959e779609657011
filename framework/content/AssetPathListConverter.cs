namespace Tolvo.Content;

/// <summary>Lets content write a loader's keys as a plain map from key to path, as well as a list of pairs.</summary>
internal sealed class AssetPathListConverter : IValueConverter
{
    public bool Converts(Type type) => type == typeof(List<AssetKeyValuePair>);

    public object Read(ContentNode node, Type type, ValueReader reader) => node is ContentMap map
        ? map.Entries.Select(entry => new AssetKeyValuePair(entry.Key.Text, entry.Value.AsText())).ToList()
        : node.AsItems().Select(reader.Read<AssetKeyValuePair>).ToList();
}
