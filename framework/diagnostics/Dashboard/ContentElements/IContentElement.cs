namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A reusable piece of a tab's content: a line of text, a button or a field.</summary>
public interface IContentElement
{
    void LoadElement(ContentParent parent);

    void UnloadElement();
}
