namespace Tolvo.Core;

/// <summary>A list that keeps a stored copy of its elements.</summary>
public class SerializableList<T> : List<T>, IStoredCollection
{
    [Saved] private List<T> _elements = [];

    public void BeforeStore() => _elements = [.. this];

    public void AfterRestore()
    {
        Clear();
        AddRange(_elements);
    }

    void IStoredCollection.Read(ContentNode node, ValueReader reader) => _elements = reader.Read<List<T>>(node);
}
