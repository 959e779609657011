namespace Tolvo.Core;

/// <summary>A collection that fills its stored form from a plain map or list of the content.</summary>
internal interface IStoredCollection : ISaveHooks
{
    void Read(ContentNode node, ValueReader reader);
}
