using Tolvo.Debugging.Dashboard.ContentElements;

namespace Tolvo.Debugging.Dashboard;

/// <summary>An example of a tab without a layout, whose elements go straight into the window. Not listed.</summary>
public sealed class ExampleElementTab : IContent, IScrollableContent, IAutoLayoutContent
{
    private List<IContentElement> _elements = [];

    public string ContentName => "Example Content Elements";

    public bool DisplayInDashboard => false;

    public int TabIndex { get; set; } = -1;

    public ScrollContentType ScrollContentType => ScrollContentType.VerticalLayoutGroup;

    public IReadOnlyList<IContentElement> Elements => _elements;

    public void Load()
    {
    }

    public void LoadElements(ContentParent parent) => _elements = ExampleElements.LoadUnder(parent);

    public void Save()
    {
    }

    public void UnloadElements() => ExampleElements.Unload(_elements);
}
