/*
 * Constructs a collection of the requested type, has it read the node into its stored form, then
 * calls AfterRestore so its live contents catch up.
 */
namespace Tolvo.Core;

/// <summary>Reads the serializable collections from plain maps and lists.</summary>
internal sealed class StoredCollectionConverter : IValueConverter
{
    public bool Converts(Type type) => type.IsAssignableTo(typeof(IStoredCollection));

    public object Read(ContentNode node, Type type, ValueReader reader)
    {
        var collection = (IStoredCollection)TypeCatalog.Construct(type);
        collection.Read(node, reader);
        collection.AfterRestore();
        return collection;
    }
}
