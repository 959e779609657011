namespace Tolvo.Core;

/// <summary>A list that keeps a stored copy of its elements.</summary>
public class SerializableList<T> : List<T>, IStoredCollection
{
    [Saved] private List<T> _elements = [];

    /// <summary>Copies the live elements into the stored form before saving.</summary>
    public void BeforeStore() => _elements = [.. this];

    /// <summary>Replaces the live elements with the stored ones just read.</summary>
    public void AfterRestore()
    {
        Clear();
        AddRange(_elements);
    }

    void IStoredCollection.Read(ContentNode node, ValueReader reader) => _elements = reader.Read<List<T>>(node);
}
