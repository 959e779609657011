namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>An element that puts one control in a tab's content while it is loaded.</summary>
public abstract class ContentElement : IContentElement, IContentView
{
    private ContentParent? _parent;

    public bool IsLoaded => _parent is not null;

    public virtual void LoadElement(ContentParent parent)
    {
        _parent = parent;
        parent.Add(this);
    }

    public virtual void UnloadElement()
    {
        _parent?.Remove(this);
        _parent = null;
    }

    public abstract void Draw(float width);
}
