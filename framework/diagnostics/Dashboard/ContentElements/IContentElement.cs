namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>A reusable piece of a tab's content: a line of text, a button or a field.</summary>
public interface IContentElement
{
    /// <summary>Puts the piece at the end of the content.</summary>
    void LoadElement(ContentParent parent);

    /// <summary>Takes the piece out of the content it is in.</summary>
    void UnloadElement();
}
