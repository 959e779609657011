namespace Tolvo.Debugging.Dashboard.ContentElements;

/// <summary>An element that puts one control in a tab's content while it is loaded.</summary>
public abstract class ContentElement : IContentElement, IContentView
{
    private ContentParent? _parent;

    /// <summary>Whether the element is in a content now.</summary>
    public bool IsLoaded => _parent is not null;

    /// <summary>Puts the element at the end of the content.</summary>
    public virtual void LoadElement(ContentParent parent)
    {
        _parent = parent;
        parent.Add(this);
    }

    /// <summary>Takes the element out of its content; nothing when it is in none.</summary>
    public virtual void UnloadElement()
    {
        _parent?.Remove(this);
        _parent = null;
    }

    /// <summary>Draws the control at the content's width, in dashboard units.</summary>
    public abstract void Draw(float width);
}
