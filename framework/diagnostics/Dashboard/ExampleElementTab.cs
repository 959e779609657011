using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>An example of a tab without a layout, whose elements go straight into the window. Not listed.</summary>
public sealed class ExampleElementTab : IContent, IScrollableContent, IAutoLayoutContent
{
    private List<IContentElement> _elements = [];

    /// <summary>The example's name in the tab bar.</summary>
    public string ContentName => "Example Content Elements";

    /// <summary>False: the list of tabs does not offer the example.</summary>
    public bool DisplayInDashboard => false;

    /// <summary>Its place in the tab bar, -1 for none; kept for the run only.</summary>
    public int TabIndex { get; set; } = -1;

    /// <summary>Held one element under the other.</summary>
    public ScrollContentType ScrollContentType => ScrollContentType.VerticalLayoutGroup;

    /// <summary>The example elements placed while the tab is shown.</summary>
    public IReadOnlyList<IContentElement> Elements => _elements;

    /// <summary>Nothing to read: the example keeps no state.</summary>
    public void Load()
    {
    }

    /// <summary>Places the example elements straight in the window's content.</summary>
    public void LoadElements(ContentParent parent) => _elements = ExampleElements.LoadUnder(parent);

    /// <summary>Nothing to write: the example keeps no state.</summary>
    public void Save()
    {
    }

    /// <summary>Takes the example elements out of the window.</summary>
    public void UnloadElements() => ExampleElements.Unload(_elements);
}
