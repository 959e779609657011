namespace Tolvo.Debugging.Dashboard;

/// <summary>A tab whose content is one layout, made when the tab is shown and dropped when it is left.</summary>
public abstract class ContentTab : SerializableTab
{
    private ContentParent? _parent;

    /// <summary>The layout shown now, or null while the tab is not shown.</summary>
    public TabLayout? Content { get; private set; }

    /// <summary>Makes the layout, puts it in the content and binds to it.</summary>
    public override void LoadElements(ContentParent parent)
    {
        _parent = parent;
        var content = CreateContent();
        parent.Add(content);
        OnContentInstantiated(content);
    }

    /// <summary>Takes the layout out of the content and releases it.</summary>
    public override void UnloadElements()
    {
        if (Content is { } content)
        {
            _parent?.Remove(content);
            content.Release();
            Content = null;
        }
    }

    /// <summary>Makes the tab's layout.</summary>
    protected abstract TabLayout CreateContent();

    /// <summary>Called once the layout is in the window; kinds of tab record it first and then bind to it.</summary>
    protected virtual void OnContentInstantiated(TabLayout content) => ContentInstantiated(content);

    /// <summary>Records the layout as <see cref="Content"/>.</summary>
    protected void ContentInstantiated(TabLayout content) => Content = content;
}
